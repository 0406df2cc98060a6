using Flexmarch.Content.Course;
using Flexmarch.Content.Player;
using Flexmarch.Game;

namespace Flexmarch.Content.BossFights;

/// <summary>
/// The slap duel's template: the arena with its finish arch, two podiums facing each other under a lamp, the
/// boss on his, the copy's mark on the other, a crowd, the card with both health bars, a spark trail for the
/// runner's hand and the boss's soul rising when he is beaten, and the duel's three cameras: over the player's
/// shoulder, from the side (with the shake) and close on the boss for the finishing slap.
/// Distances along z are from the arena's start.
/// </summary>
public static class SlapDuelSet
{
    public const string TemplateName = "Boss Fight: Slap Duel";

    /// <summary>Where the two podiums meet along z.</summary>
    public const float DuelZ = 17f;

    /// <summary>Height of the podiums' tops.</summary>
    public const float PodiumTop = 0.45f;

    // Each fighter stands this far from the middle: an arm's length apart.
    private const float Apart = 0.5f;

    private const int StartCamPriority = 21;
    private const int ZoomCamPriority = 22;
    private const int FinalCamPriority = 23;

    /// <summary>The slap boss: ginger, moustached and a head taller than the runner.</summary>
    public static readonly BossCharacters.Boss Slapper = new("SLAMMIN' SAM", new Characters.HumanoidLook(
        Skin: Color.FromHex("#E8B08A"),
        Hair: Color.FromHex("#B5452A"),
        Shirt: Color.FromHex("#2A9D8F"),
        Shorts: Color.FromHex("#1D3557"),
        Shoes: Color.FromHex("#FFB703"),
        FacialHair: Characters.FacialHair.Moustache), Scale: 1.18f, Muscle: 100f);

    private static readonly SegmentTheme Theme = FightArena.Theme("#2a9d8f", "#238b7e", "#264653", "#e9c46a");

    public static SlapCompetition Build()
    {
        var root = GameObject.CreateTemplate(TemplateName);
        var duel = root.AddComponent<SlapCompetition>();
        root.AddComponent<BossFightSegment>();
        var set = FightArena.BuildSet(root, Theme);
        duel.finishLine = FightArena.BuildFinishLine(set, Theme);
        duel.animatorController = FightControllers.CreateSlapDuel();

        var stage = new GameObject("Podiums", set);
        FightArena.Paint(stage, PodiumMesh());
        FightSetPieces.HangingLamps(set, Theme.Accent, new Vector3(0f, 4.8f, DuelZ));

        var boss = BossCharacters.Build(Slapper, set, FightControllers.CreateSlapBoss());
        boss.Transform.LocalPosition = new Vector3(0f, PodiumTop, DuelZ + Apart * Slapper.Scale);
        boss.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        duel.bossAnimator = boss.animator;
        duel.playerPosition = FightSetPieces.Mark("PlayerPosition", set, new Vector3(0f, PodiumTop, DuelZ - Apart));

        // Off to the right of the back wall: the opening camera looks across from the right and the health-bar card
        // at the top of the screen is see-through, so the banner must lie wholly outside that camera's view.
        FightSetPieces.Banner(set, "Banner", "SLAP OFF!", new Vector3(3.25f, 4.6f, FightArena.ArenaLength - 0.7f), new Vector2(3.2f, 1.1f),
            Theme.Accent, Color.FromHex("#264653"));
        FightCrowd.Build(set, 9f, 27f, 6, seed: 5105);

        // Far enough that both fighters stand whole in the band between the card at the top and the meter below.
        var between = FightSetPieces.Mark("Between", set, new Vector3(0f, PodiumTop + 1.0f, DuelZ + 0.1f));
        duel.levelStartCam = FightSetPieces.Camera("LevelStartCam", set, new Vector3(1.8f, 2.8f, DuelZ - 6.6f), between, StartCamPriority);
        duel.playerZoomCam = FightSetPieces.Camera("PlayerZoomCam", set, new Vector3(6.3f, 2.2f, DuelZ - 0.4f), between, ZoomCamPriority);
        duel.playerZoomCam.AddNoise();
        duel.playerZoomCam.GameObject.AddComponent<CameraShake>();
        var bossHead = FightSetPieces.Mark("BossHead", set, new Vector3(0f, PodiumTop + 1.65f * Slapper.Scale, DuelZ + Apart * Slapper.Scale));
        duel.finalSlapZoomCam = FightSetPieces.Camera("FinalSlapZoomCam", set, new Vector3(2.2f, 2.3f, DuelZ - 2.4f), bossHead, FinalCamPriority, 45f);

        duel.trailVfx = BuildTrail(root.Transform);
        duel.soulRelease = BuildSoul(set, boss.Transform.LocalPosition + new Vector3(0f, 1.2f, 0f));

        var canvas = FightSetPieces.Canvas(root);
        var portrait = PortraitPainter.Paint(Slapper.Name + " portrait", Slapper.Look, Color.FromHex("#F7B2A7"));
        var card = SlapDuelCard.Build(canvas, portrait, Slapper.Name);
        duel.PlayerCardUI = card.Root;
        duel.playerDp = card.PlayerPortrait;
        duel.playerHealthBar = card.PlayerBar;
        duel.bossHealthBar = card.BossBar;
        return duel;
    }

