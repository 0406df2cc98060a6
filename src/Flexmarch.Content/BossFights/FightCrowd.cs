/*
 * Builds a seeded crowd for a fight set as plain game objects, with no update loop here. Build
 * composes the stands into one mesh and places the fans; BuildFan draws each fan's look from the
 * same random generator, assembles the body parts and hands the clips to an AudienceController,
 * which does the playing. The clips are made once, on first use, and shared between fans. They
 * address parts by object name, so the names given in BuildFan and the strings in BuildClips have
 * to change together.
 */
using Flexmarch.Content.Course;
using Flexmarch.Game;

namespace Flexmarch.Content.BossFights;

/// <summary>
/// The crowd round a fight set: fans made of a few rounded parts (body, head, two arms on shoulder pivots) on
/// stands beside the set, each with a clip player and an <see cref="AudienceController"/> that keeps him
/// cheering, clapping, jumping, pointing or idling. Light enough to have a dozen on screen at once.
/// </summary>
public static class FightCrowd
{
    public const string IdleClipName = "CrowdIdle";

    /// <summary>
    /// A fan's colour is picked by the array's length, so adding or removing an entry changes which
    /// colours an existing seed gives.
    /// </summary>
    private static readonly Color[] Shirts =
    [
        Color.FromHex("#E63946"), Color.FromHex("#457B9D"), Color.FromHex("#F4A261"), Color.FromHex("#2A9D8F"),
        Color.FromHex("#8338EC"), Color.FromHex("#FFBE0B"), Color.FromHex("#FB5607"), Color.FromHex("#3A86FF"),
    ];

    private static readonly Color[] Skins =
    [
        Color.FromHex("#F1C27D"), Color.FromHex("#E0AC69"), Color.FromHex("#8D5524"), Color.FromHex("#C68642"), Color.FromHex("#FFDBAC"),
    ];

    private static readonly Color[] Hairs =
    [
        Color.FromHex("#2B1D14"), Color.FromHex("#6B3E1F"), Color.FromHex("#D9A441"), Color.FromHex("#111111"), Color.FromHex("#8A8A8A"),
    ];

    /// <summary>
    /// BuildClips runs on the first read of Clips, and later crowds reuse the same clip instances,
    /// so altering one clip at run time shows on the fans already built.
    /// </summary>
    private static readonly Lazy<AnimationClip[]> Repertoire = new(BuildClips);

    /// <summary>The fans' clips: idle first, then cheer, clap, jump and point; each plays once and stops.</summary>
    public static IReadOnlyList<AnimationClip> Clips => Repertoire.Value;

    /// <summary>
    /// Two rows of stands along both sides of the set from <paramref name="fromZ"/> to <paramref name="toZ"/>
    /// (in the set's space), with <paramref name="perSide"/> fans on each side, facing the middle.
    /// </summary>
    public static GameObject Build(Transform set, float fromZ, float toZ, int perSide, int seed)
    {
        var crowd = new GameObject("Crowd", set);
        // The same seed and arguments repeat the same crowd. Each fan takes five draws, first the
        // z jitter and then the four in BuildFan, so an added or reordered draw changes the fans
        // that follow.
        var rng = new Random(seed);
        var stands = new MeshComposer();
        for (int side = -1; side <= 1; side += 2)
        {
            float x0 = side * 6.4f;
            // The block starts at the mat's top and its height is cut by the same amount, so its
            // surface lies at 0.3, and the back row's at 0.9. These must match the heights the
            // fans stand at below. The extra 1 in length leaves half a unit beyond each end.
            stands.Block(x0 + side * 1.0f, CourseGeometry.MatTop, (fromZ + toZ) / 2f, new Vector3(2.0f, 0.3f - CourseGeometry.MatTop, toZ - fromZ + 1f), new Color(0.30f, 0.32f, 0.38f));
            stands.Block(x0 + side * 2.4f, CourseGeometry.MatTop, (fromZ + toZ) / 2f, new Vector3(1.6f, 0.9f - CourseGeometry.MatTop, toZ - fromZ + 1f), new Color(0.26f, 0.28f, 0.34f));
            for (int i = 0; i < perSide; i++)
            {
                // Even indices stand in the front row and odd ones in the raised back row, so
                // neighbours along z are staggered.
                int row = i % 2;
                // Centres each fan in an equal slice of the length, then shifts him by up to 0.3
                // either way. From 0 to 12 with 6 per side, fan 0 stands at 1 ± 0.3 and fan 1 at 3
                // ± 0.3. With perSide at 0 the loop is skipped and just the stands are built.
                float z = fromZ + (toZ - fromZ) * (i + 0.5f) / perSide + (float)(rng.NextDouble() - 0.5) * 0.6f;
                float x = x0 + side * (row == 0 ? 1.0f : 2.4f);
                float y = row == 0 ? 0.3f : 0.9f;
                var fan = BuildFan(crowd.Transform, rng, i);
                fan.Transform.LocalPosition = new Vector3(x, y, z);
                // Facing the middle of the set, a little towards its far end.
                fan.Transform.LocalEulerAngles = new Vector3(0f, side > 0 ? -90f + 12f : 90f - 12f, 0f);
            }
        }
        var mesh = stands.Build("Stands");
        var standsObject = new GameObject("Stands", crowd.Transform);
        FightArena.Paint(standsObject, mesh);
        return crowd;
    }

