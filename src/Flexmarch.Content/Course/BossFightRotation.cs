using Flexmarch.Content.BossFights;
using Flexmarch.Game;

namespace Flexmarch.Content.Course;

/// <summary>
/// Decides which boss fight each level ends in. The track generator plays fight slot <c>level mod 3</c> of its
/// three slots; the game scene fills those slots for the level it is built for, so that the three levels of a
/// block (1–3, 4–6, 7–9, …) meet the next three fights of <see cref="Order"/>. Level n therefore plays
/// fight <c>(n − 1) mod 5</c>: levels 1 to 5 meet every fight once, 6 to 10 again, and so on.
/// A fight that is not built yet is played by a stand-in with its own set.
/// </summary>
public static class BossFightRotation
{
    /// <summary>The fights in the order the levels meet them, each with the builder of its template.</summary>
    public static readonly IReadOnlyList<(string Fight, Func<BossFightBase> Build)> Order =
    [
        ("ArmWrestling", ArmWrestlingSet.Build),
        ("Weightlifting", WeightliftingSet.Build),
        ("Hammering", HammerSet.Build),
        ("SlapCompetition", SlapDuelSet.Build),
        ("Throw_a_Guy", ThrowGuySet.Build),
    ];

    /// <summary>Builds every fight's template, in <see cref="Order"/>.</summary>
    public static BossFightBase[] BuildAll()
    {
        var fights = new BossFightBase[Order.Count];
        for (int i = 0; i < fights.Length; i++) fights[i] = Order[i].Build();
        return fights;
    }

    /// <summary>The position in the order of level <paramref name="level"/>'s fight: <c>(level − 1) mod count</c>, wrapping below level 1 too.</summary>
    public static int FightIndex(int level, int count) => Mod(level - 1, count);

    /// <summary>
    /// The generator's three slots for a scene built at <paramref name="level"/>: slot <c>L mod 3</c> holds the
    /// fight of level L for every level L of the same block of three, so any of them finds its own fight.
    /// </summary>
    public static BossFightBase[] SlotsFor(int level, IReadOnlyList<BossFightBase> fights)
    {
        var slots = new BossFightBase[3];
        int first = level - Mod(level - 1, 3);
        for (int l = first; l < first + 3; l++) slots[Mod(l, 3)] = fights[FightIndex(l, fights.Count)];
        return slots;
    }

    private static int Mod(int a, int n) => ((a % n) + n) % n;
}
