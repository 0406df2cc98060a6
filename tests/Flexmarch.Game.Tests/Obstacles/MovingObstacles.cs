/*
 * Tests the trampoline, the treadmill and the worker's sled against a kinematic runner: a test
 * sets his position and then runs a frame so that the trigger contact is noticed. The effects play
 * out over time, so they are read after advancing the host by set amounts, sometimes in the middle
 * of a movement. SledRig builds the sled with its track and worker but leaves it switched off; a
 * test starts it by activating the sled's object.
 */
using Flexmarch.Game.Tests.Core;

namespace Flexmarch.Game.Tests.Obstacles;

public class MovingObstacles
{
    private static GameObject TriggerBox(string name, Vector3 size)
    {
        var go = new GameObject(name);
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
        return go;
    }

    /// <summary>
    /// Carries either a PlayerMovement, as the treadmill test asks for, or a RecordingFaller, never
    /// both, so a runner with movement has no recorded calls to read.
    /// </summary>
    private static GameObject KinematicRunner(Vector3 at, bool movement = false)
    {
        var go = new GameObject("Runner");
        go.Transform.Position = at;
        go.AddComponent<SphereCollider>().Radius = 0.3f;
        go.AddComponent<Rigidbody>().IsKinematic = true;
        if (movement) go.AddComponent<PlayerMovement>();
        else go.AddComponent<RecordingFaller>();
        return go;
    }

