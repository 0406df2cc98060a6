using Flexmarch.Game.Tests.Core;
using Flexmarch.Game.Tests.CourseItems;
using Flexmarch.Game.Tests.Player;

namespace Flexmarch.Game.Tests.Obstacles;

/// <summary>
/// A bystander at the origin facing +z: a trigger volume, an animator, a ragdoll of weightless parts (so a body's
/// velocity after a push is the impulse over its mass) and one held item; and runner stand-ins that record what
/// they are asked to do.
/// </summary>
internal sealed class BystanderFixture
{
    public const float PartMass = 2f;

    public BystanderFixture(InteractionType type, int parts = 3)
    {
        Host = CoreFixture.NewGame();
        Services = CourseServices.Add(Host);
        foreach (var name in new[] { "Male_Pain_Scream-004", "Man scream 2" }) Services.Audio.clips.Add(Services.Sounds.Clip(name));
        var holder = new GameObject("Course");
        Root = new GameObject("Bystander", holder.Transform);
        var volume = Root.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(3f, 3f, 3f);
        Animator = Root.AddComponent<Animator>();
        Ragdoll = Root.AddComponent<Ragdoll>();
        var bodies = new Rigidbody[parts];
        for (int i = 0; i < parts; i++)
        {
            // Far above the volume, so the parts never enter it themselves.
            var part = new GameObject("Part " + i, Root.Transform);
            part.Transform.LocalPosition = new Vector3(i * 2f, 40f, 0f);
            part.AddComponent<SphereCollider>().Radius = 0.2f;
            var rb = part.AddComponent<Rigidbody>();
            rb.Mass = PartMass;
            rb.UseGravity = false;
            bodies[i] = rb;
        }
        Ragdoll.rbs = bodies;
        Item = new GameObject("Clipboard", bodies[0].Transform);
        Npc = Root.AddComponent<NPC>();
        Npc.type = type;
        Npc.animator = Animator;
        Npc.ragdoll = Ragdoll;
        Npc.equipments = [Item.AddComponent<Rigidbody>()];
        Item.GetComponent<Rigidbody>()!.IsKinematic = true;
        Host.Frame();
    }

    public HeadlessHost Host { get; }
    public CourseServices Services { get; }
    public GameObject Root { get; }
    public Animator Animator { get; }
    public Ragdoll Ragdoll { get; }
    public NPC Npc { get; }
    public GameObject Item { get; }

    /// <summary>A runner stand-in at <paramref name="position"/>, facing +z unless turned.</summary>
    public static GameObject Runner(Vector3 position, bool animation = true, bool falls = true)
    {
        var go = new GameObject("Runner");
        go.Transform.Position = position;
        if (animation) go.AddComponent<RecordingAnimation>();
        if (falls) go.AddComponent<RecordingFaller>();
        return go;
    }

    /// <summary>The bystander's sounds playing now.</summary>
    public List<string> Heard() => Services.Heard();

    public Vector3 VelocityOf(int part) => Ragdoll.rbs[part].Velocity;
}
