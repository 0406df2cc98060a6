namespace Flexmarch.Content.Scenes.GameLevel;

/// <summary>
/// A plain straight test track until the course replaces it: a floor the runner stands on, a little wider than
/// the lane, with lane markings and side rails so the run reads as motion, plus the scene's sun and ambient light.
/// </summary>
public static class TrackObjects
{
    private const float Width = 6f;
    private const float Length = 400f;
    private const float Start = -10f;

    private static readonly Color Ground = new(0.42f, 0.72f, 0.52f);
    private static readonly Color Floor = new(0.82f, 0.82f, 0.88f);
    private static readonly Color Stripe = new(0.98f, 0.64f, 0.22f);
    private static readonly Color Rail = new(0.35f, 0.38f, 0.52f);

    public static void Build(Scene scene)
    {
        _ = scene;
        var sun = new GameObject("Directional Light");
        sun.AddComponent<Light>().Intensity = 0.75f;
        sun.Transform.EulerAngles = new Vector3(50f, -30f, 0f);
        var ambient = new GameObject("Ambient Light").AddComponent<Light>();
        ambient.Kind = LightKind.Ambient;
        ambient.Color = new Color(0.52f, 0.54f, 0.62f);

        var ground = Primitives.CreateObject("Ground", Primitives.Plane(new Vector2(500f, 500f)), Ground);
        ground.Transform.Position = new Vector3(0f, -0.8f, 180f);

        // The floor's top face is y = 0; its collider is static (no body).
        var floor = Primitives.CreateObject("Test Track", Primitives.Box(new Vector3(Width, 0.5f, Length)), Floor);
        floor.Transform.Position = new Vector3(0f, -0.25f, Start + Length / 2f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(Width, 0.5f, Length);

        var dash = Primitives.Box(new Vector3(0.12f, 0.02f, 1.5f));
        for (float z = Start + 2f; z < Start + Length; z += 4f)
        {
            foreach (float x in new[] { -1f, 1f })
            {
                var d = Primitives.CreateObject("Lane Mark", dash, Stripe);
                d.Transform.Position = new Vector3(x, 0.01f, z);
            }
        }
        foreach (float side in new[] { -1f, 1f })
        {
            var rail = Primitives.CreateObject("Rail", Primitives.Box(new Vector3(0.25f, 0.3f, Length)), Rail);
            rail.Transform.Position = new Vector3(side * (Width / 2f + 0.125f), 0.05f, Start + Length / 2f);
        }
    }
}
