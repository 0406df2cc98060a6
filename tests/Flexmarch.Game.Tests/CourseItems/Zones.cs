/*
 * Checks how an effect zone keeps applying its value to the runner's muscles while he is inside
 * its trigger. WithZone builds the scene and the zone; the tests then place the runner with
 * MoveRunner, let time pass, and read the recorded changes and their times. The beat is timed in
 * real time, so a test can stop game time and still expect changes.
 */
using Flexmarch.Game;

namespace Flexmarch.Game.Tests.CourseItems;

public class Zones
{
    /// <summary>
    /// The trigger is 4 units deep around the origin, so it covers z from -2 to 2, and the runner
    /// positions in the tests are chosen against those edges. The frame at the end lets the zone
    /// start before a body enters it.
    /// </summary>
    private static (ItemScene Scene, EffectZones Zone) WithZone(int value)
    {
        var scene = new ItemScene();
        var go = ItemScene.Trigger("Zone", new Vector3(0f, 0f, 0f), new Vector3(6f, 1f, 4f));
        var zone = go.AddComponent<EffectZones>();
        zone.effectValue = value;
        scene.Host.Frame();
        return (scene, zone);
    }

    [Fact]
    public void AZoneBeatsOneFrameAfterTheEntryThenEveryThirdOfASecondOfRealTimeEvenWithTimeStoppedUntilTheExit()
    {
        var (scene, zone) = WithZone(-2);
        scene.MoveRunner(Vector3.Zero);
        Assert.Same(scene.Muscles, zone.Inside);
        Assert.Empty(scene.Muscles.Changes);
        double entered = scene.Host.Runtime.Clock.RealTime;

        scene.Host.Frame();
        Assert.Equal(new[] { -2 }, scene.Muscles.Changes);

        scene.Host.Runtime.Clock.TimeScale = 0f;
        // Four more beats, each at most a frame late (a wait ends on the first frame at or past its time).
        ItemScene.RunToRealTime(scene.Host, entered + 1.0 / 60 + 4 * (0.3 + 1.0 / 60) + 0.001);
        // The run ends about 1.284 s after the entry: late enough for the first beat and four
        // waits of up to 0.317 s, yet before a sixth beat, due at about 1.517 s at the earliest.
        Assert.Equal(Enumerable.Repeat(-2, 5), scene.Muscles.Changes);
        var times = scene.Muscles.ChangeTimes;
        for (int i = 1; i < times.Count; i++) Assert.InRange(times[i] - times[i - 1], 0.3 - 1e-6, 0.3 + 1.0 / 60 + 1e-6);

        scene.Host.Runtime.Clock.TimeScale = 1f;
        scene.MoveRunner(new Vector3(0f, 0f, 10f));
        int count = scene.Muscles.Changes.Count;
        scene.Host.Advance(1);
        Assert.Equal(count, scene.Muscles.Changes.Count);
        Assert.Null(zone.Inside);
    }

    [Fact]
    public void ABodyWithTwoCollidersGetsOneBeatThatStopsWhenItsLastColliderLeaves()
    {
        var (scene, zone) = WithZone(3);
        // A second box two units behind the first, on the same body.
        var tail = new GameObject("Tail", scene.Runner.Transform);
        // The offset lets either box be inside alone: with the runner at z = 3 the tail is at 0.5,
        // and at z = 6 it is at 3.5, beyond the edge at 2.
        tail.Transform.LocalPosition = new Vector3(0f, 0f, -2.5f);
        var box = tail.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, 1f, 0f);
        box.Size = new Vector3(0.8f, 2f, 0.6f);

        scene.MoveRunner(new Vector3(0f, 0f, -1.5f)); // front box in, tail out
        scene.MoveRunner(new Vector3(0f, 0f, 1f));    // both in
        scene.Host.Advance(1.2);
        int beats = scene.Muscles.Changes.Count;
        // One beat fires on entry and then about every 0.3 s, so 1.2 s holds 4 or 5; a second beat
        // started by the second collider would go well past that.
        Assert.InRange(beats, 4, 5);

        scene.MoveRunner(new Vector3(0f, 0f, 3f));    // front out, tail in
        Assert.Same(scene.Muscles, zone.Inside);
        scene.Host.Advance(0.6);
        Assert.True(scene.Muscles.Changes.Count >= beats + 2, "the beat goes on while the tail is inside");

        scene.MoveRunner(new Vector3(0f, 0f, 6f));    // both out
        int final = scene.Muscles.Changes.Count;
        scene.Host.Advance(1);
        Assert.Equal(final, scene.Muscles.Changes.Count);
        Assert.All(scene.Muscles.Changes, c => Assert.Equal(3, c));
    }

    [Fact]
    public void AZoneSwitchedOffStopsItsBeatAndBodiesWithoutMusclesAreIgnored()
    {
        var (scene, zone) = WithZone(1);
        var crate = new GameObject("Crate");
        crate.Transform.Position = new Vector3(1f, 0f, 0f);
        crate.AddComponent<Rigidbody>().IsKinematic = true;
        crate.AddComponent<BoxCollider>();
        // The crate already stands inside the trigger, so this frame would fill Inside if a body
        // without muscles counted.
        scene.Host.Frame();
        Assert.Null(zone.Inside);

        scene.MoveRunner(Vector3.Zero);
        scene.Host.Advance(0.5);
        int count = scene.Muscles.Changes.Count;
        // Shows that the beat was running before the switch-off; without this, the equal counts
        // below would prove nothing.
        Assert.True(count >= 2);
        zone.GameObject.SetActive(false);
        scene.Host.Advance(1);
        Assert.Equal(count, scene.Muscles.Changes.Count);
    }
}
