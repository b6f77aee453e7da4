using System.Numerics;
using Brimvale.Engine;

namespace Brimvale.Game.Presentation.World;

/// <summary>
/// Shows follow entities over 3D targets and pools them by template path. Entities are never destroyed: a
/// hidden one waits in its pool under "RootAutoFollow", which lasts the whole run.
/// </summary>
public static class AutoFollowMgr
{
    public static Transform? _root;
    /// <summary>The shown entities, in the order they were shown.</summary>
    public static readonly List<AutoFollowEntity> _entityDic = new();
    /// <summary>Hidden entities by template path, oldest first.</summary>
    public static MyDictQueue<string, AutoFollowEntity> _poolDic = new();

    public static AutoFollowEntity CreateAutoFollowEntity(string path, Transform? target, float leastTime, Vector3 offSet) =>
        CreateAutoFollowEntity<AutoFollowEntity>(path, target, leastTime, offSet);

    /// <summary>
    /// Shows an entity of <typeparamref name="T"/> from the template at <paramref name="path"/> over
    /// <paramref name="target"/>, reusing a pooled one when there is one. Use each path with one class only.
    /// </summary>
    public static T CreateAutoFollowEntity<T>(string path, Transform? target, float leastTime, Vector3 offSet) where T : AutoFollowEntity, new()
    {
        InitRoot();
        var entity = _poolDic.Dequeue(path) as T ?? Build<T>(path);
        entity.Init(target, leastTime, offSet);
        if (!entity.IsEnable)
        {
            // Nothing to follow (the target is gone): the entity goes straight back to its pool rather than
            // being listed as shown while it is not, where nothing would ever hide or reuse it.
            Log.Warning($"Follow entity {path} has no target; it stays hidden.");
            entity.SetDisable();
            _poolDic.Enqueue(path, entity);
            return entity;
        }
        _entityDic.Add(entity);
        return entity;
    }

    private static T Build<T>(string path) where T : AutoFollowEntity, new()
    {
        var template = IResources.Load<GameObject>(path);
        GameObject copy;
        if (template != null) copy = GameObject.Instantiate(template, _root);
        else
        {
            Log.Error("Follow template not found: " + path);
            copy = new GameObject(path[(path.LastIndexOf('/') + 1)..] + "(Clone)");
            copy.Transform.SetParent(_root);
        }
        copy.Transform.Position = Vector3.Zero;
        copy.Transform.Rotation = Quaternion.Identity;
        var entity = new T();
        entity.Init(copy);
        entity.path = path;
        return entity;
    }

    /// <summary>Hides the entity and queues it in its template's pool.</summary>
    public static void RemoveAutoFollowEntity(AutoFollowEntity entity)
    {
        entity.SetDisable();
        _entityDic.Remove(entity);
        _poolDic.Enqueue(entity.path, entity);
    }

    /// <summary>Every shown entity re-applies its texts in the current language.</summary>
    public static void UpdateLanguage()
    {
        foreach (var entity in _entityDic.ToArray()) entity.UpdateLanguage();
    }

    public static void InitRoot()
    {
        if (_root != null && !_root.IsDestroyed) return;
        // A root from an earlier game (a test's host) takes its entities with it.
        _entityDic.Clear();
        _poolDic = new MyDictQueue<string, AutoFollowEntity>();
        var root = new GameObject("RootAutoFollow");
        GameObject.DontDestroyOnLoad(root);
        _root = root.Transform;
        LanguageRefreshHooks.FollowEntities = UpdateLanguage;
    }

    internal static void ResetForTests()
    {
        _root = null;
        _entityDic.Clear();
        _poolDic = new MyDictQueue<string, AutoFollowEntity>();
    }
}
