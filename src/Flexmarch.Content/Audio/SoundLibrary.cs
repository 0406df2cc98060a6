namespace Flexmarch.Content.Audio;

/// <summary>
/// Every sound clip of the game, made by the synthesizer the first time any is asked for (in parallel, well
/// under a second) and shared from then on. Clips are looked up by their asset names (<see cref="SoundNames"/>).
/// </summary>
public static class SoundLibrary
{
    private static readonly Lazy<Dictionary<string, AudioClip>> Clips = new(Build, LazyThreadSafetyMode.ExecutionAndPublication);
    private static readonly Lazy<AudioClip[]> Ordered = new(() => Order(AllNames()));
    private static readonly Lazy<AudioClip[]> EffectClips = new(() => Order(EffectNames()));

    /// <summary>Every clip: the effects, the character and obstacle sounds, then the two music loops.</summary>
    public static IReadOnlyList<AudioClip> CreateAll() => Ordered.Value;

    /// <summary>Every clip except the music, in the order of <see cref="SoundNames"/>: the list an audio service plays effects from by name.</summary>
    public static IReadOnlyList<AudioClip> Effects => EffectClips.Value;

    public static AudioClip MenuMusic => Get(SoundNames.MenuMusic);

    public static AudioClip GameplayMusic => Get(SoundNames.GameplayMusic);

    /// <summary>The clip with this asset name (exact, case-sensitive).</summary>
    /// <exception cref="KeyNotFoundException">No clip has that name.</exception>
    public static AudioClip Get(string name)
        => Clips.Value.TryGetValue(name, out var clip) ? clip : throw new KeyNotFoundException($"No sound clip is named \"{name}\".");

    /// <summary>The clip with this asset name, or null.</summary>
    public static AudioClip? Find(string name) => Clips.Value.GetValueOrDefault(name);

    private static Dictionary<string, AudioClip> Build()
    {
        var recipes = Recipes();
        var made = new AudioClip[recipes.Length];
        Parallel.For(0, recipes.Length, i => made[i] = recipes[i]());
        var map = new Dictionary<string, AudioClip>(made.Length, StringComparer.Ordinal);
        foreach (var clip in made) map.Add(clip.Name, clip);
        return map;
    }

    private static Func<AudioClip>[] Recipes() =>
    [
        // The longest recipes first, so the parallel build finishes sooner.
        MusicLoops.Gameplay,
        MusicLoops.Menu,
        SoundEffects.CrowdCheering,
        SoundEffects.SubBassBoom,
        SoundEffects.Suspense,
        SoundEffects.WomenCry,
        SoundEffects.GameOver,
        SoundEffects.BrickFalling,
        () => SoundEffects.ManScream(SoundNames.ManScream, 307, 330f),
        () => SoundEffects.ManScream(SoundNames.Scream, 308, 290f),
        SoundEffects.GameStart,
        SoundEffects.ButtonClick,
        SoundEffects.DoorPassed,
        SoundEffects.PowerUp,
        SoundEffects.PowerDown,
        SoundEffects.Impact,
        SoundEffects.FemaleGrunt,
        SoundEffects.Slap,
        SoundEffects.HardSlap,
        SoundEffects.MalePainScream,
        SoundEffects.GetCoins,
        SoundEffects.CoinDrop,
        () => SoundEffects.FootStep(SoundNames.FootLeftStep, 95f, 209),
        () => SoundEffects.FootStep(SoundNames.FootRightStep, 105f, 210),
        SoundEffects.Jump,
        SoundEffects.Land,
        SoundEffects.Trampoline,
        SoundEffects.FallBack,
        SoundEffects.FallFront,
        SoundEffects.FallRoll,
        () => SoundEffects.Strike(SoundNames.SidePunch, 217, 600f, 2500f, 0.14f, 0.8f),
        () => SoundEffects.Strike(SoundNames.ForwardKick, 219, 400f, 1800f, 0.18f, 1f),
        () => SoundEffects.Strike(SoundNames.KickUp, 220, 500f, 3000f, 0.16f, 0.9f),
        SoundEffects.WallRunning,
        SoundEffects.Grunt,
        SoundEffects.Hurt,
        () => SoundEffects.Dialogue(SoundNames.Dialogue1, 309, [190f, 170f, 210f], [Vowel.A, Vowel.E, Vowel.A]),
        () => SoundEffects.Dialogue(SoundNames.Dialogue2, 310, [180f, 230f], [Vowel.E, Vowel.O]),
        SoundEffects.BrickHit,
        SoundEffects.CheckpointPop,
    ];

    private static IEnumerable<string> EffectNames() => SoundNames.Effects.Concat(SoundNames.CharacterSounds).Concat(SoundNames.ObstacleSounds);

    private static IEnumerable<string> AllNames() => EffectNames().Concat(SoundNames.Music);

    private static AudioClip[] Order(IEnumerable<string> names) => names.Select(Get).ToArray();
}
