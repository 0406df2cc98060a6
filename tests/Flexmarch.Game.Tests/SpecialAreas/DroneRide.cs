/*
 * Checks how the runner is carried while he is inside a DroneArea. RideSetup places him in the
 * volume with a drone, and the tests then step frames and compare his position with a point 10
 * above the drone, toward which he is pulled at 5 units a second. Moving him out of the volume has
 * to end the pull and unlock him.
 */
using Flexmarch.Game;
using Flexmarch.Game.Tests.Player;

namespace Flexmarch.Game.Tests.SpecialAreas;

public class DroneRide
{
    private const float Dt = 1f / 60f;

    private static (PlayerFixture f, DroneArea area, Transform drone) RideSetup(Vector3 dronePosition)
    {
        var f = new PlayerFixture(recordAnimation: true);
        // The volume spans z from -2 to 12 and y from -2 to 12; the ride lasts only while the
        // runner is inside it.
        var area = AreaVolumes.Add<DroneArea>(new Vector3(0f, 5f, 5f), new Vector3(6f, 14f, 14f));
        var drone = new GameObject("Drone");
        drone.Transform.Position = dronePosition;
        area.drone = drone.Transform;
        f.Host.Frame();
        return (f, area, drone.Transform);
    }

    [Fact]
    public void WithTheDroneStillAndNoFingerTheRunnerReachesTenAboveItAfterDistanceOverFiveSecondsAndStays()
    {
        var (f, _, drone) = RideSetup(new Vector3(1f, -8f, 4f));
        var state = Assert.IsType<DroneState>(f.StateMachine.CurrentState);
        Assert.True(state.IsAttached);
        Assert.False(f.Movement.CanMove, "the walk state's exit locks the runner and nothing unlocks him");

        var target = drone.Position + new Vector3(0f, 10f, 0f);
        float distance = Vector3.Distance(f.Position, target);
        // Rounded up because the last step is usually a partial one: a distance of 4.55 is 54.6
        // steps of 1/12, so he arrives on frame 55. The loop below therefore checks full steps
        // only up to the frame before.
        int frames = (int)MathF.Ceiling(distance / (5f * Dt));
        for (int i = 1; i < frames; i++)
        {
            f.Host.Frame();
            Assert.Equal(distance - 5f * Dt * i, Vector3.Distance(f.Position, target), 3);
        }
        f.Host.Frame();
        Assert.Equal(target, f.Position);

        f.Host.Advance(1.0);
        Assert.Equal(target, f.Position);
        Assert.False(f.Movement.CanMove);
        Assert.Empty(f.Recorder!.Triggers);
    }

    [Fact]
    public void AMovingDroneCarriesTheRunnerAndKeysNudgeHimSideways()
    {
        var (f, _, drone) = RideSetup(new Vector3(0f, -10f, 0f));
        f.Host.Frames(2);
        for (int i = 0; i < 60; i++)
        {
            // The drone moves at 3 units a second, slower than the pull of 5, so the runner keeps
            // up exactly.
            drone.Position += new Vector3(0f, 0f, 3f * Dt);
            f.Host.Frame();
        }
        Assert.Equal(drone.Position + new Vector3(0f, 10f, 0f), f.Position);

        // The pull takes back each frame what the keys give, so they shift him by one frame's step only.
        f.Host.Key(Key.D, true);
        f.Host.Frame();
        Assert.Equal(5f * Dt, f.Position.X, 4);
        f.Host.Frames(60);
        Assert.Equal(5f * Dt, f.Position.X, 3);
        f.Host.Key(Key.D, false);
        f.Host.Frame();
        Assert.Equal(0f, f.Position.X, 4);
    }

    [Fact]
    public void AHeldFingerPushesTheRunnerForwardAgainstThePull()
    {
        var (f, _, drone) = RideSetup(new Vector3(0f, -10f, 2f));
        f.Host.Advance(1.0);
        Assert.Equal(drone.Position + new Vector3(0f, 10f, 0f), f.Position);
        f.Hold();
        // If the push added up, five frames would put him about 0.42 ahead instead of 0.083.
        f.Host.Frames(5);
        // Each frame the pull brings him back to the point and the finger puts him a frame's step ahead.
        Assert.Equal(drone.Position.Z + 5f * Dt, f.Position.Z, 4);
    }

    [Fact]
    public void LeavingTheDroneAreaDetachesAndUnlocksTheRunner()
    {
        var (f, _, _) = RideSetup(new Vector3(0f, -10f, 2f));
        var ride = Assert.IsType<DroneState>(f.StateMachine.CurrentState);
        // Beyond the volume's far side at z 12, so the next trigger pass sees him leave.
        AreaVolumes.PutRunnerAt(f, new Vector3(0f, 0f, 20f));
        Assert.True(f.Host.RunUntil(() => f.StateMachine.CurrentState is WalkState, 0.5));
        Assert.False(ride.IsAttached);
        Assert.True(f.Movement.CanMove);
        var left = f.Position;
        f.Host.Frames(10);
        // With no finger down he must stay put: a pull that was still active would draw him back
        // toward the drone.
        Assert.Equal(left, f.Position);
    }
}
