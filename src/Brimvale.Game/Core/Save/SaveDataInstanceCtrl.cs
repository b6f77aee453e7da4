using Brimvale.Engine;

namespace Brimvale.Game.Core.Save;

/// <summary>A persistent save helper that keeps nothing: writes are dropped and reads answer empty. Nothing uses it.</summary>
public class SaveDataInstanceCtrl : Behaviour
{
    private static SaveDataInstanceCtrl? instance;

    public static SaveDataInstanceCtrl Instance
    {
        get
        {
            if (instance == null || instance.GameObject.IsDestroyed)
            {
                var host = new GameObject("SaveDataInstanceCtrl");
                GameObject.DontDestroyOnLoad(host);
                instance = host.AddComponent<SaveDataInstanceCtrl>();
            }
            return instance;
        }
    }

    public void SaveData(string key, string value)
    {
    }

    public string GetDataByKey(string key) => "";

    /// <summary>Back to the start of a fresh process.</summary>
    internal static void ResetForTests()
    {
        instance = null;
    }
}
