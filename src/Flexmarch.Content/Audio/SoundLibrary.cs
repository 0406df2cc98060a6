namespace Flexmarch.Content.Audio;

/// <summary>
/// Every sound clip of the game, shared. Clips are looked up by their asset names (<see cref="SoundNames"/>)
/// at once: each is synthesized the first time its sound is needed, or ahead of that by
/// <see cref="PrepareInBackground"/>, which the window host starts at launch so the synthesis (a few hundred
/// milliseconds of work) runs beside the window's opening and the scene's building instead of before them.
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

    /// <summary>Starts making every clip's sound on worker threads; a clip needed before its turn is made at once.</summary>
    public static Task PrepareInBackground() => Task.Run(() => Parallel.ForEach(Clips.Value.Values, static clip => clip.Prepare()));

    private static Dictionary<string, AudioClip> Build()
    {
        var recipes = Recipes();
        var map = new Dictionary<string, AudioClip>(recipes.Length, StringComparer.Ordinal);
        foreach (var (name, make) in recipes) map.Add(name, new AudioClip(name, make));
        return map;
    }

    private static (string Name, Func<AudioClip> Make)[] Recipes() =>
    [
        // The longest recipes first, so a parallel build finishes sooner.
        (SoundNames.GameplayMusic, MusicLoops.Gameplay),
        (SoundNames.MenuMusic, MusicLoops.Menu),
        (SoundNames.CrowdCheering, SoundEffects.CrowdCheering),
        (SoundNames.SubBassBoom, SoundEffects.SubBassBoom),
        (SoundNames.Suspense, SoundEffects.Suspense),
        (SoundNames.WomenCry, SoundEffects.WomenCry),
        (SoundNames.GameOver, SoundEffects.GameOver),
        (SoundNames.BrickFalling, SoundEffects.BrickFalling),
        (SoundNames.ManScream, () => SoundEffects.ManScream(SoundNames.ManScream, 307, 330f)),
        (SoundNames.Scream, () => SoundEffects.ManScream(SoundNames.Scream, 308, 290f)),
        (SoundNames.GameStart, SoundEffects.GameStart),
        (SoundNames.ButtonClick, SoundEffects.ButtonClick),
        (SoundNames.DoorPassed, SoundEffects.DoorPassed),
        (SoundNames.PowerUpCollected, SoundEffects.PowerUp),
        (SoundNames.PowerDownCollected, SoundEffects.PowerDown),
        (SoundNames.Impact, SoundEffects.Impact),
        (SoundNames.FemaleGrunt, SoundEffects.FemaleGrunt),
        (SoundNames.Slap, SoundEffects.Slap),
        (SoundNames.HardSlap, SoundEffects.HardSlap),
        (SoundNames.MalePainScream, SoundEffects.MalePainScream),
        (SoundNames.GetCoins, SoundEffects.GetCoins),
        (SoundNames.CoinDrop, SoundEffects.CoinDrop),
        (SoundNames.FootLeftStep, () => SoundEffects.FootStep(SoundNames.FootLeftStep, 95f, 209)),
        (SoundNames.FootRightStep, () => SoundEffects.FootStep(SoundNames.FootRightStep, 105f, 210)),
        (SoundNames.Jump, SoundEffects.Jump),
        (SoundNames.Land, SoundEffects.Land),
        (SoundNames.Trampoline, SoundEffects.Trampoline),
        (SoundNames.FallBack, SoundEffects.FallBack),
        (SoundNames.FallFront, SoundEffects.FallFront),
        (SoundNames.FallRoll, SoundEffects.FallRoll),
        (SoundNames.SidePunch, () => SoundEffects.Strike(SoundNames.SidePunch, 217, 600f, 2500f, 0.14f, 0.8f)),
        (SoundNames.ForwardKick, () => SoundEffects.Strike(SoundNames.ForwardKick, 219, 400f, 1800f, 0.18f, 1f)),
        (SoundNames.KickUp, () => SoundEffects.Strike(SoundNames.KickUp, 220, 500f, 3000f, 0.16f, 0.9f)),
        (SoundNames.WallRunning, SoundEffects.WallRunning),
        (SoundNames.Grunt, SoundEffects.Grunt),
        (SoundNames.Hurt, SoundEffects.Hurt),
        (SoundNames.Dialogue1, () => SoundEffects.Dialogue(SoundNames.Dialogue1, 309, [190f, 170f, 210f], [Vowel.A, Vowel.E, Vowel.A])),
        (SoundNames.Dialogue2, () => SoundEffects.Dialogue(SoundNames.Dialogue2, 310, [180f, 230f], [Vowel.E, Vowel.O])),
        (SoundNames.BrickHit, SoundEffects.BrickHit),
        (SoundNames.CheckpointPop, SoundEffects.CheckpointPop),
    ];

    private static IEnumerable<string> EffectNames() => SoundNames.Effects.Concat(SoundNames.CharacterSounds).Concat(SoundNames.ObstacleSounds);

    private static IEnumerable<string> AllNames() => EffectNames().Concat(SoundNames.Music);

    private static AudioClip[] Order(IEnumerable<string> names) => names.Select(Get).ToArray();
}
