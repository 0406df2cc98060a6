/*
 * Builds a whole physics scene in one pass: camera and lights, a floor, then three setups that
 * share only that floor. Build lays out the surroundings and calls BuildBricks, BuildGate and
 * BuildRagdoll; no method here runs per frame, so the motion comes from starting poses, one
 * starting velocity and the physics itself. The only code that acts later is the gate sensor's
 * listener, which recolours the lamp. The ragdoll is assembled by Part, which gives each body a
 * collider and a Rigidbody, and then by Ball and Hinge, which look up the parent's Rigidbody, so a
 * parent must be made before its child is joined.
 */
using Flexmarch.Game;

namespace Flexmarch.Content.Previews;

/// <summary>
/// Preview scene "PhysicsSandbox" (selectable with --scene PhysicsSandbox): bricks dropped on a floor, a ball
/// rolling through a gate whose lamp lights when the ball enters the gate's trigger, and a jointed ragdoll
/// falling onto the floor.
/// </summary>
public static class PhysicsSandbox
{
    /// <summary>
    /// The lamp changes from Unlit to this once the ball has entered the gate; nothing here turns
    /// it back.
    /// </summary>
    private static readonly Color Lit = new(1f, 0.85f, 0.2f);
    private static readonly Color Unlit = new(0.25f, 0.25f, 0.3f);

    public static void Build(Scene scene)
    {
        var camera = new GameObject("Main Camera");
        camera.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 7, -15);
        camera.Transform.LookAt(new Vector3(0, 1f, 2));

        var sun = new GameObject("Sun");
        sun.AddComponent<Light>().Kind = LightKind.Directional;
        sun.Transform.EulerAngles = new Vector3(50, 30, 0);
        var sky = new GameObject("Ambient");
        var ambient = sky.AddComponent<Light>();
        ambient.Kind = LightKind.Ambient;
        ambient.Intensity = 0.35f;

        var floor = Primitives.CreateObject("Floor", Primitives.Box(new Vector3(20, 1, 16)), new Color(0.55f, 0.6f, 0.55f));
        // The slab is 1 thick and centred at −0.5, so its top face lies at y = 0, the level from
        // which the gate and the ball are measured.
        floor.Transform.Position = new Vector3(0, -0.5f, 2);
        floor.AddComponent<BoxCollider>().Size = new Vector3(20, 1, 16);