    private static GameObject BuildTrail(Transform root)
    {
        var trail = new GameObject("TrailVfx", root);
        var burst = trail.AddComponent<ParticleBurst>();
        burst.Count = 2;
        burst.Lifetime = 0.35f;
        burst.Speed = 0.4f;
        burst.UpwardSpeed = 0.2f;
        burst.Gravity = 0f;
        burst.Size = 0.06f;
        burst.StartColor = Color.FromHex("#FFE066");
        burst.EndColor = Color.FromHex("#FF6B6B").WithAlpha(0f);
        trail.AddComponent<TrailSparks>();
        return trail;
    }

    private static GameObject BuildSoul(Transform set, Vector3 at)
    {
        var soul = new GameObject("SoulRelease", set);
        soul.Transform.LocalPosition = at;
        var burst = soul.AddComponent<ParticleBurst>();
        burst.Count = 90;
        burst.Lifetime = 2.2f;
        burst.Speed = 1.2f;
        burst.UpwardSpeed = 3.2f;
        burst.Gravity = -0.6f;
        burst.Size = 0.14f;
        burst.StartColor = new Color(0.85f, 0.95f, 1f);
        burst.EndColor = new Color(0.6f, 0.8f, 1f, 0f);
        burst.PlayOnEnable = true;
        soul.SetActive(false);
        return soul;
    }

    private static Mesh PodiumMesh()
    {
        var c = new MeshComposer();
        var playerSide = Color.FromHex("#3a86ff");
        var bossSide = Color.FromHex("#e63946");
        c.Cylinder(new Vector3(0f, PodiumTop / 2f, DuelZ - Apart), 0.62f, PodiumTop, playerSide);
        c.Cylinder(new Vector3(0f, PodiumTop + 0.01f, DuelZ - Apart), 0.5f, 0.02f, playerSide * 1.25f);
        c.Cylinder(new Vector3(0f, PodiumTop / 2f, DuelZ + Apart * Slapper.Scale + 0.05f), 0.68f, PodiumTop, bossSide);
        c.Cylinder(new Vector3(0f, PodiumTop + 0.01f, DuelZ + Apart * Slapper.Scale + 0.05f), 0.55f, 0.02f, bossSide * 1.25f);
        // A ring of floor paint round both podiums.
        c.Cylinder(new Vector3(0f, 0.006f, DuelZ), 2.6f, 0.012f, Theme.Accent * 0.9f);
        c.Cylinder(new Vector3(0f, 0.009f, DuelZ), 2.4f, 0.012f, new Color(0.16f, 0.2f, 0.24f));
        return c.Build("Slap Podiums");
    }
}
