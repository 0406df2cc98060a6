/*
 * Tests how blocks, hurdles and fall zones make a runner fall, and how the punching bag swings.
 * Some tests call Hit with a chosen direction, others let bodies collide or enter a trigger;
 * either way the runner's RecordingFaller lists the falls asked of him, in order. That order
 * matters because a deadly block or hurdle kills once and merely trips or knocks back after that,
 * while a fall zone kills on each entry.
 */
using Flexmarch.Game.Tests.Core;

namespace Flexmarch.Game.Tests.Obstacles;

public class ObstacleReactions
{
    /// <summary>
    /// The block stands unrotated at the origin. The runner has neither body nor collider, so
    /// nothing but a direct Hit reaches him until a test adds them.
    /// </summary>
    private static (HeadlessHost host, Obstacle block, GameObject runner, RecordingFaller falls) Block(bool deadly)
    {
        var host = CoreFixture.NewGame();
        var go = new GameObject("Block");
        go.AddComponent<BoxCollider>().Size = new Vector3(2f, 2f, 1f);
        var block = go.AddComponent<Obstacle>();
        block.fallToDeath = deadly;
        var runner = new GameObject("Runner");
        return (host, block, runner, runner.AddComponent<RecordingFaller>());
    }

    [Theory]
    [InlineData(1f, "FallBack")]
    [InlineData(0.71f, "FallBack")]
    [InlineData(0.7f, null)]
    [InlineData(0f, null)]
    [InlineData(-1f, null)]
    public void OnlyAHeadOnHitKnocksTheRunnerBack(float dot, string? call)
    {
        var (host, block, runner, falls) = Block(deadly: false);
        // Makes the direction a unit vector: for 0.71 the side part is √(1 − 0.5041) ≈ 0.70. The
        // block is not rotated, so the z part is the dot itself, and exactly 0.7 does not count as
        // head-on.
        var side = MathF.Sqrt(1f - dot * dot);
        block.Hit(new Vector3(side, 0f, dot), runner);
        Assert.Equal(call is null ? [] : [call], falls.Calls);
        Assert.True(host.Log.Contains("dot = " + dot));
        Assert.Equal(call is null, host.Log.Contains("Hit from side or back"));
    }

    [Fact]
    public void ADeadlyBlockKillsOnceAndThenOnlyKnocksBack()
    {
        var (_, block, runner, falls) = Block(deadly: true);
        block.Hit(Vector3.UnitZ, runner);
        // The first hit uses up the flag on the block itself, so a later hit takes the ordinary
        // path to FallBack.
        Assert.False(block.fallToDeath);
        block.Hit(Vector3.UnitZ, runner);
        block.Hit(Vector3.UnitZ, runner);
        Assert.Equal(["FallToDeath", "FallBack", "FallBack"], falls.Calls);
    }

    [Fact]
    public void ABodyThatCannotFallOnlyLeavesTheDotInTheLog()
    {
        var (host, block, _, _) = Block(deadly: true);
        block.Hit(Vector3.UnitZ, new GameObject("Crate"));
        // The crate has no component that can fall, so the deadly hit is not used up and still
        // waits for a runner.
        Assert.True(block.fallToDeath);
        Assert.True(host.Log.Contains("dot = 1"));
    }

    [Fact]
    public void ABodyRunningIntoTheBlockIsAskedThroughItsBodyWhicheverColliderTouches()
    {
        var (host, _, runner, falls) = Block(deadly: false);
        runner.Transform.Position = new Vector3(0f, 0f, -3f);
        var body = runner.AddComponent<Rigidbody>();
        body.UseGravity = false;
        // The runner's front volume: a child collider of his body, with none of his components.
        var front = new GameObject("Front", runner.Transform);
        front.Transform.LocalPosition = new Vector3(0f, 0f, 0.4f);
        front.AddComponent<BoxCollider>().Size = new Vector3(0.6f, 0.6f, 0.2f);
        runner.AddComponent<SphereCollider>().Radius = 0.3f;
        body.Velocity = new Vector3(0f, 0f, 4f);
        // The front volume reaches 0.5 ahead of the runner and his sphere 0.3, so the child
        // collider touches first. From z = −3 to the block's face at −0.5 that leaves 2 units at
        // speed 4, about half a second of the two allowed.
        Assert.True(host.RunUntil(() => falls.Calls.Count > 0, 2), "the block should feel the hit");
        Assert.Equal("FallBack", falls.Calls[0]);
        Assert.Contains(host.Log.Entries, e => e.Message.StartsWith("dot = 0.9") || e.Message == "dot = 1");
    }

