using System.Globalization;
using Flexmarch.Content.Player;
using Flexmarch.Content.Scenes.GameLevel;
using Flexmarch.Game;

namespace Flexmarch.Content.Previews;

/// <summary>
/// Preview scene "ObstacleCourse" (selectable with --scene ObstacleCourse): the real game scene, playing a course
/// of its own instead of the level table's row, so any stretch of obstacles can be reached for a screenshot.
/// Environment variables choose it: FLEXMARCH_SEGMENTS the segment numbers ("15,16,17,18,19" unless set),
/// FLEXMARCH_START_Z where along the course the runner starts (0 is the first segment's start), and, with
/// FLEXMARCH_AUTORUN=1, FLEXMARCH_LANE the lane the scripted finger holds (it then runs straight).
/// </summary>
public static class ObstacleCourse
{
    public const string SceneName = "ObstacleCourse";

    public static void Build(Scene scene)
    {
        GameLevelScene.Build(scene);
        var generator = GameObject.FindObjectOfType<PathGenerator>(true)!;
        // Every level plays the chosen course (and still ends in its own fight, so --level picks the fight).
        var table = new LevelData();
        table.levelData.Add(new LevelDataSet());
        var row = Segments();
        for (int level = 1; level <= Math.Max(1, PlayerPreManager.CurrentLevel); level++) table.levelData.Add(new LevelDataSet { data = row });
        generator.levelData = table;

        var player = GameObject.FindWithTag("Player")!;
        if (Number("FLEXMARCH_START_Z") is { } z) player.Transform.Position = new Vector3(0f, 0f, z);
        if (Number("FLEXMARCH_LANE") is { } lane && player.GetComponent<AutoRunInput>() is { } auto)
        {
            auto.lane = lane;
            auto.sweepAmplitude = 0f;
            // The finger's first move comes before the run is unlocked and is lost: start him in his lane.
            player.Transform.Position = new Vector3(lane, 0f, player.Transform.Position.Z);
        }
    }

    private static List<int> Segments()
    {
        var text = Environment.GetEnvironmentVariable("FLEXMARCH_SEGMENTS");
        var numbers = new List<int>();
        foreach (var part in (text ?? "15,16,17,18,19").Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            if (int.TryParse(part.TrimStart('S', 's'), NumberStyles.Integer, CultureInfo.InvariantCulture, out int n)) numbers.Add(n);
        return numbers;
    }

    private static float? Number(string variable)
        => float.TryParse(Environment.GetEnvironmentVariable(variable), NumberStyles.Float, CultureInfo.InvariantCulture, out float value) ? value : null;
}
