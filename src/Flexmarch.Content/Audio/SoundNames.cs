namespace Flexmarch.Content.Audio;

/// <summary>
/// The asset names of the game's sound clips. The effect names are the ones the game plays by name, so they are
/// spelt exactly as the game spells them; the character, obstacle and music names are the clips' own.
/// </summary>
public static class SoundNames
{
    public const string GameStart = "gameStart";
    public const string ButtonClick = "buttonClick";
    public const string DoorPassed = "doorPassed";
    public const string PowerUpCollected = "powerUpCollted";
    public const string PowerDownCollected = "powerDownCollted";
    public const string SubBassBoom = "subBassBboom";
    public const string Impact = "Impact1";
    public const string FemaleGrunt = "FemaleGrunt6";
    public const string Slap = "slapp";
    public const string HardSlap = "hardSlap";
    public const string CrowdCheering = "crowdCheering";
    public const string MalePainScream = "Male_Pain_Scream-004";
    public const string ManScream = "Man scream 2";
    public const string Suspense = "suspense3";
    public const string GetCoins = "getCoins";
    public const string CoinDrop = "coinDrop";
    public const string GameOver = "gameOver";
    public const string WomenCry = "womenCry";

    // Character sounds, played by a character's animation events.
    public const string FootLeftStep = "footleftstep";
    public const string FootRightStep = "footrightstep";
    public const string Jump = "jump1";
    public const string Land = "land";
    public const string Trampoline = "trampoline";
    public const string FallBack = "fallBack";
    public const string FallFront = "fallFront";
    public const string FallRoll = "fallRoll";
    public const string SidePunch = "sidePunch";
    public const string KickUp = "kickUp";
    public const string ForwardKick = "forwardKick";
    public const string WallRunning = "wallRunning";
    public const string Grunt = "gruntSound";
    public const string Hurt = "hurtSound";
    public const string Scream = "scream";
    public const string Dialogue1 = "dialogue1";
    public const string Dialogue2 = "dialogue2";

    // Obstacles' own sources.
    public const string BrickHit = "brickHit";
    public const string BrickFalling = "brickFalling";
    public const string CheckpointPop = "checkpointPop";

    // Music loops.
    public const string MenuMusic = "menuMusic";
    public const string GameplayMusic = "gameplayMusic";

    /// <summary>Every effect the game plays by name through its audio service.</summary>
    public static readonly IReadOnlyList<string> Effects =
    [
        GameStart, ButtonClick, DoorPassed, PowerUpCollected, PowerDownCollected, SubBassBoom, Impact, FemaleGrunt,
        Slap, HardSlap, CrowdCheering, MalePainScream, ManScream, Suspense, GetCoins, CoinDrop, GameOver, WomenCry,
    ];

    /// <summary>The sounds a character's animations play.</summary>
    public static readonly IReadOnlyList<string> CharacterSounds =
    [
        FootLeftStep, FootRightStep, Jump, Land, Trampoline, FallBack, FallFront, FallRoll, SidePunch, KickUp,
        ForwardKick, WallRunning, Grunt, Hurt, Scream, Dialogue1, Dialogue2,
    ];

    /// <summary>The sounds of obstacles that play through their own sources.</summary>
    public static readonly IReadOnlyList<string> ObstacleSounds = [BrickHit, BrickFalling, CheckpointPop];

    /// <summary>The two music loops.</summary>
    public static readonly IReadOnlyList<string> Music = [MenuMusic, GameplayMusic];
}
