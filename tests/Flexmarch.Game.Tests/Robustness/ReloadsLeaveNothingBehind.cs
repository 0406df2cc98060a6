using System.Runtime.CompilerServices;
using Flexmarch.Content;
using Flexmarch.Game.Tests.Core;

namespace Flexmarch.Game.Tests.Robustness;

/// <summary>Retrying a level over and over: each reload must leave the world as the one before left it.</summary>
public class ReloadsLeaveNothingBehind
{
    private readonly record struct Census(int WorldBodies, int Bodies, int Renderers, int Cameras, int Lights)
    {
        public static Census Of(HeadlessHost host) => new(
            host.Runtime.Physics.WorldBodyCount,
            host.Runtime.Physics.BodyCount,
            host.Runtime.Rendering.Renderers.Count,
            host.Runtime.Rendering.Cameras.Count,
            host.Runtime.Rendering.Lights.Count);
    }

    private static void Retry(HeadlessHost host)
    {
        host.Load(GameContent.GameLevel);
        host.Frames(10);
    }

    [Fact]
    public void ManyRetriesLeaveThePhysicsWorldTheRenderersAndTheHeapWhereTheyWere()
    {
        var host = CoreFixture.NewGame();
        GameContent.RegisterScenes(host.Runtime);
        var early = LoadAndForget(host);
        Retry(host);
        var settled = Census.Of(host);

        for (int i = 0; i < 20; i++) Retry(host);

        Assert.Equal(settled, Census.Of(host));
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(early.TryGetTarget(out _), "the first level's objects are still held after it was left");
    }

    /// <summary>Loads the level and hands back only a weak hold on one of its bricks' bodies.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<Rigidbody> LoadAndForget(HeadlessHost host)
    {
        Retry(host);
        var bodies = GameObject.FindObjectsOfType<Rigidbody>();
        Assert.NotEmpty(bodies);
        return new WeakReference<Rigidbody>(bodies[^1]);
    }
}
