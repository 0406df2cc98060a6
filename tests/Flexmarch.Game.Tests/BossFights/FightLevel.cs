using Flexmarch.Content.Course;
using Flexmarch.Game;
using Flexmarch.Game.Tests.Course;

namespace Flexmarch.Game.Tests.BossFights;

/// <summary>
/// The real game scene at a chosen level with a one-segment course, so the run reaches the level's own boss
/// fight quickly; and the player's steps around a fight: run to the line, tap, wait for the result screen.
/// </summary>
internal static class FightLevel
{
    public static HeadlessHost Start(int level, string sceneName)
    {
        var host = CourseRun.NewRun(sceneName, row: [0], configure: generator =>
        {
            // The scene is built before this runs: the level and its fight slots are set the way a saved level would set them.
            PlayerPreManager.CurrentLevel = level;
            generator.bossFightPrefabs = BossFightRotation.SlotsFor(level, CourseLibrary.Current.BossFights);
        });
        CourseRun.StartRunning(host);
        return host;
    }

    public static GameManager Flow => ServiceLocator.Get<GameManager>();

    /// <summary>Holds the finger down the course until the fight's finish line is crossed, then lifts it.</summary>
    public static T RunToTheFight<T>(HeadlessHost host) where T : BossFightBase
    {
        var fight = Assert.IsType<T>(Flow.pathGenerator.GetBossSegment());
        host.Pointer(true, 540, 1400);
        Assert.True(host.RunUntil(() => fight.finishLine!.hasFinished, 60), "the runner should reach the fight's finish line");
        host.Pointer(false, 540, 1400);
        return fight;
    }

    /// <summary>One tap: the finger down for a frame and up for <paramref name="upFrames"/>.</summary>
    public static void Tap(HeadlessHost host, int upFrames = 3)
    {
        host.Pointer(true, 540, 1400);
        host.Frame();
        host.Pointer(false, 540, 1400);
        host.Frames(upFrames);
    }

    public static bool WinScreenShown => Flow.GameUi.levelCompletionUI.ActiveSelf;
}
