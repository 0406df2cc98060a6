using Flexmarch.Content.Course;
using Flexmarch.Content.SpecialAreas;
using Flexmarch.Game;
using Flexmarch.Game.Tests.Course;

namespace Flexmarch.Game.Tests.Robustness;

/// <summary>
/// The game scene with the real course, stepped with frames of uneven length as a slow machine draws them (30 to
/// 80 ms, every seventh one a quarter-second stall, the clock's longest): the runner, held running by a finger,
/// meets the course as he does at a steady frame rate.
/// </summary>
public class UnevenFrames
{
    private const string SceneName = "UnevenFramesLevel";

    /// <summary>The frame lengths of a slow machine, the same every run.</summary>
    private static double SlowFrame(int i) => i % 7 == 0 ? 0.25 : 0.03 + 0.05 * (i * 7919 % 11) / 10.0;

    [Theory]
    [InlineData(12, SpecialAreaKind.Fly)]
    [InlineData(13, SpecialAreaKind.Drone)]
    [InlineData(14, SpecialAreaKind.RopeSwing)]
    public void TheRunnerCrossesEachAreaOnASlowMachine(int number, SpecialAreaKind kind)
    {
        var host = CourseRun.NewRun(SceneName, [0, number, 1]);
        var segments = ServiceLocator.Get<GameManager>().pathGenerator.activeSegments;
        float nextStart = segments[2].Transform.Position.Z + CourseGeometry.SegmentStart;
        var player = GameObject.FindWithTag("Player")!;
        var machine = player.GetComponent<PlayerStateMachine>()!;
        CourseRun.StartRunning(host);

        bool inArea = false, leftArea = false;
        float highest = float.MinValue;
        host.Pointer(true, 540, 1400);
        for (int i = 0; i < 60 * 30 && player.Transform.Position.Z < nextStart + 15f; i++)
        {
            host.FrameTime = SlowFrame(i);
            host.Frame();
            var p = player.Transform.Position;
            Assert.True(p.Y > -0.5f, $"the runner fell at z = {p.Z} (frame {i}, {host.FrameTime:F3} s)");
            bool areaState = machine.CurrentState is FlyState or DroneState or RopeSwingState;
            inArea |= areaState;
            if (areaState) highest = MathF.Max(highest, p.Y);
            leftArea |= inArea && machine.CurrentState is WalkState;
        }
        host.Pointer(false, 540, 1400);

        Assert.True(inArea && leftArea, "the area should take the runner and let him go");
        Assert.True(player.Transform.Position.Z >= nextStart + 15f, $"he should run on along the next segment, but stopped at z = {player.Transform.Position.Z}");
        if (kind == SpecialAreaKind.Drone)
            Assert.InRange(highest, SpecialAreaTemplates.DroneCruiseHeight - 0.3f, SpecialAreaTemplates.DroneCruiseHeight + 0.5f);
        Assert.IsType<WalkState>(machine.CurrentState);
        Assert.InRange(player.Transform.Position.Y, -0.1f, 0.1f);
        Assert.DoesNotContain(host.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Theory]
    [InlineData(0.0f)]
    [InlineData(0.4f)]
    [InlineData(0.8f)]
    [InlineData(1.0f)]
    [InlineData(1.2f)]
    public void InQuarterSecondFramesTheRunnerStillPassesADoor(float startOffset)
    {
        // 1.25 units a frame, while a door's trigger and the runner together are only 1.1 deep; the offset sets
        // where his strides fall against the door pair of the first segment.
        var host = CourseRun.NewRun(SceneName, [0, 1]);
        var player = GameObject.FindWithTag("Player")!;
        player.Transform.Position += new Vector3(0f, 0f, startOffset);
        CourseRun.StartRunning(host);
        host.FrameTime = 0.25;
        host.Pointer(true, 540, 1400);
        for (int i = 0; i < 80 && player.Transform.Position.Z < 60f; i++) host.Frame();
        host.Pointer(false, 540, 1400);

        Assert.True(player.Transform.Position.Z >= 60f, $"he stopped at z = {player.Transform.Position.Z}");
        Assert.Equal(1, host.Log.Count("[Door] Player triggered the door."));
    }

    /// <summary>The game scene with the course laid from <paramref name="row"/>, built and settled.</summary>
}