        BuildBricks();
        BuildGate();
        BuildRagdoll(new Vector3(0.2f, 3.5f, -2f));
    }

    private static void BuildBricks()
    {
        var brickSize = new Vector3(1f, 0.5f, 0.5f);
        var colours = new[] { new Color(0.75f, 0.3f, 0.2f), new Color(0.65f, 0.25f, 0.18f), new Color(0.8f, 0.45f, 0.3f) };
        for (int i = 0; i < 15; i++)
        {
            // Brick 7, for example, gets column 1 and layer 2, so it starts at (−3.4, 3.3, 1.0),
            // turned by (34, 47, 18).
            int column = i % 3;
            int layer = i / 3;
            var brick = Primitives.CreateObject("Brick", Primitives.Box(brickSize), colours[i % colours.Length]);
            // Layers are 0.9 apart while a brick is only 0.5 tall, so the bricks start as a loose,
            // tilted cloud and tumble into a heap instead of standing as a wall.
            brick.Transform.Position = new Vector3(-4.6f + column * 1.2f, 1.5f + layer * 0.9f, 1f + (layer % 2) * 0.3f);
            brick.Transform.EulerAngles = new Vector3(layer * 17f, column * 25f + layer * 11f, layer * 9f);
            brick.AddComponent<BoxCollider>().Size = brickSize;
            brick.AddComponent<Rigidbody>().Mass = 0.8f;
        }
    }

    private static void BuildGate()
    {
        var gatePosition = new Vector3(3f, 0f, 1f);
        var postMesh = Primitives.Box(new Vector3(0.3f, 2.4f, 0.3f));
        var postColour = new Color(0.35f, 0.35f, 0.4f);
        var left = Primitives.CreateObject("GatePostLeft", postMesh, postColour);
        // The posts stand 1.2 either side of the gate's centre and are 0.3 wide, which leaves an
        // opening of 2.1, the same width as the sensor below.
        left.Transform.Position = gatePosition + new Vector3(-1.2f, 1.2f, 0);
        left.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 2.4f, 0.3f);
        var right = Primitives.CreateObject("GatePostRight", postMesh, postColour);
        right.Transform.Position = gatePosition + new Vector3(1.2f, 1.2f, 0);
        right.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 2.4f, 0.3f);
        var beam = Primitives.CreateObject("GateBeam", Primitives.Box(new Vector3(2.7f, 0.3f, 0.3f)), postColour);
        // The posts end at 2.4 and the beam is 0.3 high, so a centre of 2.55 rests it exactly on
        // them. It has no collider and is only seen.
        beam.Transform.Position = gatePosition + new Vector3(0, 2.55f, 0);

        var lamp = Primitives.CreateObject("GateLamp", Primitives.Sphere(0.35f), Unlit);
        lamp.Transform.Position = gatePosition + new Vector3(0, 3.1f, 0);
        // The listener below keeps this reference, so the lamp is recoloured through its material
        // without being looked up again.
        var lampMaterial = lamp.GetComponent<MeshRenderer>()!.SharedMaterial!;

        var sensor = new GameObject("GateSensor");
        sensor.Transform.Position = gatePosition + new Vector3(0, 1.1f, 0);
        var volume = sensor.AddComponent<BoxCollider>();
        volume.Size = new Vector3(2.1f, 2.2f, 0.6f);
        // A trigger reports contact without blocking, so the ball rolls on through the gate.
        volume.IsTrigger = true;
        var events = sensor.AddComponent<CollisionEvents>();
        events.TriggerEnter = new SceneEvent<Collider>();
        events.TriggerEnter.AddListener(other =>
        {
            // Bricks or ragdoll parts may tumble into the sensor too; the tag keeps them from
            // lighting the lamp.
            if (!other.CompareTag("Ball")) return;
            lampMaterial.Color = Lit;
            lampMaterial.Emission = Lit;
        });

        var ball = Primitives.CreateObject("Ball", Primitives.Sphere(0.4f), new Color(0.2f, 0.45f, 0.9f));
        ball.Tag = "Ball";
        // The centre is one radius above the floor, so the ball starts in contact with it and
        // rolls at once. Its front is 4.3 short of the sensor, about 1.1 s away at the starting
        // speed of 4.
        ball.Transform.Position = gatePosition + new Vector3(0, 0.4f, -5f);
        ball.AddComponent<SphereCollider>().Radius = 0.4f;
        var rb = ball.AddComponent<Rigidbody>();
        rb.Mass = 2f;
        rb.Velocity = new Vector3(0, 0, 4f);
    }

    /// <summary>A small humanoid of boxes and capsules held together by ball joints (hips, shoulders, neck) and hinges (knees, elbows).</summary>
    private static void BuildRagdoll(Vector3 at)
    {
        var root = new GameObject("Ragdoll");
        root.Transform.Position = at;
        // The root has no Rigidbody and only sets the starting pose; its tilt turns all the parts
        // together, so the figure lands off balance.
        root.Transform.EulerAngles = new Vector3(0, 0, 25);
        var skin = new Color(0.95f, 0.75f, 0.6f);
        var shirt = new Color(0.2f, 0.6f, 0.35f);
        var trousers = new Color(0.2f, 0.25f, 0.5f);

        var pelvis = Part(root, "Hips", Primitives.Box(new Vector3(0.5f, 0.3f, 0.3f)), trousers, new Vector3(0, 0, 0), box: new Vector3(0.5f, 0.3f, 0.3f));
        var chest = Part(root, "Chest", Primitives.Box(new Vector3(0.6f, 0.6f, 0.32f)), shirt, new Vector3(0, 0.48f, 0), box: new Vector3(0.6f, 0.6f, 0.32f));
        // Anchors are in the child part's own space: the chest's centre at 0.48 less 0.3 puts this
        // joint at 0.18, just above the top of the hips at 0.15.
        Ball(chest, pelvis, new Vector3(0, -0.3f, 0), 30f);
        var head = Part(root, "Head", Primitives.Sphere(0.2f), skin, new Vector3(0, 1.02f, 0), radius: 0.2f);
        Ball(head, chest, new Vector3(0, -0.22f, 0), 40f);

        // The side is −1 and then 1, so multiplying the x offsets by it mirrors each limb.
        for (int side = -1; side <= 1; side += 2)
        {
            string name = side < 0 ? "Left" : "Right";
            var upperArm = Part(root, name + "Arm", Primitives.Capsule(0.08f, 0.4f), shirt, new Vector3(side * 0.42f, 0.58f, 0), capsule: (0.08f, 0.4f));
            Ball(upperArm, chest, new Vector3(0, 0.18f, 0), 80f);
            var foreArm = Part(root, name + "ForeArm", Primitives.Capsule(0.07f, 0.38f), skin, new Vector3(side * 0.42f, 0.18f, 0), capsule: (0.07f, 0.38f));
            Hinge(foreArm, upperArm, new Vector3(0, 0.19f, 0), new JointLimits(0f, 130f));
            var thigh = Part(root, name + "UpLeg", Primitives.Capsule(0.1f, 0.48f), trousers, new Vector3(side * 0.14f, -0.42f, 0), capsule: (0.1f, 0.48f));
            Ball(thigh, pelvis, new Vector3(0, 0.22f, 0), 60f);
            var shin = Part(root, name + "Leg", Primitives.Capsule(0.09f, 0.46f), trousers, new Vector3(side * 0.14f, -0.9f, 0), capsule: (0.09f, 0.46f));
            // The knee's range is negative where the elbow's is positive; both turn about X, so
            // they bend in opposite directions.
            Hinge(shin, thigh, new Vector3(0, 0.23f, 0), new JointLimits(-120f, 0f));
        }
    }

    /// <summary>
    /// The collider follows from the optional argument given: a box first, then a capsule,
    /// otherwise a sphere of the given radius. It is not derived from the mesh, so callers must
    /// pass matching sizes to both.
    /// </summary>
    private static GameObject Part(GameObject root, string name, Mesh mesh, Color colour, Vector3 local, Vector3? box = null, float radius = 0f, (float Radius, float Height)? capsule = null)
    {
        var go = Primitives.CreateObject(name, mesh, colour, root.Transform);
        go.Transform.LocalPosition = local;
        if (box is { } size) go.AddComponent<BoxCollider>().Size = size;
        else if (capsule is { } c)
        {
            var col = go.AddComponent<CapsuleCollider>();
            col.Radius = c.Radius;
            col.Height = c.Height;
        }
        else go.AddComponent<SphereCollider>().Radius = radius;
        var rb = go.AddComponent<Rigidbody>();
        rb.Mass = 2f;
        rb.AngularDrag = 2f;
        return go;
    }

    private static void Ball(GameObject part, GameObject parent, Vector3 anchor, float swing)
    {
        var joint = part.AddComponent<BallJoint>();
        joint.ConnectedBody = parent.GetComponent<Rigidbody>();
        joint.Anchor = anchor;
        joint.SwingLimit = swing;
    }

    private static void Hinge(GameObject part, GameObject parent, Vector3 anchor, JointLimits limits)
    {
        var joint = part.AddComponent<HingeJoint>();
        joint.ConnectedBody = parent.GetComponent<Rigidbody>();
        joint.Anchor = anchor;
        // The part's own X axis runs across the body, so knees and elbows swing forwards and
        // backwards, not sideways.
        joint.Axis = Vector3.UnitX;
        joint.UseLimits = true;
        joint.Limits = limits;
    }
}