    [Fact]
    public void AHurdleTripsFromAnySideAndADeadlyOneKillsOnlyOnce()
    {
        var host = CoreFixture.NewGame();
        var hurdle = new GameObject("Hurdle");
        hurdle.AddComponent<BoxCollider>().Size = new Vector3(3f, 0.4f, 0.3f);
        var stumble = hurdle.AddComponent<StumbleObjects>();
        stumble.fallToDeath = true;
        var ball = new GameObject("Runner");
        var falls = ball.AddComponent<RecordingFaller>();
        ball.AddComponent<SphereCollider>().Radius = 0.3f;
        var body = ball.AddComponent<Rigidbody>();
        body.UseGravity = false;
        // From behind, then from in front: direction does not matter.
        foreach (float from in new[] { 2f, -2f })
        {
            body.Position = new Vector3(0f, 0f, from);
            // Points towards the hurdle from either side: from 2 the velocity is −4, from −2 it is
            // 4.
            body.Velocity = new Vector3(0f, 0f, -from * 2f);
            // Counting first makes the wait end on a new fall, not on the one from the round
            // before.
            int before = falls.Calls.Count;
            Assert.True(host.RunUntil(() => falls.Calls.Count > before, 2));
        }
        Assert.Equal(["FallFronthToDeath", "FallFront"], falls.Calls);
    }

    [Fact]
    public void AFallZoneKillsEveryBodyThatCanFallOnEveryEntry()
    {
        var host = CoreFixture.NewGame();
        var zone = new GameObject("Fall Zone");
        var box = zone.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(3f, 1f, 3f);
        zone.AddComponent<FallArea>();
        var runner = new GameObject("Runner");
        var falls = runner.AddComponent<RecordingFaller>();
        runner.AddComponent<SphereCollider>().Radius = 0.3f;
        runner.AddComponent<Rigidbody>().IsKinematic = true;
        var crate = new GameObject("Crate");
        crate.AddComponent<SphereCollider>().Radius = 0.3f;
        crate.AddComponent<Rigidbody>().IsKinematic = true;
        // Both bodies start at the origin, inside the zone, so these frames already bring the
        // first entry; taking the runner out and back brings the second.
        host.Frames(2);
        runner.Transform.Position = new Vector3(0f, 5f, 0f);
        host.Frames(2);
        runner.Transform.Position = Vector3.Zero;
        host.Frames(2);
        Assert.Equal(["FallFronthToDeath", "FallFronthToDeath"], falls.Calls);
        // The crate was in the zone too and cannot fall, which has to pass without an error.
        Assert.DoesNotContain(host.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void ThePunchingBagSwingsAsASineOfGameTimeAboutItsAxis()
    {
        var host = CoreFixture.NewGame();
        var bag = new GameObject("Bag").AddComponent<PendulumMotion>();
        host.Frame();
        Assert.Equal(0f, bag.Angle, 3);
        // A quarter of the 2π s period: the bag is at the far end of its swing, −30° about z.
        host.Advance(MathF.PI / 2f);
        Assert.Equal(30f, bag.Angle, 1);
        var expected = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -bag.Angle * MathF.PI / 180f);
        Assert.True(Quaternion.Dot(expected, bag.Transform.LocalRotation) > 0.99999f);
        host.Advance(MathF.PI);
        // Half a period further on, at 3π/2, the sine is −1, the opposite end of the swing.
        Assert.Equal(-30f, bag.Angle, 1);

        var tilted = new GameObject("Tilted").AddComponent<PendulumMotion>();
        tilted.amplitude = 10f;
        tilted.frequency = 2f;
        tilted.swingAxis = new Vector3(3f, 0f, 0f);
        host.Frame();
        // At frequency 2 a quarter swing takes π/4 s. The phase counts from this bag's own start:
        // counted from the first bag's, 2 · (3π/2 + π/4) = 7π/2 would give −10 instead of 10.
        host.Advance(MathF.PI / 4f);
        var local = tilted.Transform.LocalRotation;
        Assert.Equal(10f, tilted.Angle, 1);
        // The axis was given with length 3, yet the turn must equal one about the unit x axis, so
        // the length may not affect the angle.
        Assert.True(Quaternion.Dot(Quaternion.CreateFromAxisAngle(Vector3.UnitX, -10f * MathF.PI / 180f), local) > 0.9999f);
    }
}
