using Flexmarch.Game;

namespace Flexmarch.Game.Tests.Course;

/// <summary>
/// A track generator over plain templates: segment templates "T0" … (a <see cref="PathSegment"/> on an empty
/// root) and boss templates "B0" … (a <see cref="RecordingFight"/>), with a level table given row by row.
/// </summary>
internal sealed class CourseFixture
{
    public CourseFixture(int segmentTemplates = 12, int bossTemplates = 3, params int[][] rows)
    {
        ServiceLocator.ClearServices();
        Host = new HeadlessHost();
        Segments = new PathSegment[segmentTemplates];
        for (int i = 0; i < segmentTemplates; i++) Segments[i] = GameObject.CreateTemplate("T" + i).AddComponent<PathSegment>();
        Bosses = new BossFightBase[bossTemplates];
        for (int i = 0; i < bossTemplates; i++) Bosses[i] = GameObject.CreateTemplate("B" + i).AddComponent<RecordingFight>();
        Table = new LevelData();
        Table.levelData.Add(new LevelDataSet());
        foreach (var row in rows) Table.levelData.Add(new LevelDataSet { data = [.. row] });
        Generator = new GameObject("PathGenerator").AddComponent<PathGenerator>();
        Generator.pathPrefabs = Segments;
        Generator.bossFightPrefabs = Bosses;
        Generator.levelData = Table;
        Generator.OnPathGenerated.AddPersistentListener(() => PathGeneratedCount++);
    }

    public HeadlessHost Host { get; }
    public PathSegment?[] Segments { get; }
    public BossFightBase?[] Bosses { get; }
    public LevelData Table { get; }
    public PathGenerator Generator { get; }
    public int PathGeneratedCount { get; private set; }

    public int Level
    {
        get => PlayerPreManager.CurrentLevel;
        set => PlayerPreManager.CurrentLevel = value;
    }

    /// <summary>The template name of each placed segment, in order ("T3" for a copy of template 3).</summary>
    public string[] PlacedNames() => Generator.activeSegments.Select(s => s.Name.Replace("(Clone)", "")).ToArray();

    public float[] PlacedZ() => Generator.activeSegments.Select(s => s.Transform.Position.Z).ToArray();

    /// <summary>The bare numbers the generator wrote to the log, in order.</summary>
    public int[] LoggedNumbers() => Host.Log.Entries
        .Where(e => e.Level == LogLevel.Info && int.TryParse(e.Message, out _))
        .Select(e => int.Parse(e.Message)).ToArray();
}
