using Flexmarch.Content.Characters;
using Flexmarch.Content.Course;
using Flexmarch.Game;
using static Flexmarch.Content.CourseItems.ItemParts;

namespace Flexmarch.Content.CourseItems;

/// <summary>
/// A weight sled driven across the track by a bystander between two end marks. The animator that works the
/// bystander sits on the sled itself, so its clips' events "Push" and "Pull" reach the sled's <see cref="MovingSled"/>:
/// he shoves it towards the far mark, and once there hauls it back. The sled is a solid kinematic body that knocks
/// the runner back when he runs into its face (a harmless block) and only stands in his way at its sides; its
/// volume, a little larger than the body, stops it for good at his first touch, so it never drives into him.
/// Shoving the worker aside stops it too, as his clips no longer play.
/// </summary>
public static class SledBuilder
{
    /// <summary>Where the sled's centre starts (the near mark) and turns (the far mark), across the track.</summary>
    public const float NearX = -1.6f;

    public const float FarX = 1.4f;

    public static readonly Vector3 SledSize = new(1.0f, 0.7f, 1.2f);

    /// <summary>How far behind the sled's centre the worker stands, along its travel.</summary>
    public const float WorkerBehind = 0.95f;

    public static GameObject Build(Transform parent, Vector3 at)
    {
        var go = new GameObject("Sled Lane", parent);
        go.Transform.LocalPosition = at;
        var near = new GameObject("End 1", go.Transform).Transform;
        near.LocalPosition = new Vector3(NearX, 0f, 0f);
        var far = new GameObject("End 2", go.Transform).Transform;
        far.LocalPosition = new Vector3(FarX, 0f, 0f);
        var marks = new MeshComposer();
        foreach (float x in new[] { NearX, FarX })
            marks.Box(new Vector3(x, 0.006f, 0f), new Vector3(0.12f, 0.01f, SledSize.Z + 0.6f), Hex("#facc15"));
        marks.Box(new Vector3((NearX + FarX) / 2f, 0.005f, 0f), new Vector3(FarX - NearX, 0.008f, 0.08f), Hex("#f8fafc"));
        SegmentBuilder.CreateMeshObject("Marks", marks.Build("Sled Marks"), go.Transform).GetComponent<MeshRenderer>()!.CastShadows = false;

        var sledObject = new GameObject("Sled", go.Transform);
        sledObject.Transform.LocalPosition = new Vector3(NearX, 0f, 0f);
        Trigger(sledObject, SledSize + new Vector3(0.3f, 0.4f, 0.3f));
        sledObject.AddComponent<Rigidbody>().IsKinematic = true;
        var animator = sledObject.AddComponent<Animator>();
        animator.Controller = WorkerController();
        var sled = sledObject.AddComponent<MovingSled>();
        sled.end1 = near;
        sled.end2 = far;

        var body = new GameObject("Sled Body", sledObject.Transform);
        var box = body.AddComponent<BoxCollider>();
        box.Size = SledSize;
        box.Center = new Vector3(0f, SledSize.Y / 2f, 0f);
        body.AddComponent<Obstacle>();
        SegmentBuilder.AddMesh(body, SledMesh());

        var rig = HumanoidBuilder.Build(BystanderBuilder.LookOf(InteractionType.Push) with { Shirt = Hex("#6d28d9") }, sledObject.Transform, "Sled Worker");
        // The sled's animator works him; his own would fight it.
        EngineObject.DestroyImmediate(rig.Animator);
        rig.Root.Transform.LocalPosition = new Vector3(-WorkerBehind, 0f, 0f);
        rig.Root.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        sled.Npc = BystanderBuilder.Fit(rig, InteractionType.Push, animator);
        return go;
    }

    /// <summary>"SledPush" while the bool "Forward" is false (heading for the far mark), "SledPull" while it is true.</summary>
    private static AnimatorController WorkerController()
    {
        var c = new AnimatorController("Sled Worker");
        c.AddParameter("Forward", AnimatorControllerParameterType.Bool);
        var push = c.BaseLayer.AddState("SledPush", BystanderClips.SledPush);
        var pull = c.BaseLayer.AddState("SledPull", BystanderClips.SledPull);
        c.BaseLayer.DefaultState = push;
        push.AddTransition(pull).When("Forward").WithDuration(0.25f);
        pull.AddTransition(push).AddCondition(AnimatorConditionMode.IfNot, 0f, "Forward").WithDuration(0.25f);
        return c;
    }

    private static Mesh SledMesh()
    {
        var c = new MeshComposer();
        var black = Hex("#111827");
        var steel = Hex("#9ca3af");
        for (int s = -1; s <= 1; s += 2)
            c.Box(new Vector3(0f, 0.05f, s * (SledSize.Z / 2f - 0.08f)), new Vector3(SledSize.X + 0.2f, 0.1f, 0.12f), steel);
        c.Block(0f, 0.1f, 0f, new Vector3(SledSize.X, 0.12f, SledSize.Z), black);
        c.Cylinder(new Vector3(0f, 0.5f, 0f), 0.05f, 0.8f, steel);
        for (int i = 0; i < 3; i++) c.Cylinder(new Vector3(0f, 0.27f + i * 0.09f, 0f), 0.42f - i * 0.05f, 0.08f, i == 1 ? Hex("#dc2626") : black);
        // The handles he leans on, on the side he pushes from.
        for (int s = -1; s <= 1; s += 2)
        {
            c.Box(new Vector3(-SledSize.X / 2f - 0.05f, 0.6f, s * 0.35f), new Vector3(0.08f, 1.0f, 0.08f), steel);
            c.Box(new Vector3(-SledSize.X / 2f - 0.12f, 1.05f, s * 0.35f), new Vector3(0.2f, 0.1f, 0.1f), black);
        }
        return c.Build("Sled");
    }
}
