namespace Flexmarch.Game;

/// <summary>
/// Lays the current level's course: the level table's row for "CurrentLevel", one segment template after another
/// along +z, <see cref="segmentLength"/> apart and at most <see cref="trackLength"/> of them; then, when the run
/// starts, the boss fight picked by the level number modulo 3, right behind the last segment.
/// Placed segments are only ever appended; nothing is pooled or destroyed.
/// </summary>
public class PathGenerator : Behaviour
{
    /// <summary>The segment templates; the index is the segment number the level table uses.</summary>
    public PathSegment?[] pathPrefabs = Array.Empty<PathSegment?>();

    /// <summary>The boss-fight templates; level n gets entry n mod 3.</summary>
    public BossFightBase?[] bossFightPrefabs = Array.Empty<BossFightBase?>();

    /// <summary>The level table: row n is level n's track.</summary>
    public LevelData? levelData;

    /// <summary>The most segments placed in one scene; further numbers are logged and dropped.</summary>
    public int trackLength = 10;

    /// <summary>World z of the next placement.</summary>
    public float spawnZ;

    /// <summary>Distance along z between two placements.</summary>
    public float segmentLength = 50f;

    /// <summary>The placed segments in placement order.</summary>
    public List<PathSegment> activeSegments = new();

    /// <summary>The placed boss fight; none until <see cref="SpawnBossFightSegment"/> placed one.</summary>
    public BossFightBase? activeBossFights;

    /// <summary>Number of placed segments.</summary>
    public int segmentsSpawned;

    // Not part of the scene data: a copied generator always starts without a fight.
    [NotCopied] private bool bossSpawned;

    /// <summary>Raised once, when the boss fight has been placed.</summary>
    public SceneEvent OnPathGenerated = new();

    /// <summary>Whether the boss fight has been placed in this scene.</summary>
    public bool BossSpawned => bossSpawned;

    /// <summary>Places the segments of the current level's row (see <see cref="LevelRow"/>), logging the level number first.</summary>
    public void GeneratePathAccToLevel()
    {
        int level = PlayerPreManager.CurrentLevel;
        Log.Info(level);
        var row = LevelRow(level);
        if (row is null) return;
        // A row left blank (or null in the table file) is a level without a course: playable, but worth a word.
        if (row.data.Count == 0) Log.Warning($"Level {level} lists no track segments; its course is empty.");
        GeneratePath(row.data);
    }

    /// <summary>
    /// The row a level plays. Row 0 is the table's header and never played. Levels past the last row wrap round
    /// to row 1 onward (level = rows: row 1 again when the table has rows − 1 playable levels), so the game never
    /// runs out of levels; a level below 1 plays row 1. Null, with an error logged, when the table has no
    /// playable row.
    /// </summary>
    public LevelDataSet? LevelRow(int level)
    {
        if (levelData is null || levelData.levelData.Count < 2)
        {
            Log.Error("The level table has no playable rows.");
            return null;
        }
        int playable = levelData.levelData.Count - 1;
        int index = level < 1 ? 1 : 1 + (level - 1) % playable;
        return levelData.levelData[index];
    }

    /// <summary>
    /// Places the listed segments in list order. Numbers past the cap are still logged, but only as many again
    /// as the cap; the rest are summed up in one warning, so a runaway row cannot flood the log.
    /// </summary>
    public void GeneratePath(List<int> pathData)
    {
        int logged = Math.Min(pathData.Count, Math.Max(0, trackLength - segmentsSpawned) + Math.Max(0, trackLength));
        for (int i = 0; i < logged; i++) SpawnPathSegment(pathData[i]);
        if (logged < pathData.Count)
            Log.Warning($"The level lists {pathData.Count} track segments; {pathData.Count - logged} more past the cap of {trackLength} were dropped unread.");
    }

    /// <summary>Places <see cref="trackLength"/> segments of random numbers; the cap counts the segments placed before.</summary>
    public void GenerateInitialTrack()
    {
        for (int i = 0; i < trackLength; i++) SpawnPathSegment(GameRandom.Range(0, pathPrefabs.Length));
    }

    private void SpawnPathSegment(int id)
    {
        Log.Info(id);
        if (segmentsSpawned >= trackLength) return;
        if (id < 0 || id >= pathPrefabs.Length || !EngineObject.IsAlive(pathPrefabs[id]))
        {
            // A number the templates don't have leaves a gap-free course one segment shorter rather than breaking the level.
            Log.Warning("No track segment template " + id + "; skipped.");
            return;
        }
        var segment = Instantiate(pathPrefabs[id]!, new Vector3(0f, 0f, spawnZ), Quaternion.Identity);
        activeSegments.Add(segment);
        segmentsSpawned++;
        spawnZ += segmentLength;
    }

    /// <summary>
    /// Places the level's boss fight at (0, 0, <see cref="spawnZ"/>), once per scene, and raises
    /// <see cref="OnPathGenerated"/>. The template is entry <c>CurrentLevel mod 3</c>; with fewer than three
    /// templates that index folds onto the ones there are. An empty list places nothing.
    /// </summary>
    public void SpawnBossFightSegment()
    {
        if (bossSpawned) return;
        if (bossFightPrefabs.Length == 0) return;
        int index = BossIndex(PlayerPreManager.CurrentLevel, bossFightPrefabs.Length);
        var template = bossFightPrefabs[index];
        if (!EngineObject.IsAlive(template))
        {
            Log.Warning("No boss fight template " + index + "; none placed.");
            return;
        }
        activeBossFights = Instantiate(template, new Vector3(0f, 0f, spawnZ), Quaternion.Identity);
        bossSpawned = true;
        OnPathGenerated.Invoke();
    }

    /// <summary>The boss template index for a level: level mod 3, folded onto <paramref name="count"/> templates when fewer than three.</summary>
    public static int BossIndex(int level, int count)
    {
        int index = ((level % 3) + 3) % 3;
        return index < count ? index : index % count;
    }

    /// <summary>The placed boss fight; none before <see cref="SpawnBossFightSegment"/> placed one.</summary>
    public BossFightBase? GetBossSegment() => activeBossFights;
}
