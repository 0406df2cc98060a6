using Flexmarch.Content.CourseItems;
using Flexmarch.Content.Player;
using Flexmarch.Game;

namespace Flexmarch.Content.Scenes.GameLevel;

/// <summary>
/// The runner: one object tagged "Player" carrying every player component, a body that physics moves (gravity
/// on, turning locked), its capsule, the selected catalogue character placed under it, the camera rig (a child
/// virtual camera behind and above, and the shake camera), the real camera with its brain, and the muscle bar.
/// </summary>
public static class PlayerObject
{
    /// <summary>Where the primary camera sits relative to the runner.</summary>
    public static readonly Vector3 CameraOffset = new(0f, 4.6f, -6.8f);

    /// <summary>The point the cameras look at, relative to the runner: a little ahead of him, at chest height.</summary>
    public static readonly Vector3 CameraAim = new(0f, 1.1f, 3.5f);

    /// <summary>
    /// Builds the runner as <paramref name="options"/> say (the game's runner by default) and hands back its parts.
    /// Components update in the order they are added here: the input handler comes first, so the movement and the
    /// state machine decide on this frame's touches.
    /// </summary>
    public static PlayerParts Build(Scene scene, PlayerBuildOptions? options = null)
    {
        _ = scene;
        var o = options ?? new PlayerBuildOptions();
        var player = new GameObject("Player") { Tag = "Player", Layer = BystanderBuilder.RunnerLayer };

        var body = player.AddComponent<Rigidbody>();
        // Heavy enough that the falls' impulses (200 back, 30 on a fatal fall) knock him a few metres, not off the map.
        body.Mass = o.Mass;
        body.Drag = o.Drag;
        body.UseGravity = o.UseGravity;
        body.Constraints = RigidbodyConstraints.FreezeRotation;
        var capsule = player.AddComponent<CapsuleCollider>();
        capsule.Center = o.CapsuleCenter;
        capsule.Height = o.CapsuleHeight;
        capsule.Radius = o.CapsuleRadius;
        capsule.Friction = o.CapsuleFriction;

        if (o.AutoRun) player.AddComponent<AutoRunInput>();
        var input = player.AddComponent<TouchInputHandler>();
        var movement = player.AddComponent<PlayerMovement>();
        var muscles = player.AddComponent<PlayerMuscleSystem>();
        var blast = player.AddComponent<WallDestroyer>();
        var animation = o.Animation?.Invoke(player) ?? player.AddComponent<PlayerAnimation>();
        var states = player.AddComponent<PlayerStateMachine>();
        var controller = player.AddComponent<PlayerController>();
        player.AddComponent<RunnerPoses>();
        if (o.CourseReactions)
        {
            player.AddComponent<PlayerCollisionHandler>();
            player.AddComponent<PlayerTransformation>();
        }

        var holder = new GameObject("CharacterHolder", player.Transform);
        holder.Transform.LocalPosition = o.HolderOffset;
        var placer = player.AddComponent<InstantiateCharacter>();
        placer.characterSelection = o.Catalogue ?? CharacterCatalogueContent.For(Runtime.Current);
        placer.parent = holder.Transform;
        controller.characterInstantiater = placer;

        if (o.Cameras) BuildCameras(player);
        if (o.WallFitting) RunnerFitting.Fit(player);
        Image? bar = null;
        if (o.MuscleBar) muscles.muscleFillBar = bar = BuildMuscleBar(muscles);
        return new PlayerParts(player, body, input, movement, muscles, blast, animation, states, controller, placer, bar);
    }

    private static void BuildCameras(GameObject player)
    {
        var aim = new GameObject("CameraAim", player.Transform);
        aim.Transform.LocalPosition = CameraAim;

        // The cameras ride along as children rather than following: a fatal fall unparents the live one, and it
        // then stays where it was and watches the body fall.
        var primary = Camera("PrimaryCam", player.Transform, aim.Transform);
        var shake = Camera("ShakeCam", player.Transform, aim.Transform);
        shake.AddNoise();
        shake.GameObject.AddComponent<CameraShake>();
        var rig = player.AddComponent<CameraRef>();
        rig.primaryCam = primary;
        rig.shakeCam = shake;

        var main = new GameObject("Main Camera");
        var cam = main.AddComponent<Camera>();
        cam.FieldOfView = 60f;
        cam.Background = new Color(0.56f, 0.80f, 0.97f);
        cam.FogStart = 40f;
        cam.FogEnd = 170f;
        main.Transform.Position = player.Transform.Position + CameraOffset;
        main.Transform.LookAt(player.Transform.Position + CameraAim);
        rig.brainCam = main.AddComponent<CameraBrain>();
        rig.brainCam.DefaultBlend = 0.4f;
    }

    private static VirtualCamera Camera(string name, Transform parent, Transform aim)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = CameraOffset;
        var vcam = go.AddComponent<VirtualCamera>();
        vcam.FieldOfView = 60f;
        vcam.LookAt = aim;
        return vcam;
    }

    /// <summary>A bar at the top of the screen; it starts at the share the scene's muscle size gives.</summary>
    private static Image BuildMuscleBar(PlayerMuscleSystem muscles)
    {
        var canvas = UI.CreateCanvas("PlayerHUD", sortingOrder: 5);
        var frame = UI.CreateImage("MuscleBarFrame", canvas.Transform, new Color(0.11f, 0.12f, 0.20f, 0.78f), 26f);
        frame.RaycastTarget = false;
        frame.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -250f), new Vector2(600f, 52f));
        var fill = UI.CreateImage("MuscleFill", frame.Transform, new Color(1f, 0.42f, 0.24f), 20f);
        fill.RaycastTarget = false;
        fill.RectTransform.StretchBetween(Vector2.Zero, Vector2.One, 8f, 8f, 8f, 8f);
        fill.SetFilled(FillMethod.Horizontal, muscles._currentMuscleSize / muscles._maxMuscleSize);
        var label = UI.CreateLabel("MuscleLabel", frame.Transform, "MUSCLE", 30f, Color.White);
        label.RaycastTarget = false;
        label.Bold = true;
        return fill;
    }
}
