namespace Flexmarch.Game;

/// <summary>
/// Builds the level's course from the level table and places its boss fight behind it. This is the shape the
/// game flow calls; the course building and the fight placement arrive with the course itself, and until then
/// no segment and no fight is placed.
/// </summary>
public class PathGenerator : Behaviour
{
    /// <summary>The placed boss fight; none until one is placed.</summary>
    public BossFightBase? activeBossFights;

    /// <summary>Places the segments the level table lists for the current level (not yet built: places nothing).</summary>
    public void GeneratePathAccToLevel()
    {
    }

    /// <summary>Places the level's boss fight behind the course, once per scene (not yet built: places nothing).</summary>
    public void SpawnBossFightSegment()
    {
    }

    /// <summary>The placed boss fight; none before <see cref="SpawnBossFightSegment"/> placed one.</summary>
    public BossFightBase? GetBossSegment() => activeBossFights;
}
