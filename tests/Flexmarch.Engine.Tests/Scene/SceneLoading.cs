/*
 * Checks scene loading and the lookups that find objects in a scene. Scenes are registered as a
 * name with a build callback and then loaded by name or index. A load requested through LoadScene
 * waits for the frame's safe point, and the asynchronous one takes a frame longer, so the tests
 * check the state before and after host.Frame.
 */
namespace Flexmarch.Engine.Tests.Scene;

public class SceneLoading
{
    [Fact]
    public void LoadingDropsEverythingButTheKeptObjects()
    {
        var host = new HeadlessHost();
        var journal = new Journal();
        host.Runtime.Scenes.Register("One", _ =>
        {
            var kept = new GameObject("kept");
            EngineObject.DontDestroyOnLoad(kept);
            // Not marked itself: it survives the load because its parent does.
            new GameObject("child", kept.Transform);
            var r = new GameObject("dropped").AddComponent<Recorder>();
            r.Label = "dropped";
            r.Journal = journal;
        });
        host.Runtime.Scenes.Register("Two", _ => new GameObject("fresh"));
        host.Load("One");
        host.Frame();
        Assert.Contains("dropped.Start", journal);
        host.Runtime.Scenes.LoadScene("Two");
        Assert.NotNull(GameObject.Find("dropped")); // takes effect at the frame's safe point
        host.Frame();
        Assert.Null(GameObject.Find("dropped"));
        Assert.Contains("dropped.OnDestroy", journal);
        Assert.NotNull(GameObject.Find("kept"));
        Assert.NotNull(GameObject.Find("child"));
        Assert.NotNull(GameObject.Find("fresh"));
        Assert.Equal("Two", host.Runtime.Scenes.ActiveScene.Name);
        // The index follows the order of registration from zero, so "One" is 0 and "Two" is 1.
        Assert.Equal(1, host.Runtime.Scenes.ActiveScene.BuildIndex);
    }

    [Fact]
    public void AsyncReloadCompletesOnALaterFrame()
    {
        var host = new HeadlessHost();
        int builds = 0;
        host.Runtime.Scenes.Register("Level", _ => { builds++; new GameObject("thing"); });
        host.Load("Level");
        var op = host.Runtime.Scenes.LoadSceneAsync(host.Runtime.Scenes.ActiveScene.BuildIndex);
        host.Frame();
        // After one frame nothing has been rebuilt; the second frame runs the callback and
        // completes the operation.
        Assert.False(op.IsDone);
        Assert.Equal(1, builds);
        host.Frame();
        Assert.True(op.IsDone);
        Assert.Equal(2, builds);
        // The callback made a "thing" on both loads, so finding one shows that the reload dropped
        // the first.
        Assert.Single(GameObject.FindObjectsOfType<Transform>(), t => t.Name == "thing");
    }

    [Fact]
    public void UnknownSceneNameIsNamedInTheError()
    {
        var host = new HeadlessHost();
        // The name is checked in the call itself, with no need to run a frame.
        var e = Assert.Throws<ArgumentException>(() => host.Runtime.Scenes.LoadScene("Nowhere"));
        Assert.Contains("Nowhere", e.Message);
    }

    [Fact]
    public void LookUpsByTypeNameAndTagSeeActiveObjectsUnlessAsked()
    {
        var host = new HeadlessHost();
        var on = new GameObject("on") { Tag = "Player" };
        on.AddComponent<Recorder>();
        var off = new GameObject("off");
        off.AddComponent<Recorder>();
        off.SetActive(false);
        var child = new GameObject("kid", on.Transform);
        child.AddComponent<Recorder>();
        child.SetActive(false);
        Assert.Same(on, GameObject.Find("on"));
        Assert.Null(GameObject.Find("off"));
        Assert.Same(on, GameObject.FindWithTag("Player"));
        // Three recorders exist, but one object is off and the kid is off, which leaves one
        // active.
        Assert.Single(GameObject.FindObjectsOfType<Recorder>());
        Assert.Equal(3, GameObject.FindObjectsOfType<Recorder>(includeInactive: true).Length);
        // The search begins at the kid itself, and its own recorder is passed over because the kid
        // is inactive.
        Assert.Null(on.Transform.GetChild(0).GetComponentInChildren<Recorder>());
        Assert.NotNull(on.GetComponentsInChildren<Recorder>(includeInactive: true).SingleOrDefault(r => r.GameObject == child));
        // Searching upwards also skips the kid's own inactive recorder and finds the parent's.
        Assert.Same(on.GetComponent<Recorder>(), child.GetComponentInParent<Recorder>());
        host.Frame();
    }
}
