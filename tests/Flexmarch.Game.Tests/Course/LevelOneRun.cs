using Flexmarch.Game;

namespace Flexmarch.Game.Tests.Course;

/// <summary>The game scene with the real course, played through level 1 by a scripted finger.</summary>
public class LevelOneRun
{
    private const string SceneName = "CourseLevel";

    [Fact]
    public void TheRunnerCrossesEverySegmentOfLevelOneAndCompletesItAtTheArmWrestlingTable()
    {
        var host = CourseRun.NewRun(SceneName);

        var flow = ServiceLocator.Get<GameManager>();
        var generator = flow.pathGenerator;
        var row = generator.levelData!.levelData[1].data;
        var segments = generator.activeSegments;
        Assert.Equal(row.Count, segments.Count);
        for (int k = 0; k < segments.Count; k++)
        {
            Assert.Equal("S" + row[k].ToString("00") + "(Clone)", segments[k].Name);
            Assert.Equal(30f + 50f * k, segments[k].Transform.Position.Z);
        }
        Assert.Null(generator.GetBossSegment());

        var player = GameObject.FindWithTag("Player")!;
        // Tap: the instruction panel closes, the run starts and the fight is placed behind the course.
        CourseRun.StartRunning(host);
        var fight = Assert.IsType<ArmWrestling>(generator.GetBossSegment());
        Assert.Equal(30f + 50f * row.Count, fight.Transform.Position.Z);

        // Hold and weave from side to side down the course until the fight has ended the level.
        float x = 540f;
        float dx = 9f;
        bool wasLeft = false, wasRight = false;
        var passedOn = new bool[segments.Count];
        host.Pointer(true, x, 1400);
        host.Frame();
        for (int frame = 0; frame < 60 * 80 && !flow.GameUi.levelCompletionUI.ActiveSelf; frame++)
        {
            x += dx;
            if (x > 700f || x < 380f) dx = -dx;
            host.Pointer(true, x, 1400);
            host.Frame();
            var p = player.Transform.Position;
            wasLeft |= p.X < -1f;
            wasRight |= p.X > 1f;
            Assert.True(p.Y > -0.5f, $"the runner fell through the course at z = {p.Z}");
            for (int k = 0; k < segments.Count; k++)
            {
                float plane = segments[k].Transform.Position.Z + 20f;
                // On while he runs towards its plane, off once he is a step past it.
                if (p.Z < plane - 1f) Assert.True(segments[k].GameObject.ActiveSelf, $"segment {k} went off early at z = {p.Z}");
                if (p.Z > plane + 2f)
                {
                    Assert.False(segments[k].GameObject.ActiveSelf, $"segment {k} is still on at z = {p.Z}");
                    passedOn[k] = true;
                }
            }
        }
        host.Pointer(false, x, 1400);

        Assert.All(passedOn, Assert.True);
        Assert.True(wasLeft && wasRight, "the finger should have steered him across the lane");
        Assert.True(fight.finishLine!.hasFinished);
        // The finger never lifts, so he never taps: the boss wins the arm wrestle, and the level is complete all the same.
        Assert.True(fight.Ended);
        Assert.False(fight.Won);
        Assert.False(player.GetComponent<IMovement>()!.CanMove);
        Assert.True(flow.GameUi.levelCompletionUI.ActiveSelf);
        Assert.Equal(2, PlayerPreManager.CurrentLevel);
        Assert.Equal(1 * 10 + 100, flow.coinsEarnedinCurrentLevel);
        Assert.Equal(1, host.Log.Count("Player at finish line"));
        // He stops in the arena, short of the table: the arm wrestle holds him only a second after the line, so the
        // held finger carries him on a few strides, and then his character takes its place at the table.
        float lineZ = fight.finishLine.Transform.Position.Z;
        Assert.InRange(player.Transform.Position.Z, lineZ - 1f, fight.playerTransform!.Position.Z);
        Assert.DoesNotContain(host.Log.Entries, e => e.Level == LogLevel.Error);
    }
}
