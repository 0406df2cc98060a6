using Flexmarch.Game;

namespace Flexmarch.Content.Course;

/// <summary>
/// The temporary boss-fight templates that stand in for the fights not built yet (one per fight of
/// <see cref="BossFightRotation"/>): the shared arena and finish arch of <see cref="FightArena"/>, a stage with a
/// stand-in opponent and a crowd, and a <see cref="StandInBossFight"/> that completes the level a moment after
/// the line is crossed.
/// </summary>
public static class BossStandInSets
{
    private const int CrowdSegments = 8;

    private static readonly string[] Names =
    [
        "Stand-in Fight: Table", "Stand-in Fight: Barbell", "Stand-in Fight: Tester", "Stand-in Fight: Podiums", "Stand-in Fight: Throw Lane",
    ];

    private static readonly SegmentTheme[] Themes =
    [
        FightArena.Theme("#b5179e", "#9d1488", "#7209b7", "#f72585"),
        FightArena.Theme("#f77f00", "#e06f00", "#d62828", "#fcbf49"),
        FightArena.Theme("#0077b6", "#00679e", "#023e8a", "#90e0ef"),
        FightArena.Theme("#2a9d8f", "#238b7e", "#264653", "#e9c46a"),
        FightArena.Theme("#6a4c93", "#5c4080", "#1982c4", "#ffca3a"),
    ];

    public static BossFightBase Build(int variant)
    {
        var t = Themes[variant % Themes.Length];
        var root = GameObject.CreateTemplate(Names[variant % Names.Length]);
        var fight = root.AddComponent<StandInBossFight>();
        root.AddComponent<BossFightSegment>();
        var set = FightArena.BuildSet(root, t);
        fight.finishLine = FightArena.BuildFinishLine(set, t);

        var stage = new GameObject("Stage", set.Transform);
        FightArena.Paint(stage, Stage(t, variant));
        var crowd = new GameObject("Crowd", set.Transform);
        FightArena.Paint(crowd, Crowd(variant));
        return fight;
    }

    private static Mesh Stage(SegmentTheme t, int variant)
    {
        var c = new MeshComposer();
        const float z = 22f;
        c.Block(0f, 0f, z, new Vector3(7f, 0.5f, 8f), t.Wall * 0.8f);
        c.Block(0f, 0.5f, z, new Vector3(6.4f, 0.04f, 7.4f), t.Accent);
        var metal = new Color(0.72f, 0.74f, 0.78f);
        var dark = new Color(0.15f, 0.15f, 0.17f);
        switch (variant % Names.Length)
        {
            case 0:
                // An arm-wrestling table.
                c.Block(0f, 0.54f, z - 1f, new Vector3(1.2f, 1.0f, 0.8f), dark);
                c.Block(0f, 1.54f, z - 1f, new Vector3(1.5f, 0.08f, 1.0f), t.Pad);
                break;
            case 1:
                // A loaded barbell on the platform.
                c.CylinderX(new Vector3(0f, 0.84f, z - 1f), 0.04f, 3.2f, metal);
                for (int end = -1; end <= 1; end += 2)
                {
                    c.CylinderX(new Vector3(end * 1.2f, 0.84f, z - 1f), 0.3f, 0.12f, t.Pad);
                    c.CylinderX(new Vector3(end * 1.36f, 0.84f, z - 1f), 0.22f, 0.1f, dark);
                }
                break;
            case 3:
                // Two podiums facing each other.
                for (int end = -1; end <= 1; end += 2)
                    c.Block(end * 1.6f, 0.54f, z - 1f, new Vector3(1.2f, 0.4f, 1.2f), t.Pad);
                break;
            case 4:
                // A lane of distance marks running away from a mat.
                c.Block(0f, 0.54f, z - 2f, new Vector3(1.6f, 0.06f, 1.6f), t.Pad);
                for (int i = 0; i < 5; i++) c.Block(0f, 0.54f, z - 0.5f + i * 0.6f, new Vector3(2.4f, 0.02f, 0.1f), t.Accent);
                break;
            default:
                // A strength tester: a tall scale with a bell on top.
                c.Block(1.6f, 0.54f, z - 1f, new Vector3(0.5f, 4.5f, 0.3f), t.Pad);
                for (int i = 0; i < 8; i++) c.Block(1.34f, 0.9f + i * 0.5f, z - 1f, new Vector3(0.04f, 0.3f, 0.24f), i < 4 ? t.Accent : t.Band);
                c.Sphere(new Vector3(1.6f, 5.3f, z - 1f), 0.3f, new Color(0.95f, 0.8f, 0.2f));
                c.Block(0f, 0.54f, z - 1f, new Vector3(0.9f, 0.3f, 0.9f), dark);
                break;
        }
        // The stand-in opponent: a broad figure waiting behind the set piece.
        var skin = new Color(0.87f, 0.66f, 0.5f);
        c.Capsule(new Vector3(0f, 1.9f, z + 1.2f), 0.55f, 2.2f, t.Band);
        c.Sphere(new Vector3(0f, 3.3f, z + 1.2f), 0.34f, skin);
        for (int side = -1; side <= 1; side += 2)
        {
            c.Sphere(new Vector3(side * 0.75f, 2.55f, z + 1.2f), 0.32f, skin);
            c.Capsule(new Vector3(side * 0.85f, 1.9f, z + 1.2f), 0.2f, 1.1f, skin);
        }
        return c.Build("Stage");
    }

    private static Mesh Crowd(int variant)
    {
        var c = new MeshComposer();
        var rng = new Random(100 + variant);
        Color[] shirts = [Color.FromHex("#e63946"), Color.FromHex("#457b9d"), Color.FromHex("#f4a261"), Color.FromHex("#2a9d8f"), Color.FromHex("#8338ec"), Color.FromHex("#ffbe0b")];
        Color[] skins = [Color.FromHex("#f1c27d"), Color.FromHex("#e0ac69"), Color.FromHex("#8d5524"), Color.FromHex("#c68642"), Color.FromHex("#ffdbac")];
        for (int side = -1; side <= 1; side += 2)
            for (int row = 0; row < 2; row++)
            {
                float x = side * (7.2f + row * 1.6f);
                float baseY = CourseGeometry.MatTop + row * 0.6f;
                if (row == 1) c.Block(x, CourseGeometry.MatTop, 20f, new Vector3(1.6f, 0.6f, 28f), new Color(0.3f, 0.32f, 0.38f));
                for (int i = 0; i < 9; i++)
                {
                    float z = 8f + i * 3.2f + (float)rng.NextDouble() * 0.8f;
                    float h = 1.5f + (float)rng.NextDouble() * 0.4f;
                    // Spectators are only ever seen from the track, a few pixels wide: a coarse shape reads the same.
                    c.Capsule(new Vector3(x, baseY + h / 2f, z), 0.3f, h, shirts[rng.Next(shirts.Length)], CrowdSegments);
                    c.Sphere(new Vector3(x, baseY + h + 0.2f, z), 0.22f, skins[rng.Next(skins.Length)], CrowdSegments);
                }
            }
        return c.Build("Crowd");
    }

}
