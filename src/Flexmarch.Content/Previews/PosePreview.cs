using Flexmarch.Content.Characters;
using Flexmarch.Content.Player;

namespace Flexmarch.Content.Previews;

/// <summary>
/// Preview scene "PosePreview" (selectable with --scene PosePreview): the runner in each pose of a state that is
/// hard to reach by hand, side by side: hovering (let go mid-flight), gliding, hanging from a drone, swinging on
/// the rope, stuck in a hole, and down after a fatal fall backwards and forwards.
/// </summary>
public static class PosePreview
{
    public const string SceneName = "PosePreview";

    private static readonly (string State, float At)[] Poses =
    [
        ("Fly", 0.3f), ("Glide", 0.3f), ("Carried", 0.2f), ("RopeSwing", 0.3f), ("Stuck", 0.2f), ("DownBack", 0.3f), ("DownFront", 0.3f),
    ];

    public static void Build(Scene scene)
    {
        var camera = new GameObject("Main Camera");
        var cam = camera.AddComponent<Camera>();
        cam.FieldOfView = 50f;
        cam.Background = new Color(0.62f, 0.8f, 0.95f);
        camera.Transform.Position = new Vector3(0f, 4.2f, 10.5f);
        camera.Transform.LookAt(new Vector3(0f, 0.6f, -1.6f));

        var sun = new GameObject("Sun");
        sun.AddComponent<Light>().Intensity = 1.05f;
        sun.Transform.Rotation = GameMath.LookRotation(new Vector3(0.45f, -0.8f, -0.55f), Vector3.UnitY);
        var fill = new GameObject("Ambient").AddComponent<Light>();
        fill.Kind = LightKind.Ambient;
        fill.Color = new Color(0.52f, 0.55f, 0.62f);
        Primitives.CreateObject("Floor", Primitives.Plane(new Vector2(20f, 14f)), new Color(0.78f, 0.8f, 0.76f));

        for (int i = 0; i < Poses.Length; i++)
        {
            var (state, at) = Poses[i];
            var rig = HumanoidBuilder.Build(HumanoidLook.Runner, name: "Pose " + state, controller: PlayerAnimatorController.Create());
            // Two rows, the airborne poses in front; the host mirrors x, so the first stands on the left of the picture.
            int row = i < 4 ? 0 : 1;
            int column = row == 0 ? i : i - 4;
            int inRow = row == 0 ? 4 : Poses.Length - 4;
            float x = ((inRow - 1) * 0.5f - column) * 1.4f;
            rig.Root.Transform.Position = new Vector3(x, state is "Fly" or "Glide" or "Carried" ? 0.6f : 0.02f, -3.2f * row);
            rig.Root.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI * 0.85f);
            if (state == "Glide")
            {
                rig.Animator.SetFloat(PlayerAnimatorController.FlyingBlend, 1f);
                state = "Fly";
            }
            rig.Animator.Play(state, 0, at);
            rig.Animator.Speed = 0f;
        }
    }
}
