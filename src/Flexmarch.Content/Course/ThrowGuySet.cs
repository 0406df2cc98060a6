using System.Globalization;
using Flexmarch.Content.Audio;
using Flexmarch.Content.BossFights;
using Flexmarch.Content.Characters;
using Flexmarch.Content.CourseItems;
using Flexmarch.Content.Scenes.GameLevel;
using Flexmarch.Game;

namespace Flexmarch.Content.Course;

/// <summary>
/// The throw-a-guy fight's template: the arena and finish arch, the mark the character runs to, the guy in his
/// green tracksuit standing at the head of a railed distance track of 20 one-unit blocks (five marks each, a red
/// wall across every locked block and a padded end wall), the three cameras (the run-up from behind, the punch
/// from the side, the flight following the guy's hips), and the fight's own power meter on a canvas of its own.
/// Every length of the set is here, measured along z from the set's start.
/// </summary>
public static class ThrowGuySet
{
    public const float MarkZ = 8f;

    /// <summary>The guy stands here, at the track's origin, a punch's reach ahead of the mark.</summary>
    public const float GuyZ = 9.4f;

    public const float TrackWidth = 3f;
    public const float BlockLength = 1f;

    /// <summary>
    /// Each of the guy's parts: heavy enough that the meter's number (18 to 540) throws him metres, not
    /// kilometres, and that even the hardest punch (45 units a second) meets a wall before it can pass through it.
    /// </summary>
    public const float GuyPartMass = 12f;

    public const int CameraPriority = 40;

    /// <summary>Where the flight camera hangs from the guy's hips: to the side and a little behind, above the near rail.</summary>
    private static readonly Vector3 FlightOffset = new(3.9f, 3.1f, -2.7f);

    /// <summary>The distance labels' turn about y, so they face the flight camera's view.</summary>
    private static readonly float LabelYaw = MathF.Atan2(-FlightOffset.X, -FlightOffset.Z) * 180f / MathF.PI;

    private static readonly SegmentTheme Theme = FightArena.Theme("#6a4c93", "#5c4080", "#1982c4", "#ffca3a");

