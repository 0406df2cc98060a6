/*
 * Tests pick-ups: a trigger with a Collectible and one effect component that changes the runner's
 * muscles at once or in steps. WithPickUp builds the scene and the pick-up, and a test then
 * subscribes to OnCollected and moves the runner onto it. Muscle changes, reported events, sounds,
 * vibrations and log entries are compared with what the effect's settings should give.
 */
using Flexmarch.Game;

namespace Flexmarch.Game.Tests.CourseItems;

public class PickUps
{
    private static readonly Vector3 At = new(0f, 0f, 5f);

    private static (ItemScene Scene, GameObject PickUp, T Effect) WithPickUp<T>(Action<T>? setUp = null) where T : Component, new()
    {
        var scene = new ItemScene();
        var pickUp = ItemScene.Trigger("PickUp", At);
        pickUp.AddComponent<Collectible>();
        var effect = pickUp.AddComponent<T>();
        // The settings go in before the first frame, so the effect already has them when it starts
        // running.
        setUp?.Invoke(effect);
        scene.Host.Frame();
        return (scene, pickUp, effect);
    }

    /// <summary>
    /// The last column is the duration with its fraction cut off towards zero: 2.9 gives 2 and −1.7
    /// gives −1, where rounding down would give −2. A value of 0 counts with the losses for the
    /// sound.
    /// </summary>
    public static TheoryData<int, float, string, int> InstantCases => new()
    {
        { 5, 2.9f, "powerUpCollted", 2 },
        { 1, 0f, "powerUpCollted", 0 },
        { 0, 0f, "powerDownCollted", 0 },
        { -3, -1.7f, "powerDownCollted", -1 },
    };

    [Theory]
    [MemberData(nameof(InstantCases))]
    public void AnInstantChangeAppliesItsAmountWithTheSoundOfItsSignAndThePickUpVanishes(int value, float duration, string sound, int reported)
    {
        var (scene, pickUp, effect) = WithPickUp<InstantMuscleIncrease>(e => { e.EffectValue = value; e.EffectDuration = duration; });
        var events = new List<int>();
        // Subscribed before the touch, because the event is raised during the frame that
        // MoveRunner runs.
        effect.OnCollected += events.Add;

        scene.MoveRunner(At);

        Assert.Equal(new[] { value }, scene.Muscles.Changes);
        Assert.Equal(new[] { reported }, events);
        Assert.Equal(new[] { sound }, scene.Services.Heard());
        Assert.False(pickUp.ActiveSelf);
        Assert.True(scene.Host.Log.Contains("[Collectible] Item collected by Player."));
        var buzz = Assert.Single(scene.Services.Android.Vibrations);
        Assert.Equal((50L, 100), (buzz.Milliseconds, buzz.Amplitude));
    }

    [Fact]
    public void AnInjuryAlwaysGainsExactlyOneAndReportsZeroWithoutASound()
    {
        // Both settings differ from the expected 1 and 0, which proves that the injury ignores
        // them.
        var (scene, _, effect) = WithPickUp<InjuryEffect>(e => { e.EffectValue = -10; e.EffectDuration = 7f; });
        var events = new List<int>();
        effect.OnCollected += events.Add;

        scene.MoveRunner(At);

        Assert.Equal(new[] { 1 }, scene.Muscles.Changes);
        Assert.Equal(new[] { 0 }, events);
        Assert.Empty(scene.Services.Heard());
    }

    /// <summary>
    /// Step and interval both come from total divided by duration, the step without its fraction: 3
    /// over 2 gives steps of 1 every 1.5 s, and 10 over 5 gives steps of 2 every 2 s. A total of 0
    /// makes no steps.
    /// </summary>
    public static TheoryData<int, float, int, float> CreatineCases => new()
    {
        { 10, 5f, 2, 2f },
        { 3, 2f, 1, 1.5f },
        { 0, 5f, 0, 0f },
    };

    [Theory]
    [MemberData(nameof(CreatineCases))]
    public void CreatineMakesOneStepPerPointOfItsTotalAtItsIntervalOfRealTimeAfterThePickUpIsGone(int total, float duration, int step, float interval)
    {
        var (scene, pickUp, effect) = WithPickUp<CreatineEffect>(e => { e.totalMuscleIncrease = total; e.effectDuration = duration; });
        var events = new List<int>();
        effect.OnCollected += events.Add;
        scene.MoveRunner(At);
        // Read after the frame of the touch; the step times below are measured from here.
        double touched = scene.Host.Runtime.Clock.RealTime;
        Assert.False(pickUp.ActiveSelf);
        // Game time at half speed from here: the steps keep to real time.
        scene.Host.Runtime.Clock.TimeScale = 0.5f;
        // Long enough for every step, for example 10 × 2 s, plus a second to cover the starting
        // frame.
        scene.Host.Advance(total * interval + 1.0);

        Assert.Equal(Enumerable.Repeat(step, total), scene.Muscles.Changes);
        Assert.Equal(Enumerable.Repeat(step, total), events);
        Assert.Equal(total, (int)effect.MuscleAdded);
        double frame = 1.0 / 60.0;
        for (int i = 0; i < total; i++)
        {
            // One frame's wait, then the intervals.
            double expected = touched + frame + (i + 1) * interval;
            // A step may come up to one frame late, since it can only run on a frame; the 1e-6
            // absorbs rounding. In the first case the first step is due 2 s and one frame after
            // the touch.
            Assert.InRange(scene.Muscles.ChangeTimes[i], expected - 1e-6, expected + frame + 1e-6);
        }
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-2f)]
    public void CreatineWithoutAPositiveDurationIsReportedAndChangesNothing(float duration)
    {
        var (scene, pickUp, _) = WithPickUp<CreatineEffect>(e => { e.totalMuscleIncrease = 10; e.effectDuration = duration; });

        scene.MoveRunner(At);
        // Waits so that a step arriving late would be noticed. The pick-up is used up even though
        // it gives nothing.
        scene.Host.Advance(3);

        Assert.Empty(scene.Muscles.Changes);
        Assert.False(pickUp.ActiveSelf);
        Assert.Contains(scene.Host.Log.Entries, e => e.Level == LogLevel.Error && e.Message.StartsWith("[CreatineEffect] effectDuration must be above 0", StringComparison.Ordinal));
    }

    [Fact]
    public void OnlyTheBodyTaggedPlayerCollectsAndAPickUpWithoutEffectIgnoresEveryTouch()
    {
        var (scene, pickUp, _) = WithPickUp<InstantMuscleIncrease>(e => e.EffectValue = 4);
        scene.Runner.Tag = "Untagged";
        scene.MoveRunner(At);
        Assert.True(pickUp.ActiveSelf);
        Assert.Empty(scene.Muscles.Changes);

        // Placed 5 units beyond the first pick-up, so the runner's box cannot touch both at once.
        var empty = ItemScene.Trigger("Empty", At + new Vector3(0f, 0f, 5f));
        empty.AddComponent<Collectible>();
        scene.Host.Frame();
        // The missing effect is reported before any touch, and the same count at the end shows
        // that touching it adds no second report.
        Assert.Equal(1, scene.Host.Log.Count("[Collectible] No effect assigned to collectible!"));
        scene.Runner.Tag = "Player";
        scene.MoveRunner(At + new Vector3(0f, 0f, 5f));
        Assert.True(empty.ActiveSelf);
        Assert.Empty(scene.Muscles.Changes);
        Assert.Equal(1, scene.Host.Log.Count("[Collectible] No effect assigned to collectible!"));
    }
}
