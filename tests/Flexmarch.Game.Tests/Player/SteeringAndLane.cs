/*
 * Drives a player fixture frame by frame and checks forward speed, steering, the lane limits, the
 * tilt and the fall check. Most tests begin with Running, which passes one frame before it starts
 * the run; Hold, Drag and Release then act as the finger, and the outcome is read from the
 * position, the tilt and the state machine. The lane test leaves the run out, since the limits
 * must hold without it.
 */
using Flexmarch.Game;

namespace Flexmarch.Game.Tests.Player;

public class SteeringAndLane
{
    private static PlayerFixture Running()
    {
        var f = new PlayerFixture();
        f.Host.Frame();
        f.StartRun();
        return f;
    }

    [Fact]
    public void AStillFingerRunsFiveUnitsASecondStraightAheadAndNoFingerStandsStill()
    {
        var f = Running();
        f.Hold();
        float z0 = f.Position.Z;
        // Sixty frames make one second, so the distance covered equals the speed.
        f.Host.Frames(60);
        Assert.Equal(5f, f.Position.Z - z0, 2);
        Assert.Equal(0f, f.Position.X, 4);

        f.Release();
        // The reference position is read a frame after the release, so any movement in the frame
        // that handles it isn't counted.
        f.Host.Frame();
        float z1 = f.Position.Z;
        f.Host.Frames(30);
        Assert.Equal(z1, f.Position.Z, 4);
    }

    [Fact]
    public void SteeringMovesTwoLaneUnitsPerTenthOfTheScreenAndStopsAtTheLaneEdges()
    {
        var f = Running();
        f.Hold(540f);
        // The order matters: each step is measured from the previous finger position and the
        // already limited X. From 702 to 540 is −162 px, or −0.15 of the width, which moves the
        // runner −3 from the edge at 2.
        var steps = new (float FingerX, float ExpectedX)[]
        {
            (594f, 1f),   // 54 px of 1080 = 0.05 of the screen → 0.05 × 2 × 10
            (648f, 2f),
            (702f, 2f),   // would be 3: held at the edge
            (540f, -1f),  // 0.15 to the left from the edge
            (378f, -2f),  // would be −4
        };
        foreach (var (fingerX, expectedX) in steps)
        {
            f.Drag(fingerX);
            Assert.Equal(expectedX, f.Position.X, 3);
        }
    }

    [Fact]
    public void TheObjectIsKeptInTheLaneAfterEveryFrameWhateverMovesItAndWhateverTheLock()
    {
        var f = new PlayerFixture();
        f.Host.Frame();
        f.Movement.CanMove = false;
        f.Player.Transform.Position = new Vector3(5f, 0f, 3f);
        f.Host.Frame();
        Assert.Equal(2f, f.Position.X, 4);
        Assert.Equal(3f, f.Position.Z, 3);

        // The tween lasts 30 frames, so 40 outlast it, and its target of −10 must end up held at
        // −2.
        f.Player.Transform.MoveX(-10f, 0.5f).SetEase(Ease.Linear);
        for (int i = 0; i < 40; i++)
        {
            f.Host.Frame();
            Assert.InRange(f.Position.X, -2f, 2f);
        }
        Assert.Equal(-2f, f.Position.X, 4);
    }

    [Theory]
    // finger pixels per frame on a 1080-pixel screen → tilt the runner settles at
    [InlineData(2.7f, 7.5f)]
    [InlineData(5.4f, 15f)]    // 1/200 of the width already gives the full tilt
    [InlineData(54f, 15f)]
    [InlineData(-5.4f, -15f)]
    public void TheTiltSaturatesAtOneTwoHundredthOfTheWidthPerFrame(float pixelsPerFrame, float expectedTilt)
    {
        var f = Running();
        float x = 540f;
        f.Hold(x);
        // The tilt eases towards its target, so it gets 120 frames to settle.
        for (int i = 0; i < 120; i++)
        {
            x += pixelsPerFrame;
            f.Drag(x);
        }
        Assert.Equal(expectedTilt, f.Movement.CurrentTilt, 2);
        float yaw = GameMath.ToEuler(f.Character.Transform.Rotation).Y;
        // A yaw of −15 may be read back as 345, so the shortest angle between the two is compared.
        Assert.Equal(0f, GameMath.DeltaAngle(expectedTilt, yaw), 1);

        // Held still, the runner straightens up again.
        f.Host.Frames(120);
        Assert.Equal(0f, f.Movement.CurrentTilt, 2);
    }

    [Fact]
    public void WithNoFingerTheTiltStillEasesBackWhileUnlocked()
    {
        var f = Running();
        f.Hold(540f);
        f.Drag(600f);
        // Without a tilt to begin with, the zero at the end would prove nothing.
        Assert.NotEqual(0f, f.Movement.CurrentTilt);
        f.Release();
        f.Host.Frames(120);
        Assert.Equal(0f, f.Movement.CurrentTilt, 2);
    }

    [Fact]
    public void DroppingBelowTwoUnitsUnderTheCourseIsAFatalFall()
    {
        var f = Running();
        f.Player.Transform.Position = new Vector3(0f, -2.5f, 10f);
        f.Host.Frame();
        Assert.IsType<DieState>(f.StateMachine.CurrentState);
        Assert.False(f.Movement.CanMove);
        Assert.Null(f.Camera.Transform.Parent);
    }

    [Fact]
    public void ALockedRunnerBelowTheCourseDoesNotDieFromTheHeightCheck()
    {
        var f = Running();
        f.Movement.CanMove = false;
        // Well under the height that is fatal in the test above, so only the lock keeps him
        // walking.
        f.Player.Transform.Position = new Vector3(0f, -5f, 0f);
        f.Host.Frames(5);
        Assert.IsType<WalkState>(f.StateMachine.CurrentState);
    }
}