    public static BossFightBase Build()
    {
        var root = GameObject.CreateTemplate("Throw a Guy");
        var fight = root.AddComponent<Throw_a_Guy>();
        root.AddComponent<BossFightSegment>();
        var set = FightArena.BuildSet(root, Theme);
        fight.finishLine = FightArena.BuildFinishLine(set, Theme);

        var mark = new GameObject("Throw Mark", set);
        mark.Transform.LocalPosition = new Vector3(0f, 0f, MarkZ);
        var markAnimator = mark.AddComponent<Animator>();
        markAnimator.Controller = ThrowGuyClips.CreateController();
        // The mark only paces the walk-up; the character's own animator plays the footsteps.
        markAnimator.FireEvents = false;
        fight.throwAnimationController = markAnimator;
        var pad = new MeshComposer();
        pad.Cylinder(new Vector3(0f, 0.01f, 0f), 0.6f, 0.02f, Color.FromHex("#ffca3a"));
        pad.Cylinder(new Vector3(0f, 0.015f, 0f), 0.45f, 0.02f, Color.FromHex("#1d1d1d"));
        FightArena.Paint(mark, pad.Build("Throw Mark"));

        var guy = Guy(set);
        fight.enemyRigidbody = guy.ragdoll;
        fight.enemyController = guy.animator;

        var start = new GameObject("Track Start", set);
        start.Transform.LocalPosition = new Vector3(0f, 0f, GuyZ);
        var track = start.AddComponent<GenerateBlocks>();
        track.extensionStartPos = start.Transform;
        track.extraBarOffset = new Vector3(0f, 0f, BlockLength);
        track.guyRigidbody = guy.ragdoll;
        track.extension = Block("Track Block", end: false);
        track.extensionEnd = Block("Track End Block", end: true);
        fight.generateBlocks = track;

        fight.Cameras =
        [
            Camera("Run-up Camera", set, new Vector3(1.6f, 2.6f, MarkZ - 6.5f), mark.Transform, null),
            // Square to the side, just short of the track's head: the leap, the fist and the guy, no rail in the way.
            Camera("Punch Camera", set, new Vector3(4.9f, 1.5f, MarkZ + 0.9f), Aim(set, new Vector3(0f, 1.1f, MarkZ + 0.9f)), null),
            Camera("Flight Camera", set, Vector3.Zero, guy.ragdoll.rbs[0].Transform, guy.ragdoll.rbs[0].Transform),
        ];
        var shake = fight.Cameras[1].GameObject.AddComponent<CameraShake>();
        fight.Cameras[1].AddNoise();
        shake.startIntensity = 2.5f;
        shake.shakeDuration = 0.6f;
        shake.frequency = 3f;

        FightSetPieces.Banner(set, "Banner", "THROW A GUY", new Vector3(0f, 4.7f, FightArena.ArenaLength - 0.7f), new Vector2(6f, 1.3f),
            Color.FromHex("#1982c4"), Color.FromHex("#ffca3a"));
        // A row of lamps over the track, one side then the other.
        FightSetPieces.HangingLamps(set, Theme.Accent,
            [.. Enumerable.Range(0, 4).Select(i => new Vector3(i % 2 == 0 ? -2.2f : 2.2f, 4.6f, GuyZ + 1f + i * 5f))]);
        FightCrowd.Build(set, 5f, 27f, 7, seed: 5106);

        var canvas = UI.CreateCanvas("Throw Meter UI", sortingOrder: 15);
        canvas.Transform.SetParent(root.Transform, false);
        var meter = FightMeters.BuildPowerMeter(canvas.Transform);
        // Low on the screen, leaving the leap above it in view.
        meter.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(0f, 40f), FightMeters.PlateSize);
        fight.meter = meter;
        return fight;
    }

    private static (Ragdoll ragdoll, Animator animator) Guy(Transform set)
    {
        var look = new HumanoidLook(Color.FromHex("#E0AC84"), Color.FromHex("#5A3A22"), Color.FromHex("#2E9E5B"), Color.FromHex("#1F6F3F"), Color.FromHex("#F4F4F4"), HairStyle: HairStyle.Buzz);
        var controller = new AnimatorController("Throw Guy");
        controller.BaseLayer.DefaultState = controller.BaseLayer.AddState("Idle", HumanoidClips.Idle);
        var rig = HumanoidBuilder.Build(look, set, "Guy", controller);
        rig.Root.Transform.LocalPosition = new Vector3(0f, 0f, GuyZ);
        // He faces the character who runs at him.
        rig.Root.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        var ragdoll = RagdollFitting.Fit(rig, GuyPartMass);
        ragdoll.rbs[0].GameObject.Tag = ThrowGuy_Checkpoint.HipsTag;
        return (ragdoll, rig.Animator);
    }

    private static ThrowGuy_ExtensionBlock Block(string name, bool end)
    {
        var root = GameObject.CreateTemplate(name);
        var block = root.AddComponent<ThrowGuy_ExtensionBlock>();
        var floor = new MeshComposer();
        floor.Box(new Vector3(0f, 0.01f, BlockLength / 2f), new Vector3(TrackWidth, 0.02f, BlockLength), Color.FromHex("#2b2d42"));
        for (int s = -1; s <= 1; s += 2)
            floor.Box(new Vector3(s * (TrackWidth / 2f + 0.1f), 0.225f, BlockLength / 2f), new Vector3(0.2f, 0.45f, BlockLength), Color.FromHex("#ffca3a"));
        FightArena.Paint(root, floor.Build("Track Block"));
        for (int s = -1; s <= 1; s += 2)
        {
            var rail = root.AddComponent<BoxCollider>();
            // Taller than they look, so a limb flung high cannot carry the guy off the track.
            rail.Size = new Vector3(0.2f, 5f, BlockLength);
            rail.Center = new Vector3(s * (TrackWidth / 2f + 0.1f), 2.5f, BlockLength / 2f);
        }
        var pop = SoundLibrary.Get(SoundNames.CheckpointPop);
        for (int k = 0; k < 5; k++)
        {
            float z = k * BlockLength / 5f;
            var markObject = new GameObject("Mark " + k, root.Transform);
            markObject.Transform.LocalPosition = new Vector3(0f, 0f, z);
            var line = new MeshComposer();
            line.Box(new Vector3(0f, 0.025f, 0f), new Vector3(TrackWidth, 0.01f, k == 0 ? 0.06f : 0.025f), k == 0 ? Color.White : new Color(1f, 1f, 1f, 0.5f));
            FightArena.Paint(markObject, line.Build("Mark Line"));
            var trigger = markObject.AddComponent<BoxCollider>();
            trigger.IsTrigger = true;
            trigger.Size = new Vector3(TrackWidth, 2f, BlockLength / 5f);
            trigger.Center = new Vector3(0f, 1f, BlockLength / 10f);
            var checkpoint = markObject.AddComponent<ThrowGuy_Checkpoint>();
            checkpoint.triggerSound = pop;
            var label = new GameObject("Label", markObject.Transform);
            // The whole metres stand above the line of the smaller marks between them.
            label.Transform.LocalPosition = new Vector3(-TrackWidth / 2f - 0.45f, k == 0 ? 0.85f : 0.62f, 0f);
            // Turned towards the flight camera, which looks across the track and down it.
            label.Transform.LocalEulerAngles = new Vector3(0f, LabelYaw, 0f);
            var text = label.AddComponent<TextMesh>();
            text.Text = "0.0 m";
            text.Color = k == 0 ? Color.White : Color.FromHex("#ffca3a");
            text.CharacterSize = k == 0 ? 0.24f : 0.08f;
            text.CastShadows = false;
            checkpoint.text = text;
            var tick = new GameObject("Check", markObject.Transform);
            // On the rail under the label, so the lit mark and its distance read together.
            tick.Transform.LocalPosition = new Vector3(-TrackWidth / 2f - 0.1f, 0.53f, 0.1f);
            var tickMesh = new MeshComposer();
            tickMesh.Sphere(Vector3.Zero, 0.08f, Color.FromHex("#3ddc84"));
            FightArena.Paint(tick, tickMesh.Build("Check"));
            var renderer = tick.GetComponent<MeshRenderer>()!;
            renderer.SharedMaterial!.Emission = Color.FromHex("#3ddc84") * 0.6f;
            renderer.Enabled = false;
            checkpoint.check = renderer;
            block.checkpointList.Add(checkpoint);
        }
        var wall = new GameObject("Locked Wall", root.Transform);
        var wallMesh = new MeshComposer();
        // A low barrier, so the walls further down still show as a row of locks the upgrade will open.
        wallMesh.Box(new Vector3(0f, 0.6f, 0.15f), new Vector3(TrackWidth, 1.2f, 0.3f), Color.FromHex("#d62828"));
        wallMesh.Box(new Vector3(0f, 0.62f, -0.01f), new Vector3(0.36f, 0.36f, 0.02f), Color.FromHex("#ffca3a"));
        wallMesh.Box(new Vector3(0f, 0.9f, -0.01f), new Vector3(0.22f, 0.2f, 0.02f), Color.FromHex("#ffca3a"));
        FightArena.Paint(wall, wallMesh.Build("Locked Wall"));
        var wallBox = wall.AddComponent<BoxCollider>();
        // Taller than it looks, so a guy thrown hard cannot sail over it, and as deep as the block: the locked
        // blocks make one solid run that a body covering a metre a physics step cannot skip.
        wallBox.Size = new Vector3(TrackWidth, 6f, BlockLength);
        wallBox.Center = new Vector3(0f, 3f, BlockLength / 2f);
        block.lockedWall = wall;
        if (end)
        {
            // The track's end: a padded wall that stays, so the strongest punch still lands on the track.
            var stop = new GameObject("End Wall", root.Transform);
            var stopMesh = new MeshComposer();
            stopMesh.Box(new Vector3(0f, 1.5f, BlockLength + 1f), new Vector3(TrackWidth + 0.6f, 3f, 2f), Color.FromHex("#1982c4"));
            FightArena.Paint(stop, stopMesh.Build("End Wall"));
            var stopBox = stop.AddComponent<BoxCollider>();
            stopBox.Size = new Vector3(TrackWidth + 0.6f, 6f, 2f);
            stopBox.Center = new Vector3(0f, 3f, BlockLength + 1f);
        }
        return block;
    }

    private static Transform Aim(Transform set, Vector3 at)
    {
        var aim = new GameObject("Camera Aim", set);
        aim.Transform.LocalPosition = at;
        return aim.Transform;
    }

    private static VirtualCamera Camera(string name, Transform set, Vector3 at, Transform lookAt, Transform? follow)
    {
        var go = new GameObject(name, set);
        go.Transform.LocalPosition = at;
        var cam = go.AddComponent<VirtualCamera>();
        cam.Priority = CameraPriority;
        cam.FieldOfView = 55f;
        cam.LookAt = lookAt;
        if (follow is not null)
        {
            cam.Follow = follow;
            cam.FollowOffset = FlightOffset;
        }
        go.SetActive(false);
        return cam;
    }
}
