using Flexmarch.Content.Course;
using Flexmarch.Game.Tests.Course;

namespace Flexmarch.Game.Tests.BossFights;

/// <summary>
/// A real level ending in the throw: the runner crosses one segment and the finish line, the character runs to
/// the mark and leaps, the slow motion opens the meter, a scripted tap stops it, the guy flies down the track,
/// and the level is won with five coins a unit paid on top of the level's reward.
/// </summary>
public class ThrowAGuyLevel
{
    private const string SceneName = "ThrowLevel";

    internal static HeadlessHost NewThrowLevel(int distanceLevel = 1, int strengthLevel = 1)
    {
        return CourseRun.NewRun(SceneName, [0], generator =>
        {
            var throwFight = CourseLibrary.Current.BossFights[BossFightRotationIndex()];
            generator.bossFightPrefabs = [throwFight, throwFight, throwFight];
            PlayerPreManager.Distance_Level = distanceLevel;
            PlayerPreManager.PlayerMuscle_Level = strengthLevel;
        });
    }

    private static int BossFightRotationIndex()
    {
        for (int i = 0; i < BossFightRotation.Order.Count; i++)
            if (BossFightRotation.Order[i].Fight == "Throw_a_Guy") return i;
        throw new InvalidOperationException("the rotation has no throw");
    }

    [Fact]
    public void TheTapFreezesTheMeterTheGuyFliesAndTheLevelPaysFiveCoinsAUnit()
    {
        var host = NewThrowLevel();
        CourseRun.StartRunning(host);
        var flow = ServiceLocator.Get<GameManager>();
        var fight = Assert.IsType<Throw_a_Guy>(flow.pathGenerator.GetBossSegment());
        int coinsBefore = PlayerPreManager.Coins;
        var meter = fight.meter!;

        host.Pointer(true, 540, 1400);
        Assert.True(host.RunUntil(() => meter.GameObject.ActiveSelf, 40), "the slow motion should show the meter");
        host.Pointer(false, 540, 1400);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(Throw_a_Guy.SlowMotion, fight.enemyController!.Speed);
        Assert.Equal(Throw_a_Guy.SlowMotion, fight.throwAnimationController!.Speed);
        // The muscle size at the slow motion's start sets the range: 20 a strength level, its whole part, 40.
        int muscle = (int)GameObject.FindWithTag("Player")!.GetComponent<IMuscleSystem>()!.GetCurrentMuscleSize();
        Assert.Equal(20 + muscle + 40, meter.maxStrength);
        Assert.Equal((int)((20 + muscle + 40) * 0.3f), meter.minStrength);

        // Let the needle run a little, then tap.
        host.Advance(0.3);
        int shown = meter.impactStrength;
        Assert.InRange(shown, meter.minStrength, meter.maxStrength);
        host.Pointer(true, 540, 1400);
        host.Frame();
        host.Pointer(false, 540, 1400);
        host.Frames(2);
        Assert.False(meter.GameObject.ActiveSelf);
        Assert.Equal(1f, fight.enemyController.Speed);
        Assert.Equal(shown, meter.impactStrength);

        Assert.True(host.RunUntil(() => flow.GameUi.levelCompletionUI.ActiveSelf, 40), "the throw should end in the win screen");
        Assert.Equal(shown, fight.LastStrength);
        var hips = fight.enemyRigidbody!.rbs[0].Transform.Position;
        var origin = fight.generateBlocks!.extensionStartPos!.Position;
        int distance = (int)Vector3.Distance(origin, hips);
        Assert.True(distance >= 1, $"the guy should fly down the track, but lies at {hips}");
        // Distance level 1 opens blocks 0 and 1: the wall of block 2 stops him.
        Assert.True(hips.Z - origin.Z < 2.05f, $"the wall at 2 should stop him, he lies at {hips.Z - origin.Z}");
        Assert.Equal(coinsBefore + distance * 5 + 1 * 10 + 100, PlayerPreManager.Coins);
        Assert.Equal(1f, Time.TimeScale);
        Assert.DoesNotContain(host.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void WithoutATapTheWindowClosesOnItsOwnAndATapAtOnceThrowsWithNoStrength()
    {
        // No tap: the slow motion lasts 0.45 s of the punch at a twentieth of the speed, about 9 s.
        var host = NewThrowLevel();
        CourseRun.StartRunning(host);
        var flow = ServiceLocator.Get<GameManager>();
        var fight = (Throw_a_Guy)flow.pathGenerator.GetBossSegment()!;
        host.Pointer(true, 540, 1400);
        Assert.True(host.RunUntil(() => fight.meter!.GameObject.ActiveSelf, 40));
        host.Pointer(false, 540, 1400);
        // Timed on the character's punch: the slow motion starts 0.75 s into it and the window closes at 1.2 s.
        var character = flow.playerController.GetPlayerMesh()!.GetComponent<Animator>()!;
        float StateTime() => character.GetCurrentAnimatorStateInfo(0).NormalizedTime * character.GetCurrentAnimatorStateInfo(0).Length;
        Assert.True(character.GetCurrentAnimatorStateInfo(0).IsName("FlyPunch"));
        Assert.InRange(StateTime(), 0.75f, 0.8f);
        Assert.Equal(Throw_a_Guy.SlowMotion, character.Speed);
        double opened = Time.GameTimeAsDouble;
        Assert.True(host.RunUntil(() => !fight.meter!.GameObject.ActiveSelf, 20));
        Assert.InRange(Time.GameTimeAsDouble - opened, 8.5, 9.5);
        Assert.InRange(StateTime(), 1.2f, 1.25f);
        Assert.Equal(1f, character.Speed);
        Assert.Equal(1f, Time.TimeScale);
        int shown = fight.meter!.impactStrength;
        Assert.True(host.RunUntil(() => fight.LastStrength >= 0, 2));
        Assert.Equal(shown, fight.LastStrength);

        // A tap before the meter's first refresh throws with 0: the guy only folds up where he stands.
        host = NewThrowLevel();
        CourseRun.StartRunning(host);
        flow = ServiceLocator.Get<GameManager>();
        fight = (Throw_a_Guy)flow.pathGenerator.GetBossSegment()!;
        int coins = PlayerPreManager.Coins;
        host.Pointer(true, 540, 1400);
        Assert.True(host.RunUntil(() => fight.meter!.GameObject.ActiveSelf, 40));
        host.Pointer(false, 540, 1400);
        host.Frame();
        host.Pointer(true, 540, 1400);
        host.Frame();
        host.Pointer(false, 540, 1400);
        Assert.True(host.RunUntil(() => flow.GameUi.levelCompletionUI.ActiveSelf, 40));
        Assert.Equal(0, fight.LastStrength);
        Assert.Equal(coins + 110, PlayerPreManager.Coins);
    }
}