    [Fact]
    public void EveryLandingOnTheTrampolineJumpsAndStartsANewDipOfTheCloth()
    {
        var host = CoreFixture.NewGame();
        var pad = TriggerBox("Trampoline", new Vector3(2f, 0.5f, 2f));
        var cloth = new GameObject("Cloth").AddComponent<SkinnedMeshRenderer>();
        // One vertex and one matching offset are enough for blend shape 0 to exist; its weight of
        // 100 is the cloth at rest.
        cloth.SharedMesh = new Mesh("Cloth") { Vertices = [Vector3.Zero], Indices = [] };
        cloth.Skin = new MeshSkin();
        cloth.Skin.AddBlendShape(new BlendShape("Taut", [Vector3.UnitY]));
        cloth.SetBlendShapeWeight(0, 100f);
        pad.AddComponent<Trampoline>().trampolineBlendshape = cloth;
        var runner = KinematicRunner(new Vector3(0f, 5f, 0f));
        var calls = runner.GetComponent<RecordingFaller>()!.Calls;
        host.Frame();

        runner.Transform.Position = Vector3.Zero;
        host.Frame();
        Assert.Equal(["TrampolineJump"], calls);
        host.Advance(0.25);
        // Half way through the half-second dip an in-sine has covered 1 − cos 45° ≈ 0.29, so the
        // weight is near 71.
        float half = cloth.GetBlendShapeWeight(0);
        // In-sine: slow at first, so a quarter-second in it has dipped less than half way.
        Assert.InRange(half, 55f, 85f);
        host.Advance(0.25);
        Assert.Equal(0f, cloth.GetBlendShapeWeight(0), 1);
        // A second landing while the cloth springs back starts another pair over the running one.
        runner.Transform.Position = new Vector3(0f, 5f, 0f);
        // This frame with the runner away lets the contact end; without it his return would be no
        // new entry and bring no second jump.
        host.Frame();
        runner.Transform.Position = Vector3.Zero;
        host.Frame();
        Assert.Equal(["TrampolineJump", "TrampolineJump"], calls);
        Assert.Equal(2, Tweens.ActiveCount);
        host.Advance(2.0);
        // The overlapping movements have to run out and still leave the cloth fully taut.
        Assert.Equal(100f, cloth.GetBlendShapeWeight(0), 1);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void TheTreadmillBeltScrollsOnItsOwnMaterialAndHoldsTheRunnerBackOnlyWhileHeIsOnIt()
    {
        var host = CoreFixture.NewGame();
        var mill = TriggerBox("Treadmill", new Vector3(3f, 1f, 4f));
        // Facing the runner, who runs along +z.
        mill.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        var shared = new Material("Belt");
        var belt = new GameObject("Belt", mill.Transform).AddComponent<MeshRenderer>();
        belt.SharedMaterial = shared;
        var treadmill = mill.AddComponent<Treadmill>();
        treadmill.targetRenderer = belt;
        var runner = KinematicRunner(new Vector3(0f, 0f, -10f), movement: true);
        host.Frame();

        host.Advance(1.0);
        Assert.Equal(1f, belt.Material!.MainTextureOffset.Y, 1);
        // The offset changes on the renderer's own material; writing to the shared one would
        // scroll other belts that use it too.
        Assert.Equal(Vector2.Zero, shared.MainTextureOffset);
        Assert.Equal(-10f, runner.Transform.Position.Z, 4);

        runner.Transform.Position = new Vector3(0f, 0f, 0f);
        host.Frame();
        Assert.True(treadmill.Entered);
        // Read after the entry frame, which may already have moved him. In the next half second he
        // goes from about 0 to −1.5, still on the mill, which ends at −2.
        float z = runner.Transform.Position.Z;
        host.Advance(0.5);
        // 3 units a second back towards where he came from.
        Assert.Equal(z - 1.5f, runner.Transform.Position.Z, 1);

        runner.Transform.Position = new Vector3(0f, 0f, -10f);
        host.Frames(2);
        Assert.False(treadmill.Entered);
        float offset = belt.Material!.MainTextureOffset.Y;
        z = runner.Transform.Position.Z;
        host.Advance(1.0);
        Assert.Equal(z, runner.Transform.Position.Z, 4);
        // The belt does not depend on the contact: it still scrolls one unit a second after he has
        // left.
        Assert.Equal(offset + 1f, belt.Material!.MainTextureOffset.Y, 1);
    }

    private sealed class SledRig
    {
        public SledRig(float startX)
        {
            Host = CoreFixture.NewGame();
            var track = new GameObject("Track");
            End1 = new GameObject("End 1", track.Transform).Transform;
            End2 = new GameObject("End 2", track.Transform).Transform;
            End2.LocalPosition = new Vector3(3f, 0f, 0f);
            var worker = new GameObject("Worker");
            Animator = worker.AddComponent<Animator>();
            var controller = new AnimatorController("Sled Worker");
            controller.AddParameter("Forward", AnimatorControllerParameterType.Bool);
            controller.BaseLayer.DefaultState = controller.BaseLayer.AddState("Push", new AnimationClip("Push", 1f, isLooping: true));
            Animator.Controller = controller;
            var npc = worker.AddComponent<NPC>();
            npc.animator = Animator;
            var sledObject = TriggerBox("Sled", new Vector3(1f, 1f, 1f));
            sledObject.Transform.SetParent(track.Transform, false);
            sledObject.Transform.LocalPosition = new Vector3(startX, 0f, 0f);
            // The object goes inactive before MovingSled is added, so the first look at the ends,
            // made on activation, finds Npc, end1 and end2 already set.
            sledObject.SetActive(false);
            Sled = sledObject.AddComponent<MovingSled>();
            Sled.Npc = npc;
            Sled.end1 = End1;
            Sled.end2 = End2;
        }

        public HeadlessHost Host { get; }
        public Transform End1 { get; }
        public Transform End2 { get; }
        public Animator Animator { get; }
        public MovingSled Sled { get; }
    }

    [Fact]
    public void ASledStartingAtItsFarEndTurnsTheWorkerRoundAtOnceAndAgainAtTheNearEnd()
    {
        var rig = new SledRig(startX: 2.6f);
        rig.Sled.GameObject.SetActive(true);
        // The far end is at 3, so a sled 0.4 away already counts as having reached it. The
        // animator's Forward is the opposite of the sled's forward.
        Assert.False(rig.Sled.forward);
        Assert.True(rig.Animator.GetBool("Forward"));

        // Hauled back by its worker's pulls, it reaches the near end and is noticed within half a second.
        for (int i = 0; i < 6; i++)
        {
            rig.Sled.Pull();
            rig.Host.Advance(0.75);
        }
        // Six pulls of 0.4 bring it from 2.6 to 0.2.
        Assert.Equal(2.6f - 2.4f, rig.Sled.Transform.LocalPosition.X, 3);
        rig.Host.Advance(0.5);
        Assert.True(rig.Sled.forward);
        Assert.False(rig.Animator.GetBool("Forward"));

        rig.Sled.Push();
        rig.Host.Advance(1.05);
        // A push covers 0.5, from 0.2 to 0.7, and moving off the near end leaves the direction as
        // it was.
        Assert.Equal(0.7f, rig.Sled.Transform.LocalPosition.X, 3);
        Assert.True(rig.Sled.forward);
    }

    [Fact]
    public void TheSledOnlyLooksForItsEndsTwiceASecondOfRealTime()
    {
        var rig = new SledRig(startX: 1.5f);
        rig.Sled.GameObject.SetActive(true);
        rig.Host.Frame();
        // Moved onto its far end between two looks: nothing changes until the next look.
        rig.Sled.Transform.LocalPosition = new Vector3(3f, 0f, 0f);
        rig.Host.Advance(0.4);
        Assert.True(rig.Sled.forward);
        // Together with the 0.4 this makes 0.55 s since the move, which is past the next
        // half-second look.
        rig.Host.Advance(0.15);
        Assert.False(rig.Sled.forward);
    }

    [Fact]
    public void TouchedByTheRunnerTheSledStopsWhereItIsForGood()
    {
        var rig = new SledRig(startX: 1f);
        rig.Sled.GameObject.SetActive(true);
        var runner = KinematicRunner(new Vector3(1f, 0f, -5f));
        rig.Host.Frame();
        rig.Sled.Push();
        rig.Host.Advance(0.5);
        float x = rig.Sled.Transform.LocalPosition.X;
        // A whole push would end at 1.5, so this range catches the sled in the middle of one.
        Assert.InRange(x, 1.1f, 1.4f);

        runner.Transform.Position = new Vector3(x, 0f, 0f);
        rig.Host.Frame();
        Assert.False(rig.Sled.Enabled);
        // Read again because the sled may still have moved in the frame of the contact; from here
        // on the rest of the push must not arrive.
        x = rig.Sled.Transform.LocalPosition.X;
        rig.Host.Advance(1.0);
        Assert.Equal(x, rig.Sled.Transform.LocalPosition.X, 2);
        // Pushed onto its far end afterwards, it never turns the worker round again.
        rig.Sled.Transform.LocalPosition = new Vector3(3f, 0f, 0f);
        rig.Host.Advance(1.0);
        Assert.True(rig.Sled.forward);
        Assert.False(rig.Animator.GetBool("Forward"));
    }
}
