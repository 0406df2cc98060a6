/*
 * Plays the game frame by frame and follows the runner over a fly, drone or rope area between two
 * other segments. One loop samples his state, height and z together with the active flag of every
 * segment. It checks falls and the switching of segments as it goes, and collects the lowest and
 * highest points and the places of entry and exit. Once the loop ends, these are compared with
 * what the kind of area demands, using positions worked out from CourseGeometry and
 * SpecialAreaTemplates.
 */
using Flexmarch.Content.Course;
using Flexmarch.Content.SpecialAreas;
using Flexmarch.Game;

namespace Flexmarch.Game.Tests.Course;

/// <summary>
/// The game scene with the real course, laid for level 1 as S00, an area segment, S01: the runner, held running
/// by a finger, crosses the area the way it takes him, comes down on S01 and runs on, and each segment switches
/// off only once he is past its plane.
/// </summary>
public class AreaSegmentRun
{
    private const string SceneName = "AreaSegmentLevel";

    /// <summary>
    /// Number and kind must match, since the number picks the segment to lay and the kind picks the
    /// checks made at the end.
    /// </summary>
    [Theory]
    [InlineData(12, SpecialAreaKind.Fly)]
    [InlineData(13, SpecialAreaKind.Drone)]
    [InlineData(14, SpecialAreaKind.RopeSwing)]
    public void TheRunnerCrossesTheAreaSegmentOntoTheNextOneAndItSwitchesOffBehindHim(int number, SpecialAreaKind kind)
    {
        var host = CourseRun.NewRun(SceneName, [0, number, 1]);

        var flow = ServiceLocator.Get<GameManager>();
        var segments = flow.pathGenerator.activeSegments;
        Assert.Equal(["S00(Clone)", "S" + number + "(Clone)", "S01(Clone)"], segments.Select(s => s.Name));
        var areaSegment = segments[1];
        float areaStart = areaSegment.Transform.Position.Z + CourseGeometry.SegmentStart;
        // The position of a segment is not its near edge; SegmentStart is the offset to it. The
        // fixed 50 pins the layout, so a shift of the whole course does not pass unseen.
        Assert.Equal(50f, areaStart);
        // The area template is expected as the first child; this confirms that the segment number
        // really brought the kind under test.
        Assert.Equal(SpecialAreaTemplates.NameOf(kind), areaSegment.Transform.GetChild(0).Name);

        var player = GameObject.FindWithTag("Player")!;
        var machine = player.GetComponent<PlayerStateMachine>()!;
        var movement = player.GetComponent<PlayerMovement>()!;
        CourseRun.StartRunning(host);

        // The argument true includes inactive objects. The fly and drone areas give null here,
        // which is why the loop tests for it.
        var rope = areaSegment.GetComponentInChildren<RopeSwingArea>(true);
        bool inArea = false, leftArea = false, ropeCameraOn = false;
        // The extremes start at the far ends so that the first sample replaces them, and NaN
        // cannot pass a range check if no place was recorded.
        float lowest = float.MaxValue, highest = float.MinValue, enteredAt = float.NaN, leftAt = float.NaN;
        float nextStart = segments[2].Transform.Position.Z + CourseGeometry.SegmentStart;
        host.Pointer(true, 540, 1400);
        // The bound of 3600 frames ends the loop if the runner gets stuck; the check on his z
        // further down then reports where he stopped.
        for (int frame = 0; frame < 60 * 60 && player.Transform.Position.Z < nextStart + 15f; frame++)
        {
            host.Frame();
            var p = player.Transform.Position;
            // The ground lies at about y = 0, so the run fails at the first frame in which he is
            // clearly below it, with the place named.
            Assert.True(p.Y > -0.5f, $"the runner fell at z = {p.Z}");
            bool areaState = machine.CurrentState is FlyState or DroneState or RopeSwingState;
            if (areaState && !inArea)
            {
                Assert.False(leftArea, $"the area took him a second time at z = {p.Z}");
                inArea = true;
                enteredAt = p.Z;
            }
            if (inArea && !leftArea)
            {
                // The area counts as left only on the first frame back in WalkState, so any state
                // between the area and walking still adds to the heights.
                if (machine.CurrentState is WalkState)
                {
                    leftArea = true;
                    leftAt = p.Z;
                }
                else
                {
                    lowest = MathF.Min(lowest, p.Y);
                    highest = MathF.Max(highest, p.Y);
                    // Stays true once the camera has been seen on, as it is off again by the time
                    // of the final checks.
                    ropeCameraOn |= rope is not null && rope.RopeCamera!.GameObject.ActiveSelf;
                }
            }
            for (int k = 0; k < segments.Count; k++)
            {
                float plane = segments[k].Transform.Position.Z + PathSegment.TriggerCenter.Z;
                // From 1 before the plane to 2 behind it either state is accepted, which leaves
                // room for the moment of the switch.
                if (p.Z < plane - 1f) Assert.True(segments[k].GameObject.ActiveSelf, $"segment {k} went off early at z = {p.Z}");
                if (p.Z > plane + 2f) Assert.False(segments[k].GameObject.ActiveSelf, $"segment {k} is still on at z = {p.Z}");
            }
        }
        host.Pointer(false, 540, 1400);

        Assert.True(inArea, "the area should take the runner");
        Assert.True(leftArea, "the area should let him go");
        Assert.True(player.Transform.Position.Z >= nextStart + 15f, $"he should run on along the next segment, but stopped at z = {player.Transform.Position.Z}");
        switch (kind)
        {
            case SpecialAreaKind.Fly:
                // He must be taken within 1 of the start of the fly volume and let go within 1 of
                // its end.
                Assert.InRange(enteredAt, areaStart + SpecialAreaTemplates.FlyVolumeStart - 1f, areaStart + SpecialAreaTemplates.FlyVolumeStart + 1f);
                Assert.True(lowest > -0.1f, $"flying over the gap he sank to {lowest}");
                Assert.InRange(leftAt, areaStart + SpecialAreaTemplates.FlyVolumeEnd - 1f, areaStart + SpecialAreaTemplates.FlyVolumeEnd + 1f);
                break;
            case SpecialAreaKind.Drone:
                // The upper bound matters as much as the lower one: the drone has to level off
                // near its cruise height and not keep climbing.
                Assert.InRange(highest, SpecialAreaTemplates.DroneCruiseHeight - 0.3f, SpecialAreaTemplates.DroneCruiseHeight + 0.5f);
                Assert.True(leftAt > areaStart + SpecialAreaTemplates.DroneGapEnd, "the drone should carry him past the gap");
                break;
            default:
                Assert.True(ropeCameraOn, "the rope camera should take the picture during the swing");
                Assert.True(rope!.isExit);
                // Having taken the picture during the swing, the rope camera must have given it
                // back.
                Assert.False(rope.RopeCamera!.GameObject.ActiveSelf);
                break;
        }
        // Back on foot on S01, after the area segment went dark behind him.
        Assert.False(areaSegment.GameObject.ActiveSelf);
        Assert.True(segments[2].GameObject.ActiveSelf);
        Assert.IsType<WalkState>(machine.CurrentState);
        Assert.True(movement.CanMove);
        Assert.InRange(player.Transform.Position.Y, -0.1f, 0.1f);
        Assert.DoesNotContain(host.Log.Entries, e => e.Level == LogLevel.Error);
    }
}
