/*
 * Exercises the object tree: cloning, lookup by path, activity, reparenting, destruction and
 * component search. Small trees are built with Child, and the lifecycle calls they cause are read
 * back from the static journal of Recorder. The constructor makes a new EngineHost and empties
 * that journal before each test. Tests that add a Recorder to an active object empty it again
 * after the setup, so that only the calls under test are compared.
 */
using System.Numerics;
using Brimvale.Engine;

namespace Brimvale.Engine.Tests;

public class SceneTreeTests
{
    public SceneTreeTests()
    {
        _ = new EngineHost();
        Recorder.Journal.Clear();
    }

    private static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name);
        // Passing false keeps the child's local values instead of its world placement.
        go.Transform.SetParent(parent.Transform, false);
        return go;
    }

    /// <summary>
    /// Holds one case of each kind that cloning must treat properly: a reference that may point
    /// into the cloned tree, one that points outside it, a list of references, and a list of
    /// delegates.
    /// </summary>
    private sealed class Link : Component
    {
        public Transform? Target;
        public GameObject? Outside;
        public List<GameObject> Items = new();
        public readonly List<Action> Listeners = new();
    }

    [Fact]
    public void Instantiate_names_the_copy_keeps_paths_and_repoints_references_inside_the_tree()
    {
        var outside = new GameObject("Outside");
        var panel = new GameObject("UIMain");
        var hash = Child(panel, "#");
        var close = Child(hash, "close");
        // Switched off so that the test also shows that the copy keeps the flag and that a path
        // lookup reaches inactive objects.
        close.SetActive(false);
        var link = panel.AddComponent<Link>();
        link.Target = close.Transform;
        link.Outside = outside;
        link.Items.Add(hash);

        var copy = GameObject.Instantiate(panel);

        Assert.Equal("UIMain(Clone)", copy.Name);
        var copiedClose = copy.Transform.Find("#/close");
        Assert.NotNull(copiedClose);
        Assert.NotSame(close.Transform, copiedClose);
        Assert.False(copiedClose!.GameObject.ActiveSelf);
        Assert.Equal("close", copiedClose.GameObject.Name);

        var copiedLink = copy.GetComponent<Link>()!;
        Assert.Same(copiedClose, copiedLink.Target);
        Assert.Same(outside, copiedLink.Outside);
        // The list must be a new one and its elements must be repointed too. A shared list would
        // let the copy alter the original, and a plain element copy would still name the
        // original's "#".
        Assert.NotSame(link.Items, copiedLink.Items);
        Assert.Same(copy.Transform.GetChild(0).GameObject, copiedLink.Items[0]);
        // Adding to the copy's list and finding the original's empty shows that the two do not
        // share one Listeners instance.
        copiedLink.Listeners.Add(() => { });
        Assert.Empty(link.Listeners);
        Assert.Same(close.Transform, link.Target);
    }

    /// <summary>
    /// An empty path yields the starting transform itself. "Garage007" alone gives null because it
    /// is a grandchild of Root, and the search does not go deeper than the path says.
    /// </summary>
    [Theory]
    [InlineData("Garage2/Garage007", "Garage007")]
    [InlineData("Garage2", "Garage2")]
    [InlineData("", "Root")]
    [InlineData("Garage2/Missing", null)]
    [InlineData("Garage007", null)]
    public void Find_walks_a_slash_path_of_direct_children(string path, string? expected)
    {
        var root = new GameObject("Root");
        var garage = Child(root, "Garage2");
        Child(garage, "Garage007");
        Assert.Equal(expected, root.Transform.Find(path)?.GameObject.Name);
    }

    [Fact]
    public void GameObject_Find_only_sees_objects_active_in_the_hierarchy()
    {
        var root = new GameObject("Root");
        var hidden = Child(root, "Hidden");
        Child(hidden, "Inner");
        hidden.SetActive(false);

        Assert.Null(GameObject.Find("Hidden"));
        // Inner's own flag is still on; its inactive parent is what hides it. Transform.Find, used
        // next, ignores activity.
        Assert.Null(GameObject.Find("Inner"));
        Assert.NotNull(root.Transform.Find("Hidden/Inner"));

        hidden.SetActive(true);
        Assert.Same(hidden.Transform.GetChild(0).GameObject, GameObject.Find("Inner"));
        Assert.Same(hidden.Transform.GetChild(0).GameObject, GameObject.Find("Root/Hidden/Inner"));
    }

    [Fact]
    public void Hierarchy_activity_drives_OnEnable_and_OnDisable_of_descendants()
    {
        var root = new GameObject("Root");
        var mid = Child(root, "Mid");
        var leaf = Child(mid, "Leaf");
        leaf.AddComponent<Recorder>();
        Recorder.Journal.Clear();

        root.SetActive(false);
        Assert.False(leaf.ActiveInHierarchy);
        Assert.True(leaf.ActiveSelf);
        mid.SetActive(false);          // already inactive from above: nothing to report
        root.SetActive(true);          // mid still off
        mid.SetActive(true);

        // Only the first and last of the four switches change whether Leaf is active in the
        // hierarchy, so there is one call for each. Start is not among the calls that activity
        // alone brings.
        Assert.Equal(new[] { "Leaf:OnDisable", "Leaf:OnEnable" }, Recorder.Journal);
    }

    [Fact]
    public void Awake_waits_until_the_object_is_first_active()
    {
        var root = new GameObject("Root");
        root.SetActive(false);
        var leaf = Child(root, "Leaf");
        leaf.AddComponent<Recorder>();
        // Even Awake is held back while an ancestor is inactive, although Leaf itself is switched
        // on.
        Assert.Empty(Recorder.Journal);

        root.SetActive(true);
        Assert.Equal(new[] { "Leaf:Awake", "Leaf:OnEnable" }, Recorder.Journal);
    }

    [Fact]
    public void Reparenting_under_an_inactive_parent_disables()
    {
        var off = new GameObject("Off");
        off.SetActive(false);
        var item = new GameObject("Item");
        item.AddComponent<Recorder>();
        Recorder.Journal.Clear();

        item.Transform.SetParent(off.Transform);
        Assert.Equal(new[] { "Item:OnDisable" }, Recorder.Journal);
    }

    [Fact]
    public void Destroy_flags_at_once_detaches_and_takes_children_with_it()
    {
        var root = new GameObject("Root");
        var panel = Child(root, "Panel");
        var inner = Child(panel, "Inner");
        inner.AddComponent<Recorder>();
        Recorder.Journal.Clear();

        // Everything below is checked without stepping a frame: the flags, the detachment and the
        // calls on the descendant all happen inside Destroy, with OnDisable ahead of OnDestroy.
        GameObject.Destroy(panel);

        Assert.True(panel.IsDestroyed);
        Assert.True(inner.IsDestroyed);
        Assert.Equal(0, root.Transform.ChildCount);
        Assert.Equal(new[] { "Inner:OnDisable", "Inner:OnDestroy" }, Recorder.Journal);
        Assert.Null(GameObject.Find("Inner"));
    }

    [Fact]
    public void Children_can_be_destroyed_while_enumerating_them()
    {
        var root = new GameObject("Root");
        for (int i = 0; i < 3; i++) Child(root, $"C{i}");
        // Each Destroy detaches the child at once. A walk by live index would remove C0, see C1
        // slide into slot 0, go on to C2 in slot 1 and leave C1 behind.
        foreach (var child in root.Transform) GameObject.Destroy(child.GameObject);
        Assert.Equal(0, root.Transform.ChildCount);
    }

    [Fact]
    public void Sibling_order_can_be_changed()
    {
        var root = new GameObject("Root");
        var a = Child(root, "A");
        Child(root, "B");
        var c = Child(root, "C");
        // The order goes from A, B, C to C, A, B, and then to C, B, A.
        c.Transform.SetAsFirstSibling();
        a.Transform.SetAsLastSibling();
        Assert.Equal(new[] { "C", "B", "A" }, root.Transform.Select(t => t.GameObject.Name));
        Assert.Equal(2, a.Transform.GetSiblingIndex());
    }

    [Fact]
    public void Components_are_found_in_children_and_parents_with_the_inactive_option()
    {
        var root = new GameObject("Root");
        var hidden = Child(root, "Hidden");
        hidden.SetActive(false);
        var leaf = Child(hidden, "Leaf");
        var link = leaf.AddComponent<Link>();
        hidden.AddComponent<Recorder>();

        // Link sits on an active object below an inactive one, so the default search skips it. The
        // upward search at the end skips Recorder on Hidden for the same reason.
        Assert.Null(root.GetComponentInChildren<Link>());
        Assert.Same(link, root.GetComponentInChildren<Link>(includeInactive: true));
        Assert.Single(root.GetComponentsInChildren<Link>(includeInactive: true));
        Assert.NotNull(leaf.GetComponentInParent<Recorder>(includeInactive: true));
        Assert.Null(leaf.GetComponentInParent<Recorder>());
    }

    private sealed class WideTransform : Transform { }

    [Fact]
    public void A_transform_subtype_replaces_the_transform_and_keeps_its_place()
    {
        var root = new GameObject("Root");
        var child = Child(root, "Child");
        var grandchild = Child(child, "Grand");
        child.Transform.LocalPosition = new Vector3(1, 2, 3);
        Assert.Equal(new Vector3(1, 2, 3), grandchild.Transform.Position); // the child's world placement is now cached

        // An object has one transform, so adding a subtype swaps it. Parent, sibling slot,
        // children and local values must all carry over to the new instance.
        var wide = child.AddComponent<WideTransform>();

        Assert.Same(wide, child.Transform);
        Assert.Same(root.Transform, wide.Parent);
        Assert.Same(wide, root.Transform.GetChild(0));
        Assert.Same(wide, grandchild.Transform.Parent);
        Assert.Equal(new Vector3(1, 2, 3), wide.LocalPosition);
        wide.LocalPosition = new Vector3(5, 0, 0);
        // Grand has a zero local offset, so it must land exactly on its parent. A cached placement
        // that was not dropped would still give (1, 2, 3).
        Assert.Equal(new Vector3(5, 0, 0), grandchild.Transform.Position);
        Assert.IsType<WideTransform>(new GameObject("Ui", typeof(WideTransform)).Transform);
    }

    [Fact]
    public void Parenting_under_a_descendant_is_refused()
    {
        using var log = new LogCapture();
        var root = new GameObject("Root");
        var child = Child(root, "Child");
        // Accepting this would close a loop in which Root is its own ancestor, and a walk up the
        // parents would never end. The call logs one error and leaves the parent as it was.
        root.Transform.SetParent(child.Transform);
        Assert.Null(root.Transform.Parent);
        Assert.Equal(1, log.Count(LogLevel.Error));
    }
}
