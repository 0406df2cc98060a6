using Flexmarch.Content.Course;
using Flexmarch.Content.Scenes.GameLevel;
using Flexmarch.Game;

namespace Flexmarch.Content.BossFights;

/// <summary>
/// The arm-wrestling fight's template: the arena with its finish arch, a stage with a standing arm-wrestling
/// table under two hanging lamps, Big Bruno waiting behind it, the runner's mark on a riser opposite (the boss
/// is a head taller: the riser brings both elbows to the table), a crowd on the stands, the tap gauge, and two
/// cameras: a three-quarter view of the table and a closer one for the result.
/// Every number of the set is here; distances along z are from the arena's start.
/// </summary>
public static class ArmWrestlingSet
{
    public const string TemplateName = "Boss Fight: Arm Wrestling";

    /// <summary>Where the table's middle stands along z.</summary>
    public const float TableZ = 17f;

    /// <summary>Height of the stage's floor.</summary>
    public const float StageTop = 0.5f;

    /// <summary>Height of the challenger's riser on the stage.</summary>
    public const float RiserHeight = 0.17f;

    // From each wrestler's feet and hips to his elbow on the table, up, forwards and sideways, at the runner's
    // size, as the wrestling clip puts it; the boss's are the same times his scale. Each forearm leans towards
    // the other, and the elbows sit as far either side of the middle as that brings the hands together over it.
    private const float ElbowHeight = 1.15f;
    private const float ElbowReach = 0.316f;
    private const float ElbowSide = 0.136f;
    private const float ElbowGap = 0.1f;

    /// <summary>Height of the table's top: just under both elbows.</summary>
    public const float TableTop = StageTop + RiserHeight + ElbowHeight - 0.05f;

    private static readonly SegmentTheme Theme = FightArena.Theme("#3a0ca3", "#33098f", "#7209b7", "#f72585");

    public static ArmWrestling Build()
    {
        var root = GameObject.CreateTemplate(TemplateName);
        var fight = root.AddComponent<ArmWrestling>();
        root.AddComponent<BossFightSegment>();
        var set = FightArena.BuildSet(root, Theme);
        fight.finishLine = FightArena.BuildFinishLine(set, Theme);
        fight.controller = FightControllers.CreateArmWrestling();

        var stage = new GameObject("Stage", set);
        FightArena.Paint(stage, StageMesh());
        FightSetPieces.HangingLamps(set, Theme.Accent, new Vector3(-1.3f, 4.6f, TableZ), new Vector3(1.3f, 4.6f, TableZ));

        var boss = BossCharacters.ArmWrestler;
        var bruno = BossCharacters.Build(boss, set);
        bruno.Transform.LocalPosition = new Vector3(ElbowSide * boss.Scale, StageTop, TableZ + ElbowGap + ElbowReach * boss.Scale);
        bruno.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        fight.bossController = bruno.animator;
        fight.playerTransform = FightSetPieces.Mark("PlayerMark", set,
            new Vector3(-ElbowSide, StageTop + RiserHeight, TableZ - ElbowGap - ElbowReach));

        FightSetPieces.EndBanner(set, boss.Name, Color.FromHex("#f72585"), Color.White);
        FightCrowd.Build(set, 9f, 27f, 6, seed: 1701);

        // Aimed under the table's top, so the hands and faces sit in the upper part of the picture, clear of the gauge.
        var table = FightSetPieces.Mark("Table", set, new Vector3(0f, TableTop - 0.5f, TableZ));
        fight.fightCamera = FightSetPieces.Camera("FightCam", set, new Vector3(3.4f, 3.1f, TableZ - 5.6f), table);
        var faces = FightSetPieces.Mark("Faces", set, new Vector3(0f, TableTop + 0.35f, TableZ));
        fight.resultCamera = FightSetPieces.Camera("ResultCam", set, new Vector3(2.8f, 3.2f, TableZ - 4.6f), faces, FightSetPieces.FightCameraPriority + 1);

        var canvas = FightSetPieces.Canvas(root);
        fight.meter = FightMeters.BuildTapGauge(canvas, "ARM WRESTLE!");
        return fight;
    }

    /// <summary>The stage round the table, the table with its pads and pegs, the riser and the lamps.</summary>
    private static Mesh StageMesh()
    {
        var c = new MeshComposer();
        var steel = new Color(0.16f, 0.17f, 0.2f);
        var chrome = new Color(0.72f, 0.74f, 0.8f);
        var pad = Color.FromHex("#ffd60a");
        var playerSide = Color.FromHex("#3a86ff");
        var bossSide = Color.FromHex("#e63946");

        // A low round-cornered stage with a bright edge.
        c.Block(0f, 0f, TableZ, new Vector3(6.4f, StageTop, 6.4f), new Color(0.2f, 0.18f, 0.28f));
        c.Block(0f, StageTop, TableZ, new Vector3(6.0f, 0.02f, 6.0f), Theme.Accent * 0.85f);
        c.Block(0f, StageTop, TableZ, new Vector3(5.2f, 0.025f, 5.2f), new Color(0.13f, 0.12f, 0.2f));
        // Steps up at the front.
        c.Block(0f, 0f, TableZ - 3.55f, new Vector3(2.4f, 0.25f, 0.7f), new Color(0.24f, 0.22f, 0.32f));

        // The table: a pedestal, a top split in the two wrestlers' colours, elbow pads and grip pegs.
        float top = TableTop - StageTop;
        c.Block(0f, StageTop, TableZ, new Vector3(0.9f, 0.08f, 0.9f), steel);
        c.Cylinder(new Vector3(0f, StageTop + top / 2f, TableZ), 0.12f, top - 0.1f, steel);
        c.Block(0f, TableTop - 0.1f, TableZ, new Vector3(0.8f, 0.1f, 1.3f), steel);
        c.Block(0f, TableTop - 0.01f, TableZ - 0.33f, new Vector3(0.76f, 0.02f, 0.64f), playerSide);
        c.Block(0f, TableTop - 0.01f, TableZ + 0.33f, new Vector3(0.76f, 0.02f, 0.64f), bossSide);
        c.Block(0f, TableTop, TableZ, new Vector3(0.78f, 0.012f, 0.03f), Color.White);
        c.Block(0f, TableTop, TableZ - ElbowGap - 0.02f, new Vector3(0.2f, 0.035f, 0.2f), pad);
        c.Block(0f, TableTop, TableZ + ElbowGap + 0.02f, new Vector3(0.2f, 0.035f, 0.2f), pad);
        c.Cylinder(new Vector3(-0.3f, TableTop + 0.09f, TableZ - 0.42f), 0.025f, 0.18f, chrome);
        c.Cylinder(new Vector3(0.3f, TableTop + 0.09f, TableZ + 0.42f), 0.025f, 0.18f, chrome);

        // The challenger's riser, so his elbow meets the taller boss's.
        c.Block(-ElbowSide, StageTop, TableZ - ElbowGap - ElbowReach, new Vector3(0.9f, RiserHeight, 0.8f), playerSide * 0.7f);

        return c.Build("Arm Wrestling Stage");
    }
}
