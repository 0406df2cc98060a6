using Flexmarch.Content.Scenes.GameLevel;
using Flexmarch.Game.Tests.Core;

namespace Flexmarch.Game.Tests.Course;

/// <summary>The real game scene (core objects, player, course) under a test's own name, and the tap that starts the run.</summary>
internal static class CourseRun
{
    /// <summary>
    /// Builds and loads the scene. With <paramref name="row"/> the generator plays that row as level 1 instead of the
    /// shipped table; <paramref name="configure"/> may change the generator further. The generator reads its table
    /// when the game manager starts, after the scene is built, so both take effect.
    /// </summary>
    public static HeadlessHost NewRun(string sceneName, int[]? row = null, Action<PathGenerator>? configure = null)
    {
        var host = CoreFixture.NewGame();
        host.AddScene(sceneName, scene =>
        {
            var generator = GameLevelScene.BuildParts(scene).Generator;
            if (row is not null)
            {
                var table = new LevelData();
                table.levelData.Add(new LevelDataSet());
                table.levelData.Add(new LevelDataSet { data = [.. row] });
                generator.levelData = table;
            }
            configure?.Invoke(generator);
        });
        host.Load(sceneName);
        host.Frames(3);
        return host;
    }

    /// <summary>The tap that closes the instructions and starts the run.</summary>
    public static void StartRunning(HeadlessHost host)
    {
        host.Advance(0.5);
        host.Pointer(true, 540, 1400);
        host.Frame();
        host.Pointer(false, 540, 1400);
        host.Frames(2);
        Assert.True(ServiceLocator.Get<GameManager>().isGameRunning);
    }
}
