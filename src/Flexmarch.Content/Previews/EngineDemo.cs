/*
 * Assembles a small static scene in code: camera and lights, a three-lane road with verge
 * decorations, a draggable box and two floating captions. Build is the entry point and hands the
 * road, the decor and the text to private helpers. They share the strip's dimensions, so lane
 * lines, edges and posts follow when its width changes. The top of the strip is at y = 0, and the
 * heights of the objects on it are worked out from there.
 */
namespace Flexmarch.Content.Previews;

/// <summary>A lit floor strip, a box the held pointer drags sideways, and a label: the engine at work.</summary>
public static class EngineDemo
{
    private const float StripWidth = 6f;
    private const float StripLength = 240f;
    /// <summary>
    /// Distance of each dashed line from the centre. With a strip 6 wide, lines at −1 and 1 split
    /// it into three lanes of 2 units each.
    /// </summary>
    private const float LaneX = 1f;

    private static readonly Color Sky = new(0.56f, 0.80f, 0.97f);
    private static readonly Color Ground = new(0.42f, 0.72f, 0.52f);
    private static readonly Color Strip = new(0.80f, 0.80f, 0.86f);
    private static readonly Color Stripe = new(0.98f, 0.64f, 0.22f);
    private static readonly Color Edge = new(0.35f, 0.38f, 0.52f);
    private static readonly Color BoxColor = new(0.95f, 0.30f, 0.38f);

    public static void Build(Scene scene)
    {
        _ = scene;
        var camera = new GameObject("Main Camera");
        var cam = camera.AddComponent<Camera>();
        cam.Background = Sky;
        cam.FieldOfView = 60f;
        cam.FogStart = 40f;
        // The strip ends at z = 230, about 237 units from the camera, so its far end lies beyond
        // full fog.
        cam.FogEnd = 170f;
        camera.Transform.Position = new Vector3(0, 4.2f, -7f);
        // Must follow the position, since the viewing direction is worked out from where the
        // camera stands.
        camera.Transform.LookAt(new Vector3(0, 0.6f, 7f));

        var sun = new GameObject("Directional Light");
        sun.AddComponent<Light>().Intensity = 0.7f;
        sun.Transform.EulerAngles = new Vector3(50f, -30f, 0f);
        var ambient = new GameObject("Ambient Light").AddComponent<Light>();
        ambient.Kind = LightKind.Ambient;
        ambient.Color = new Color(0.50f, 0.52f, 0.60f);

        BuildTrack();
        BuildDecor();

        var box = Primitives.CreateObject("Box", Primitives.Box(new Vector3(1f, 1f, 1f)), BoxColor);
        // Half the box's height, so its underside rests on the strip at y = 0.
        box.Transform.Position = new Vector3(0, 0.5f, 2f);
        box.AddComponent<EngineDemoDrag>();
        var burst = box.AddComponent<ParticleBurst>();
        burst.StartColor = new Color(1f, 0.85f, 0.3f);
        // The box's own colour at zero alpha, so particles fade out towards it instead of
        // vanishing abruptly.
        burst.EndColor = BoxColor.WithAlpha(0f);

        Label("Title", "FLEXMARCH", new Vector3(0, 3.5f, 9f), 1.3f, new Color(1f, 0.78f, 0.2f));
        Label("Hint", "hold and drag the box", new Vector3(0, 2.5f, 9f), 0.45f, Color.White);
    }

