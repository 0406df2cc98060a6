/*
 * Checks how Singleton<T> finds, creates and stops handing out its one instance, with a private
 * Jukebox component as T. The statics of a generic class are separate for each T, so NewGame
 * resets those of Singleton<Jukebox> itself, then loads the empty scene A and keeps B ready for a
 * switch.
 */
using Flexmarch.Game;

namespace Flexmarch.Game.Tests.Core;

public class SingletonBase
{
    private sealed class Jukebox : Singleton<Jukebox> { }

    private static HeadlessHost NewGame()
    {
        var host = CoreFixture.NewGame();
        Singleton<Jukebox>.ResetStatics();
        host.AddScene("A", _ => { });
        host.AddScene("B", _ => { });
        host.Load("A");
        return host;
    }

    [Fact]
    public void ReadingTheInstanceWithNoneCreatesAKeptObjectNamedAfterTheType()
    {
        var host = NewGame();
        var first = Jukebox.Instance;
        Assert.NotNull(first);
        Assert.Equal("Jukebox", first!.GameObject.Name);
        Assert.Same(first, Jukebox.Instance);

        host.Load("B");
        Assert.True(EngineObject.IsAlive(first));
        Assert.Same(first, Jukebox.Instance);
    }

    [Fact]
    public void AnExistingActiveComponentIsFoundAndALaterOneDestroysItsOwnObject()
    {
        var host = NewGame();
        var placed = new GameObject("placed").AddComponent<Jukebox>();
        // Forgets any instance recorded when the component was added, so the next read has to
        // search the scene.
        Singleton<Jukebox>.ResetStatics();
        Assert.Same(placed, Jukebox.Instance);
        // A created instance would sit on an object with the type's name, so finding none shows
        // that the placed one was used.
        Assert.Null(GameObject.Find("Jukebox"));

        var copy = new GameObject("copy");
        copy.AddComponent<Jukebox>();
        // The frame lets the destruction take effect; the whole object goes, not just the second
        // component.
        host.Frame();
        Assert.False(EngineObject.IsAlive(copy));
        Assert.Same(placed, Jukebox.Instance);
    }

    [Fact]
    public void AfterTheQuitNoticeNoInstanceIsHandedOut()
    {
        var host = NewGame();
        // An instance exists before the quit, so the null afterwards comes from the quit notice.
        _ = Jukebox.Instance;
        host.Runtime.Quit();
        Assert.Null(Jukebox.Instance);
        Assert.True(host.Log.Contains("[Singleton] Instance of Jukebox is already destroyed. Returning null.", LogLevel.Warning));
    }
}
