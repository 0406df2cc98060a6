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
        var (early, templates) = LoadAndForget(host);
        Retry(host);
        var settled = Census.Of(host);

        for (int i = 0; i < 20; i++) Retry(host);

        Assert.Equal(settled, Census.Of(host));
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(early.TryGetTarget(out _), "the first level's objects are still held after it was left");
        // The templates a scene builds for itself go with it; kept, they would pile up three a reload.
        Assert.All(templates, t => Assert.False(t.TryGetTarget(out var left), $"the first level's template {left?.Name} is still held"));
    }

    /// <summary>Loads the level and hands back only weak holds: on one of its bricks' bodies and on the templates its interface built.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (WeakReference<Rigidbody> Body, WeakReference<GameObject>[] Templates) LoadAndForget(HeadlessHost host)
    {
        Retry(host);
        var bodies = GameObject.FindObjectsOfType<Rigidbody>();
        Assert.NotEmpty(bodies);
        var templates = new[]
        {
            GameObject.FindObjectOfType<CoinsAnimation>(includeInactive: true)!.coinPrefab,
            GameObject.FindObjectOfType<CollectibleNotificationUI>(includeInactive: true)!.notificationPrefab,
            GameObject.FindObjectOfType<UIConfetti>(includeInactive: true)!.confettiPrefab,
        };
        return (new WeakReference<Rigidbody>(bodies[^1]), templates.Select(t => new WeakReference<GameObject>(t)).ToArray());
    }
}
