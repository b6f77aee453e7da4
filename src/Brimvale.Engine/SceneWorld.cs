namespace Brimvale.Engine;

/// <summary>Everything alive in the running world: the root objects in order, and the behaviours to tick.</summary>
internal static class SceneWorld
{
    internal static readonly List<Transform> Roots = new();
    internal static readonly List<Behaviour> Behaviours = new();
    private static Behaviour[] _tickList = Array.Empty<Behaviour>();
    private static int _tickCount;

    internal static void AddRoot(Transform root)
    {
        Roots.Add(root);
    }

    /// <summary>Depth-first over roots in order; only objects active in the hierarchy are tested.</summary>
    internal static Transform? FindActive(Func<Transform, bool> match)
    {
        foreach (var root in Roots.ToArray())
        {
            var hit = FindActive(root, match);
            if (hit != null) return hit;
        }
        return null;
    }

    private static Transform? FindActive(Transform t, Func<Transform, bool> match)
    {
        if (!t.GameObject.ActiveInHierarchy) return null;
        if (match(t)) return t;
        foreach (var child in t.ChildList)
        {
            var hit = FindActive(child, match);
            if (hit != null) return hit;
        }
        return null;
    }

    /// <summary>
    /// Fixes the set of behaviours this frame ticks. Anything added later in the frame waits for the next one,
    /// so its Start always comes on a fresh frame.
    /// </summary>
    internal static void SnapshotForFrame()
    {
        Behaviours.RemoveAll(b => b.IsDestroyed);
        if (_tickList.Length < Behaviours.Count) _tickList = new Behaviour[Behaviours.Count * 2];
        Behaviours.CopyTo(_tickList);
        Array.Clear(_tickList, Behaviours.Count, _tickList.Length - Behaviours.Count);
        _tickCount = Behaviours.Count;
    }

    /// <summary>All due Starts run before any Update of the frame.</summary>
    internal static void RunStartsAndUpdates()
    {
        for (int i = 0; i < _tickCount; i++)
        {
            var b = _tickList[i];
            if (b.Live && !b.Started) b.RunStart();
        }
        for (int i = 0; i < _tickCount; i++)
        {
            var b = _tickList[i];
            if (b.Live && b.Started) b.RunUpdate();
        }
    }

    internal static void RunLateUpdates()
    {
        for (int i = 0; i < _tickCount; i++)
        {
            var b = _tickList[i];
            if (b.Live && b.Started) b.RunLateUpdate();
        }
    }

    /// <summary>Forgets everything from a previous host without running callbacks (a fresh test, a fresh boot).</summary>
    internal static void Reset()
    {
        foreach (var root in Roots.ToArray()) root.GameObject.Forget();
        Roots.Clear();
        Behaviours.Clear();
        _tickList = Array.Empty<Behaviour>();
        _tickCount = 0;
    }
}
