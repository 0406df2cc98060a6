using Flexmarch.Content;
using Flexmarch.Content.SpecialAreas;
using Flexmarch.Game.Tests.Core;

namespace Flexmarch.Game.Tests.SpecialAreas;

/// <summary>
/// The real game scene's runner (a body under gravity) held running through the three area pieces, laid well past
/// the course's end so that their gaps are real.
/// </summary>
public class AreaPiecesInTheGame
{
    private const float TrackEnd = 2000f;

    [Fact]
    public void TheRunnerFliesRidesTheDroneAndSwingsAcrossTheGapsAndRunsOnAfterEach()
    {
        var host = CoreFixture.NewGame();
        GameContent.RegisterScenes(host.Runtime);
        host.Load(GameContent.GameLevel);
        SpecialAreaTestTrack.Build(TrackEnd);
        host.Frames(3);
        var player = GameObject.FindWithTag("Player")!;
        var machine = player.GetComponent<PlayerStateMachine>()!;
        var movement = player.GetComponent<PlayerMovement>()!;
        var animator = player.GetComponent<PlayerController>()!.GetPlayerMesh()!.animator!;
        host.Pointer(true, 540, 1400);
        host.Frame();
        host.Pointer(false, 540, 1400);
        host.Frames(2);
        Assert.True(ServiceLocator.Get<GameManager>().isGameRunning);

        var starts = SpecialAreaTestTrack.PieceStarts(TrackEnd);
        player.Transform.Position = new Vector3(0f, 0.05f, TrackEnd + 1f);
        host.Pointer(true, 540, 1400);

        // Fly: he flies the whole stretch at track height, the invisible lane under him, then lands and runs on.
        Assert.True(host.RunUntil(() => machine.CurrentState is FlyState, 5), "the runner should start flying");
        float lowest = float.MaxValue;
        Assert.True(host.RunUntil(() =>
        {
            lowest = MathF.Min(lowest, player.Transform.Position.Y);
            return machine.CurrentState is WalkState;
        }, 10), "the runner should leave the fly area");
        Assert.True(lowest > -0.1f, $"flying over the gap he sank to {lowest}");
        Assert.True(player.Transform.Position.Z > starts[0] + SpecialAreaTemplates.FlyVolumeEnd - 0.5f);
        host.Advance(0.7);
        Assert.True(movement.CanMove);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Locomotion"), "after the flight the runner should be running");

        // Drone: it lifts him over the gap and sets him down beyond it.
        Assert.True(host.RunUntil(() => machine.CurrentState is DroneState, 6), "the runner should board the drone");
        float highest = float.MinValue;
        Assert.True(host.RunUntil(() =>
        {
            highest = MathF.Max(highest, player.Transform.Position.Y);
            return machine.CurrentState is WalkState;
        }, 20), $"the runner should leave the drone area (at z {player.Transform.Position.Z}, y {player.Transform.Position.Y})");
        Assert.InRange(highest, SpecialAreaTemplates.DroneCruiseHeight - 0.3f, SpecialAreaTemplates.DroneCruiseHeight + 0.5f);
        Assert.True(player.Transform.Position.Z > starts[1] + SpecialAreaTemplates.DroneGapEnd, "the drone should carry him past the gap");
        host.Advance(1);
        Assert.InRange(player.Transform.Position.Y, -0.1f, 0.1f);

        // Rope: he swings to the landing point and runs on from there.
        Assert.True(host.RunUntil(() => machine.CurrentState is RopeSwingState, 8), "the runner should grab the rope");
        var rope = GameObject.FindObjectOfType<RopeSwingArea>()!;
        Assert.True(rope.RopeCamera!.GameObject.ActiveSelf);
        float landing = starts[2] + SpecialAreaTemplates.LandingPoint.Z;
        Assert.True(host.RunUntil(() => MathF.Abs(player.Transform.Position.Z - landing) < 0.05f, 2.5), "the swing should end on the landing point");
        Assert.True(rope.isExit);
        Assert.False(rope.RopeCamera.GameObject.ActiveSelf);
        host.Advance(1);
        Assert.InRange(player.Transform.Position.Y, -0.1f, 0.1f);
        Assert.True(player.Transform.Position.Z > starts[2] + SpecialAreaTemplates.LandingPoint.Z + 3f, "after the landing he runs on");
        Assert.IsType<WalkState>(machine.CurrentState);
    }
}
