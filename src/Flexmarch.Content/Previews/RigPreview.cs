using Flexmarch.Content.Characters;

namespace Flexmarch.Content.Previews;

/// <summary>
/// Preview scene "RigPreview" (selectable with --scene RigPreview): three humanoids running in place side by
/// side at muscle 0, 50 and 100, each with the run blend the game gives that size at full speed.
/// </summary>
public static class RigPreview
{
    public static void Build(Scene scene)
    {
        var camera = new GameObject("Main Camera");
        var cam = camera.AddComponent<Camera>();
        cam.FieldOfView = 44f;
        cam.Background = new Color(0.62f, 0.8f, 0.95f);
        camera.Transform.Position = new Vector3(0.9f, 1.45f, 7.0f);
        camera.Transform.LookAt(new Vector3(0f, 0.92f, 0f));

        var sun = new GameObject("Sun");
        sun.AddComponent<Light>().Intensity = 1.05f;
        sun.Transform.Rotation = GameMath.LookRotation(new Vector3(0.45f, -0.8f, -0.55f), Vector3.UnitY);
        var fill = new GameObject("Ambient").AddComponent<Light>();
        fill.Kind = LightKind.Ambient;
        fill.Color = new Color(0.52f, 0.55f, 0.62f);

        Primitives.CreateObject("Floor", Primitives.Plane(new Vector2(14f, 14f)), new Color(0.78f, 0.8f, 0.76f));
        Primitives.CreateObject("Track", Primitives.Box(new Vector3(4.6f, 0.02f, 2.2f)), new Color(0.86f, 0.42f, 0.32f))
            .Transform.Position = new Vector3(0, 0.01f, 0);

        var looks = new[] { HumanoidLook.Runner, HumanoidLook.Athlete, HumanoidLook.Boss };
        float[] muscles = { 0f, 50f, 100f };
        // Thin on the left of the picture (the host mirrors x), huge on the right.
        for (int i = 0; i < 3; i++)
        {
            var rig = HumanoidBuilder.Build(looks[i], name: $"Runner {muscles[i]:0}");
            rig.Root.Transform.Position = new Vector3((1 - i) * 1.1f, 0.02f, 0f);
            rig.SetMuscle(muscles[i]);
            // At full speed the game blends 1 (thin) to 2 (fully muscular) between sizes 25 and 75.
            rig.Animator.SetFloat(HumanoidControllers.Blend, 1f + Math.Clamp((muscles[i] - 25f) / 50f, 0f, 1f));
        }
    }
}
