using Flexmarch.Content.Characters;
using Flexmarch.Game;

namespace Flexmarch.Content.BossFights;

/// <summary>
/// The bosses: humanoids on the runner's rig, each his own build (scaled up, muscles at the top of the morph),
/// colours and face, standing on their animator with the idle drift of <see cref="BossAnimationControler"/>.
/// </summary>
public static class BossCharacters
{
    /// <summary>One boss as a designer would describe him.</summary>
    public sealed record Boss(string Name, HumanoidLook Look, float Scale, float Muscle);

    /// <summary>The arm wrestler: bald, bearded and a head taller than the runner.</summary>
    public static readonly Boss ArmWrestler = new("BIG BRUNO", new HumanoidLook(
        Skin: Color.FromHex("#B07A52"),
        Hair: Color.FromHex("#1E1510"),
        Shirt: Color.FromHex("#23232B"),
        Shorts: Color.FromHex("#9E1B1B"),
        Shoes: Color.FromHex("#F2F2F2"),
        HairStyle: HairStyle.Bald,
        FacialHair: FacialHair.Beard), Scale: 1.15f, Muscle: 100f);

    /// <summary>A boss under <paramref name="parent"/>, at its origin facing +z, with his idle drift on <paramref name="controller"/> (the plain idle one by default).</summary>
    public static BossAnimationControler Build(Boss boss, Transform parent, AnimatorController? controller = null)
    {
        var rig = HumanoidBuilder.Build(boss.Look, parent, boss.Name, controller ?? FightControllers.CreateBossIdle());
        rig.Root.Transform.LocalScale = new Vector3(boss.Scale);
        rig.SetMuscle(boss.Muscle);
        var drift = rig.Root.AddComponent<BossAnimationControler>();
        drift.animator = rig.Animator;
        return drift;
    }
}
