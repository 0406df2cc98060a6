/*
 * Checks what Instantiate makes of a template tree. The first test fills a Link with references
 * into and out of the tree, copies the root, and expects inside references to lead to the copy's
 * own objects while outside ones stay. The others check that a template itself stays dormant and
 * hidden from scene searches, and how a copy is placed under a parent. Links and event listeners
 * are wired before the copy is made, since the copy takes what the template holds at that moment.
 */
namespace Flexmarch.Engine.Tests.Scene;

public class InstantiateCopies
{
    /// <summary>
    /// Holds one field for each way a reference can sit in a component: direct, in a list, in a
    /// nested object and as an event listener.
    /// </summary>
    public class Link : Behaviour
    {
        public Transform? Inside;
        public Link? Sibling;
        public GameObject? Outside;
        public List<Transform> Many = new();
        public int[] Numbers = Array.Empty<int>();
        public Payload Data = new();
        public SceneEvent Fired = new();
        public int Hits;

        public void Hit() => Hits++;
    }

    [Serializable]
    public class Payload
    {
        public string Name = "";
        public Transform? Anchor;
    }

    [Fact]
    public void TreeIsCopiedWithInsideReferencesRemappedAndOutsideOnesKept()
    {
        var host = new HeadlessHost();
        var outside = new GameObject("outside");
        var root = GameObject.CreateTemplate("root");
        var hand = new GameObject("hand", root.Transform);
        hand.Transform.LocalPosition = new Vector3(1, 2, 3);
        hand.Tag = "Hand";
        hand.Layer = 5;
        var other = new GameObject("other", root.Transform);
        var link = root.AddComponent<Link>();
        var otherLink = other.AddComponent<Link>();
        link.Inside = hand.Transform;
        link.Sibling = otherLink;
        link.Outside = outside;
        link.Many.Add(hand.Transform);
        link.Many.Add(outside.Transform);
        link.Numbers = new[] { 1, 2 };
        link.Data = new Payload { Name = "p", Anchor = hand.Transform };
        // The listener's target is a component inside the tree, so the copy's event must be bound
        // to the copied one. The two Hits counters below tell them apart.
        link.Fired.AddPersistentListener(otherLink.Hit);

        var copy = EngineObject.Instantiate(root, new Vector3(10, 0, 0), Quaternion.Identity);
        host.Frame();

        var c = copy.GetComponent<Link>()!;
        var copiedHand = copy.Transform.Find("hand")!;
        var copiedOther = copy.Transform.Find("other")!.GetComponent<Link>()!;
        Assert.Equal("root(Clone)", copy.Name);
        Assert.False(copy.IsTemplate);
        Assert.True(copy.ActiveInHierarchy);
        Assert.Same(copiedHand, c.Inside);
        Assert.Same(copiedOther, c.Sibling);
        Assert.Same(outside, c.Outside);
        // Remapping goes element by element: the hand becomes the copied hand, while the outside
        // transform in the same list is kept.
        Assert.Equal(new[] { copiedHand, outside.Transform }, c.Many);
        Assert.NotSame(link.Many, c.Many);
        Assert.Equal(new[] { 1, 2 }, c.Numbers);
        Assert.NotSame(link.Numbers, c.Numbers);
        Assert.NotSame(link.Data, c.Data);
        Assert.Same(copiedHand, c.Data.Anchor);
        Assert.Equal("Hand", copiedHand.GameObject.Tag);
        Assert.Equal(5, copiedHand.GameObject.Layer);
        // The position passed in is the root's, and the hand keeps its local offset: (10, 0, 0) +
        // (1, 2, 3).
        Assert.Equal(new Vector3(11, 2, 3), copiedHand.Position);

        c.Fired.Invoke();
        Assert.Equal(1, copiedOther.Hits);
        Assert.Equal(0, otherLink.Hits);
    }

    [Fact]
    public void TemplatesNeverRunAndAreNotFound()
    {
        var host = new HeadlessHost();
        var journal = new Journal();
        var t = GameObject.CreateTemplate("tmpl");
        var r = t.AddComponent<Recorder>();
        r.Journal = journal;
        r.Label = "t";
        host.Frames(2);
        // Label and Journal are set, so any lifecycle call in the two frames would have left an
        // entry.
        Assert.Empty(journal);
        Assert.Null(GameObject.Find("tmpl"));
        // Even a search that includes inactive objects passes templates by. Only a lookup starting
        // from the template itself, as below, reaches its components.
        Assert.Null(GameObject.FindObjectOfType<Recorder>(includeInactive: true));
        Assert.NotNull(t.GetComponentInChildren<Recorder>());
    }

    [Fact]
    public void InstantiateUnderParentKeepsLocalPlacementUnlessAskedOtherwise()
    {
        var host = new HeadlessHost();
        var parent = new GameObject("parent");
        parent.Transform.Position = new Vector3(0, 5, 0);
        var t = GameObject.CreateTemplate("t");
        t.Transform.LocalPosition = new Vector3(1, 0, 0);
        var local = EngineObject.Instantiate(t, parent.Transform);
        // By default the template's position is read as local: (0, 5, 0) + (1, 0, 0).
        Assert.Equal(new Vector3(1, 5, 0), local.Transform.Position);
        var world = EngineObject.Instantiate(t, parent.Transform, worldPositionStays: true);
        // Here the same numbers are read as a world position, so the parent's offset of 5 is not
        // added.
        Assert.Equal(new Vector3(1, 0, 0), world.Transform.Position);
        host.Frame();
    }
}
