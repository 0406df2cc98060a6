/*
 * Pushes three plain crates out of a fly, a drone and a rope swing area and checks that nothing
 * reacts to them. A crate has a collider and a rigidbody, so it can overlap a volume, but it has
 * no state machine to switch. The fixture's runner, the rope flag, the rope camera and the log are
 * then read for side effects.
 */
using Flexmarch.Game;
using Flexmarch.Game.Tests.Player;

namespace Flexmarch.Game.Tests.SpecialAreas;

public class ForeignColliders
{
    [Fact]
    public void ABodyWithoutAStateMachineIsIgnoredByEveryArea()
    {
        var f = new PlayerFixture(recordAnimation: true);
        var fly = AreaVolumes.Add<FlyArea>(new Vector3(0f, 1f, 20f), new Vector3(2f, 2f, 2f));
        var drone = AreaVolumes.Add<DroneArea>(new Vector3(5f, 1f, 20f), new Vector3(2f, 2f, 2f));
        drone.drone = new GameObject("Drone").Transform;
        var rope = AreaVolumes.Add<RopeSwingArea>(new Vector3(-5f, 1f, 20f), new Vector3(2f, 2f, 2f));
        var ropeCamera = new GameObject("RopeCamera");
        rope.RopeCamera = ropeCamera.AddComponent<VirtualCamera>();
        // Starts switched off, so a swing begun by the crate would show as an active camera.
        ropeCamera.SetActive(false);

        var boxes = new List<GameObject>();
        foreach (var x in new[] { 0f, 5f, -5f })
        {
            var box = new GameObject("Crate");
            box.Transform.Position = new Vector3(x, 1f, 20f);
            box.AddComponent<BoxCollider>();
            box.AddComponent<Rigidbody>().UseGravity = false;
            boxes.Add(box);
        }
        // Frames run on both sides of the 10 unit jump, so the areas get to see the crates inside
        // as well as gone.
        f.Host.Frames(3);
        foreach (var box in boxes) box.Transform.Position += new Vector3(0f, 0f, 10f);
        f.Host.Frames(3);

        Assert.IsType<WalkState>(f.StateMachine.CurrentState);
        Assert.False(rope.isExit);
        Assert.False(ropeCamera.ActiveSelf);
        foreach (var e in f.Host.Log.Entries) Assert.NotEqual(LogLevel.Error, e.Level);
    }
}
