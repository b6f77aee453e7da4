/*
 * Builds, on first use, one game object kept across scene loads, and runs on it the routines
 * handed in through Instance.
 */
using System.Collections;
using Brimvale.Engine;

namespace Brimvale.Game.Core.Frame;

/// <summary>A persistent host on which static code runs step-wise routines, plus a delayed action.</summary>
public class CoroutineMgr : Behaviour
{
    private static CoroutineMgr? _instance;

    public static CoroutineMgr Instance
    {
        get
        {
            // The static field can outlast its game object, so a destroyed host is replaced here,
            // not returned.
            if (_instance == null || _instance.GameObject.IsDestroyed)
            {
                var go = new GameObject("Coroutine");
                _instance = go.AddComponent<CoroutineMgr>();
                GameObject.DontDestroyOnLoad(go);
            }
            return _instance;
        }
    }

    public Coroutine DoCoroutine(IEnumerator routine) => StartCoroutine(routine);

    public void Stop(Coroutine? handle)
    {
        if (handle != null) StopCoroutine(handle);
    }

    public Coroutine DelayAction(Action callback, float delay) => StartCoroutine(Delay(callback, delay));

    /// <summary>
    /// Calling this alone starts no wait, as it only makes the iterator; DelayAction passes that to
    /// StartCoroutine.
    /// </summary>
    public IEnumerator Delay(Action callback, float delay)
    {
        yield return new WaitForSeconds(delay);
        callback();
    }

    /// <summary>
    /// Drops the reference and destroys nothing; the next read of Instance builds a new host.
    /// </summary>
    internal static void ResetInstance() => _instance = null;

    internal static void ResetForTests() => ResetInstance();
}