    private static GameObject BuildFan(Transform parent, Random rng, int index)
    {
        var shirt = Shirts[rng.Next(Shirts.Length)];
        var skin = Skins[rng.Next(Skins.Length)];
        var hair = Hairs[rng.Next(Hairs.Length)];
        // Between 0.92 and 1.08. It goes on the fan's root, which the clips don't key, so playing
        // them leaves size and placement alone.
        float scale = 0.92f + (float)rng.NextDouble() * 0.16f;

        var fan = new GameObject("Fan " + index, parent);
        fan.Transform.LocalScale = new Vector3(scale);
        // Head and arms are children of the body, so a hop or sway keyed on "Body" carries them
        // along. It rests at the origin, which lets the clips' positions serve as offsets from
        // standing.
        var body = new GameObject("Body", fan.Transform);
        Part(body, "Fan torso", c =>
        {
            c.Capsule(new Vector3(0f, 0.75f, 0f), 0.22f, 0.9f, new Color(0.2f, 0.22f, 0.3f));
            c.Capsule(new Vector3(0f, 1.05f, 0f), 0.25f, 0.62f, shirt);
        });
        var head = new GameObject("Head", body.Transform);
        head.Transform.LocalPosition = new Vector3(0f, 1.42f, 0f);
        Part(head, "Fan head", c =>
        {
            c.Sphere(new Vector3(0f, 0.1f, 0f), 0.17f, skin);
            c.Sphere(new Vector3(0f, 0.16f, -0.02f), 0.165f, hair);
            // The eyes sit on the head's +z side, making +z the way a fan faces; the yaw set in
            // Build relies on that.
            c.Sphere(new Vector3(0.06f, 0.12f, 0.145f), 0.025f, new Color(0.1f, 0.1f, 0.12f));
            c.Sphere(new Vector3(-0.06f, 0.12f, 0.145f), 0.025f, new Color(0.1f, 0.1f, 0.12f));
        });
        foreach (var (name, x) in new[] { ("ArmR", 0.29f), ("ArmL", -0.29f) })
        {
            // The object's origin is the shoulder and the mesh hangs below it, so rotating the
            // object swings the arm from the shoulder.
            var arm = new GameObject(name, body.Transform);
            arm.Transform.LocalPosition = new Vector3(x, 1.26f, 0f);
            Part(arm, "Fan arm", c =>
            {
                c.Capsule(new Vector3(0f, -0.24f, 0f), 0.075f, 0.52f, shirt * 0.9f);
                c.Sphere(new Vector3(0f, -0.52f, 0f), 0.08f, skin);
            });
        }

        var player = fan.AddComponent<Animation>();
        var clips = Clips;
        foreach (var clip in clips) player.AddClip(clip, clip.Name);
        var audience = fan.AddComponent<AudienceController>();
        audience.audienceAnimation = player;
        audience.clips = [.. clips];
        // Relies on BuildClips returning idle first.
        audience.idleClip = clips[0];
        return fan;
    }

    private static void Part(GameObject go, string name, Action<MeshComposer> build)
    {
        var c = new MeshComposer();
        build(c);
        FightArena.Paint(go, c.Build(name));
    }