    private static void BuildTrack()
    {
        var ground = Primitives.CreateObject("Ground", Primitives.Plane(new Vector2(400f, 400f)), Ground);
        ground.Transform.Position = new Vector3(0, -0.6f, 150f);

        var strip = Primitives.CreateObject("Floor Strip", Primitives.Box(new Vector3(StripWidth, 0.5f, StripLength)), Strip);
        // Half the length minus 10 puts the strip from z = −10, behind the camera at −7, to z =
        // 230. The height of −0.25 is half its thickness, which brings the top to y = 0.
        strip.Transform.Position = new Vector3(0, -0.25f, StripLength / 2f - 10f);

        // Dashed lane lines, and solid edges so the strip reads as a road running away from the camera.
        var dash = Primitives.Box(new Vector3(0.14f, 0.02f, 1.6f));
        // Runs from z = −8 to 228 in steps of 4, giving 60 dashes a line, each 1.6 long with a gap
        // of 2.4. The bound matches the strip's far end, so change the 10 here and in the strip's
        // position together.
        for (float z = -8f; z < StripLength - 10f; z += 4f)
        {
            // Half the dash's thickness of 0.02, so it lies on top of the strip and doesn't share
            // its surface, which would flicker.
            Primitives.CreateObject("Lane Stripe", dash, Stripe, strip.Transform).Transform.Position = new Vector3(-LaneX, 0.01f, z);
            Primitives.CreateObject("Lane Stripe", dash, Stripe, strip.Transform).Transform.Position = new Vector3(LaneX, 0.01f, z);
        }
        var edgeMesh = Primitives.Box(new Vector3(0.3f, 0.6f, StripLength));
        for (int side = -1; side <= 1; side += 2)
        {
            var edge = Primitives.CreateObject("Edge", edgeMesh, Edge, strip.Transform);
            // Half the edge's own width of 0.3 is added, so it starts where the strip stops, at x
            // = ±3. It spans y −0.5 to 0.1, a low kerb above the road.
            edge.Transform.Position = new Vector3(side * (StripWidth / 2f + 0.15f), -0.2f, StripLength / 2f - 10f);
        }
    }

    private static void BuildDecor()
    {
        // One of each primitive along the verges, so every shape the renderer knows is on screen.
        var post = Primitives.Cylinder(0.15f, 1.6f);
        var ball = Primitives.Sphere(0.35f);
        var pawn = Primitives.Capsule(0.35f, 1.4f);
        var colors = new[] { new Color(0.35f, 0.55f, 0.95f), new Color(0.98f, 0.78f, 0.25f), new Color(0.55f, 0.85f, 0.45f) };
        for (int i = 0; i < 12; i++)
        {
            float z = 6f + i * 12f;
            for (int side = -1; side <= 1; side += 2)
            {
                var x = side * (StripWidth / 2f + 1.2f);
                var p = Primitives.CreateObject("Post", post, new Color(0.95f, 0.95f, 0.97f));
                // The post is 1.6 tall, so its centre at 0.2 puts its foot on the ground at −0.6
                // and its top at 1.0. The ball's underside, at 1.3 − 0.35 = 0.95, sinks slightly
                // into it and leaves no gap.
                p.Transform.Position = new Vector3(x, 0.2f, z);
                // The side adds 0 on the left and 1 on the right, so facing balls differ: pair 0
                // takes colours 0 and 1, pair 2 takes 2 and, wrapping round, 0.
                var b = Primitives.CreateObject("Post Ball", ball, colors[(i + (side + 1) / 2) % colors.Length]);
                b.Transform.Position = new Vector3(x, 1.3f, z);
            }
        }
        var runner = Primitives.CreateObject("Runner", pawn, new Color(0.45f, 0.35f, 0.85f));
        runner.Transform.Position = new Vector3(-LaneX * 1.6f, 0.7f, 14f);
    }

    private static void Label(string name, string text, Vector3 position, float size, Color color)
    {
        // A dark copy just behind and below, made first so it draws first, keeps the text readable on any background.
        var shadow = new GameObject(name + " Shadow").AddComponent<TextMesh>();
        // The sideways and downward offsets scale with the text, so both captions get a shadow in
        // proportion: at size 1.3 it is 0.065 across and 0.078 down. The depth offset is fixed,
        // and positive z is away from the camera.
        shadow.Transform.Position = position + new Vector3(size * 0.05f, -size * 0.06f, 0.05f);
        shadow.Text = text;
        shadow.CharacterSize = size;
        shadow.Color = new Color(0.1f, 0.12f, 0.25f, 0.75f);

        var label = new GameObject(name).AddComponent<TextMesh>();
        label.Transform.Position = position;
        label.Text = text;
        label.CharacterSize = size;
        label.Color = color;
    }
}
