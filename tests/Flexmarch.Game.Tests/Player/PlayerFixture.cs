using Flexmarch.Content.Scenes.GameLevel;
using Flexmarch.Game;

namespace Flexmarch.Game.Tests.Player;

/// <summary>
/// A runner made by the game's own runner builder, with a small one-mesh character placed through a one-row
/// catalogue, a child virtual camera, and a game flow that is registered but never starts by itself (the
/// test opens the run with <see cref="StartRun"/>). The body is dynamic without gravity, so falls' impulses act
/// but the runner does not drop.
/// </summary>
internal sealed class PlayerFixture
{
    public const string MuscleShape = "Muscle";

    public PlayerFixture(float muscleSize = 1f, float maxMuscleSize = 100f, bool recordAnimation = false)
    {
        ServiceLocator.ClearServices();
        Host = new HeadlessHost();
        Catalogue = new CharacterDataModel();
        Catalogue.characterDataSets.Add(new CharacterDataSet { characterID = 1, cost = 0, character = BuildCharacterTemplate("Tester") });

        using (Host.Runtime.DeferAwake())
        {
            var parts = PlayerObject.Build(Host.Runtime.Scenes.ActiveScene, new PlayerBuildOptions
            {
                Catalogue = Catalogue,
                Mass = 50f,
                Drag = 0f,
                UseGravity = false,
                CapsuleCenter = new Vector3(0f, 1f, 0f),
                CapsuleHeight = 2f,
                CapsuleRadius = 0.4f,
                CapsuleFriction = 0.6f,
                HolderOffset = Vector3.Zero,
                AutoRun = false,
                Animation = recordAnimation ? go => go.AddComponent<RecordingAnimation>() : null,
                CourseReactions = false,
                WallFitting = false,
                Cameras = false,
                MuscleBar = false,
            });
            Player = parts.Player;
            Body = parts.Body;
            Input = parts.Input;
            Movement = parts.Movement;
            Muscles = parts.Muscles;
            Muscles._currentMuscleSize = muscleSize;
            Muscles._maxMuscleSize = maxMuscleSize;
            Blast = parts.Blast;
            Recorder = parts.Animation as RecordingAnimation;
            Animation = parts.Animation as PlayerAnimation;
            StateMachine = parts.StateMachine;
            Controller = parts.Controller;
            Placer = parts.Placer;
            var cameraObject = new GameObject("PlayerCamera", Player.Transform);
            cameraObject.Transform.LocalPosition = new Vector3(0f, 4f, -6f);
            Camera = cameraObject.AddComponent<VirtualCamera>();

            var canvas = UI.CreateCanvas("HUD");
            Bar = UI.CreateImage("MuscleBar", canvas.Transform, Color.White);
            Bar.SetFilled(FillMethod.Horizontal, 0.3f);
            Bar.RaycastTarget = false;
            Muscles.muscleFillBar = Bar;

            var flow = new GameObject("GameManager");
            Flow = flow.AddComponent<GameManager>();
            Flow.Enabled = false;
            var ui = flow.AddComponent<UIControler>();
            ui.Enabled = false;
            ui.levelLostUI = new GameObject("LevelLost", flow.Transform);
            ui.levelLostUI.SetActive(false);
            ui.levelCompletionUI = new GameObject("LevelComplete", flow.Transform);
            ui.levelCompletionUI.SetActive(false);
            ui.Setting = new GameObject("Setting", flow.Transform);
            ui.CurrentLevel = new GameObject("CurrentLevel", flow.Transform);
            Flow.GameUi = ui;
            Flow.playerController = Controller;
            Flow.playerMovement = Movement;
            LevelLost = ui.levelLostUI;
        }
        // The flow stays disabled so it builds no course; it is registered by hand in its place.
        ServiceLocator.Register(Flow);
        Character = Placer.instantiatedCharacter!;
    }

    public HeadlessHost Host { get; }
    public CharacterDataModel Catalogue { get; }
    public GameObject Player { get; }
    public Rigidbody Body { get; }
    public TouchInputHandler Input { get; }
    public PlayerMovement Movement { get; }
    public PlayerMuscleSystem Muscles { get; }
    public WallDestroyer Blast { get; }
    public PlayerAnimation? Animation { get; }
    public RecordingAnimation? Recorder { get; }
    public PlayerStateMachine StateMachine { get; }
    public PlayerController Controller { get; }
    public InstantiateCharacter Placer { get; }
    public VirtualCamera Camera { get; }
    public Image Bar { get; }
    public GameManager Flow { get; }
    public GameObject LevelLost { get; }
    public CharacterRef Character { get; }

    public SkinnedMeshRenderer MuscleMesh => Character.blendshapes[0];

    public float MorphWeight => MuscleMesh.GetBlendShapeWeight(0);

    public Vector3 Position => Player.Transform.Position;

    /// <summary>What the game flow's start does: the run begins and the lock opens.</summary>
    public void StartRun()
    {
        Flow.isGameRunning = true;
        Movement.CanMove = true;
    }

    /// <summary>Presses the first finger at the screen's centre and keeps it still for a frame.</summary>
    public void Hold(float x = 540f)
    {
        Host.Pointer(true, x, 960f);
        Host.Frame();
    }

    public void Release() => Host.Pointer(false, 0f, 960f);

    /// <summary>Moves the held finger to <paramref name="x"/> pixels and runs the frame that sees it.</summary>
    public void Drag(float x)
    {
        Host.Pointer(true, x, 960f);
        Host.Frame();
    }

    /// <summary>A template with the rig record, an animator with the runner's parameters, and one mesh carrying a muscle morph.</summary>
    public static CharacterRef BuildCharacterTemplate(string name)
    {
        var root = GameObject.CreateTemplate(name);
        root.AddComponent<AudioSource>();
        var animator = root.AddComponent<Animator>();
        animator.Controller = BuildController();
        var bodyObject = new GameObject("Body", root.Transform);
        var renderer = bodyObject.AddComponent<SkinnedMeshRenderer>();
        var mesh = Primitives.Box(Vector3.One);
        var skin = new MeshSkin();
        var deltas = new Vector3[mesh.Vertices.Length];
        for (int i = 0; i < deltas.Length; i++) deltas[i] = mesh.Vertices[i] * 0.5f;
        skin.AddBlendShape(new BlendShape(MuscleShape, deltas));
        renderer.SharedMesh = mesh;
        renderer.Skin = skin;
        var record = root.AddComponent<CharacterRef>();
        record.characterName = name;
        record.animator = animator;
        record.blendshapes = new[] { renderer };
        record.BlendshapeIndex = 0;
        return record;
    }

    private static AnimatorController BuildController()
    {
        var c = new AnimatorController("TestRunner");
        c.AddParameter("Blend", AnimatorControllerParameterType.Float);
        foreach (var trigger in new[] { "ShoulderPush", "HeadFall", "FallBack", "KickNpc", "Trampoline1", "Trampoline2" })
            c.AddParameter(trigger, AnimatorControllerParameterType.Trigger);
        var tree = new BlendTree("Blend");
        tree.AddChild(new AnimationClip("Stand", 1f, true), 0f)
            .AddChild(new AnimationClip("Run", 1f, true), 1f)
            .AddChild(new AnimationClip("MuscleRun", 1f, true), 2f);
        c.BaseLayer.AddState("Locomotion", tree);
        return c;
    }
}