    private static AnimationClip[] BuildClips()
    {
        // In each clip the last key falls on the clip's length, here 20 / 10 = 2 seconds; change a
        // length and its key count together. The sine completes one cycle, so idle ends in the
        // pose it began with.
        var idle = new AnimationClip(IdleClipName, 2f);
        for (int i = 0; i <= 20; i++)
        {
            float t = i / 10f;
            float s = MathF.Sin(t * MathF.PI);
            idle.SetPosition("Body", t, new Vector3(0f, -0.01f * s, 0f));
            idle.SetRotation("Body", t, new Vector3(0f, 0f, 3f * MathF.Sin(t * MathF.PI)));
            idle.SetRotation("Head", t, new Vector3(0f, 12f * MathF.Sin(t * MathF.PI), 0f));
            idle.SetRotation("ArmR", t, new Vector3(0f, 0f, 6f));
            idle.SetRotation("ArmL", t, new Vector3(0f, 0f, -6f));
        }

        var cheer = new AnimationClip("Cheer", 1.2f);
        for (int i = 0; i <= 24; i++)
        {
            float t = i * 0.05f;
            // Over 1.2 seconds this makes 3 full waves, and the hop below 3 bounces, so both end
            // at zero. Adding the same wave to both arms sways them to the same side together.
            float wave = MathF.Sin(t * MathF.Tau * 2.5f);
            float hop = MathF.Abs(MathF.Sin(t * MathF.Tau * 1.25f));
            cheer.SetPosition("Body", t, new Vector3(0f, 0.08f * hop, 0f));
            cheer.SetRotation("ArmR", t, new Vector3(0f, 0f, 155f + 18f * wave));
            cheer.SetRotation("ArmL", t, new Vector3(0f, 0f, -155f + 18f * wave));
            cheer.SetRotation("Head", t, new Vector3(-12f, 0f, 0f));
        }

        var clap = new AnimationClip("Clap", 1.0f);
        for (int i = 0; i <= 20; i++)
        {
            float t = i * 0.05f;
            // Starts at 1 and completes 4 beats in the second; each arm's yaw swings between about
            // 18 and 40 degrees, mirrored left and right.
            float beat = 0.5f + 0.5f * MathF.Cos(t * MathF.Tau * 4f);
            clap.SetPosition("Body", t, new Vector3(0f, -0.015f * beat, 0f));
            clap.SetRotation("ArmR", t, new Vector3(-75f, -18f - 22f * beat, 0f));
            clap.SetRotation("ArmL", t, new Vector3(-75f, 18f + 22f * beat, 0f));
            clap.SetRotation("Head", t, new Vector3(-4f, 0f, 0f));
        }

        var jump = new AnimationClip("Jump", 0.9f);
        for (int i = 0; i <= 18; i++)
        {
            float t = i * 0.05f;
            // Half a sine: 0 at the start, 1 at 0.45 seconds, 0 at 0.9, so he lands as the clip
            // ends.
            float up = MathF.Sin(t / 0.9f * MathF.PI);
            jump.SetPosition("Body", t, new Vector3(0f, 0.32f * up, 0f));
            jump.SetRotation("ArmR", t, new Vector3(0f, 0f, 40f + 120f * up));
            jump.SetRotation("ArmL", t, new Vector3(0f, 0f, -40f - 120f * up));
            jump.SetRotation("Head", t, new Vector3(-15f * up, 0f, 0f));
        }

        var point = new AnimationClip("Point", 1.4f);
        for (int i = 0; i <= 28; i++)
        {
            float t = i * 0.05f;
            float pump = 0.5f + 0.5f * MathF.Sin(t * MathF.Tau * 2f);
            // Keyed although it stays still, so the body's height comes from this clip and not
            // from whatever played before.
            point.SetPosition("Body", t, Vector3.Zero);
            point.SetRotation("ArmR", t, new Vector3(-100f - 30f * pump, 0f, 10f));
            point.SetRotation("ArmL", t, new Vector3(0f, 0f, -8f));
            point.SetRotation("Head", t, new Vector3(-6f, 0f, 0f));
        }
        return [idle, cheer, clap, jump, point];
    }
}
