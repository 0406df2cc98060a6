namespace Flexmarch.Soak;

/// <summary>What a soak plays: the seed of all its randomness, the levels it goes round and how many reloads it makes.</summary>
public sealed class SoakSettings
{
    public int Seed { get; init; } = 1;

    public int FirstLevel { get; init; } = 1;

    public int LastLevel { get; init; } = 30;

    public int Reloads { get; init; } = 300;

    /// <summary>The folder the game's store lives in for the run; the caller makes it and clears it away.</summary>
    public string DataFolder { get; init; } = "";

    /// <summary>Called after every reload with the reload count, the level just played and how it ended.</summary>
    public Action<int, int, SoakRun.LevelOutcome>? Progress { get; init; }
}
