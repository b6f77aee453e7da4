/*
 * Lends out hidden tip objects and takes them back, so that a finished tip is shown again instead
 * of instantiated anew. FadeTip and MoneyTip take one, parent and fill it, and return it when its
 * last tween completes.
 */
using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Presentation.Tips;

/// <summary>The queues of hidden fade toasts and money tips, reused oldest first.</summary>
public static partial class UIHelp
{
    public static GameObject? GetUIHelpObj() => Take(UIHelpPool, PathUI.ItemTip);

    public static GameObject? GetUIHelpMoneyObj() => Take(UIHelpMoneyPool, PathUI.ItemMoneyTip);

    public static void EnqueueToPool(GameObject obj) => Put(UIHelpPool, obj);

    public static void EnqueueToMoneyPool(GameObject obj) => Put(UIHelpMoneyPool, obj);

    private static GameObject? Take(Queue<GameObject> pool, string key)
    {
        GameObject? obj = null;
        // Destroyed entries are dropped along the way; if no live one remains, the template is
        // instantiated.
        while (obj == null && pool.Count > 0)
        {
            var queued = pool.Dequeue();
            if (!queued.IsDestroyed) obj = queued;
        }
        if (obj == null)
        {
            var template = IResources.Load<GameObject>(PathUI.Path[key]);
            if (template == null)
            {
                Log.Error("Tip template not found: " + PathUI.Path[key]);
                return null;
            }
            obj = GameObject.Instantiate(template);
        }
        // A toast comes back from its fade-out at alpha 0, so its opacity is restored here.
        var group = obj.GetComponent<CanvasGroup>();
        if (group != null) group.Alpha = 1f;
        obj.Transform.SetAsLastSibling();
        obj.SetActive(true);
        return obj;
    }

    /// <summary>
    /// Return an object once per take: duplicates are not checked, and a second entry would lend it
    /// to two tips.
    /// </summary>
    private static void Put(Queue<GameObject> pool, GameObject obj)
    {
        if (obj == null || obj.IsDestroyed) return;
        obj.SetActive(false);
        pool.Enqueue(obj);
    }
}
