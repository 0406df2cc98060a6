using Flexmarch.Game.Tests.Course;

namespace Flexmarch.Game.Tests.Obstacles;

/// <summary>
/// The game scene with the real course, one obstacle segment (S15 to S19) as level 1, played by a scripted finger
/// that follows a route of lanes: each leg holds a lane until something has happened (a place reached, a fall
/// taken). The run notes which reactions the runner's animator went through, and ends on the win or lose screen.
/// </summary>
public class ObstacleSegmentRun
{
    private const string SceneName = "ObstacleSegment";

    private sealed class Run
    {
        public Run(int segment)
        {
            Host = CourseRun.NewRun(SceneName, [segment]);
            Player = GameObject.FindWithTag("Player")!;
            Movement = Player.GetComponent<PlayerMovement>()!;
            Muscles = Player.GetComponent<IMuscleSystem>()!;
            Ui = ServiceLocator.Get<GameManager>().GameUi;
            Segment = ServiceLocator.Get<GameManager>().pathGenerator.activeSegments[0].GameObject;
            CourseRun.StartRunning(Host);
            _animator = Player.GetComponent<PlayerController>()!.GetPlayerMesh()!.animator!;
        }

        private readonly Animator _animator;
        private float _finger = 540f;

        public HeadlessHost Host { get; }
        public GameObject Player { get; }
        public GameObject Segment { get; }
        public PlayerMovement Movement { get; }
        public IMuscleSystem Muscles { get; }
        public UIControler Ui { get; }
        public float Z => Player.Transform.Position.Z;
        public float X => Player.Transform.Position.X;
        public bool Won => Ui.levelCompletionUI.ActiveSelf;
        public bool Lost => Ui.levelLostUI.ActiveSelf;
        public float Highest { get; private set; } = float.MinValue;

        /// <summary>The runner's animator states in the order he entered them (the run's locomotion left out).</summary>
        public List<string> Reactions { get; } = new();

        public int Count(string reaction) => Reactions.Count(r => r == reaction);

        public T[] All<T>() where T : class => Segment.GetComponentsInChildren<T>(true);

        /// <summary>Holds the finger and steers towards <paramref name="lane"/> until <paramref name="done"/> or the level ends.</summary>
        public void Leg(Func<float> lane, Func<bool> done, double maxSeconds = 30)
        {
            Host.Pointer(true, _finger, 1400);
            for (int frame = 0; frame < maxSeconds * 60 && !done() && !Won && !Lost; frame++)
            {
                // A finger movement of 54 px moves him a unit: a few pixels a frame towards the lane.
                _finger += Math.Clamp((lane() - X) * 54f, -8f, 8f);
                Host.Pointer(true, _finger, 1400);
                Host.Frame();
                // The state he is going into while a cross-fade runs, else the one he is in.
                Note((_animator.IsInTransition(0) ? _animator.GetNextAnimatorStateInfo(0) : _animator.GetCurrentAnimatorStateInfo(0)).ShortName);
                Highest = MathF.Max(Highest, Player.Transform.Position.Y);
            }
        }

        public void Leg(float lane, Func<bool> done, double maxSeconds = 30) => Leg(() => lane, done, maxSeconds);

        /// <summary>Runs on in <paramref name="lane"/> until the level ends.</summary>
        public void ToTheEnd(float lane) => Leg(lane, () => false, 90);

        private void Note(string state)
        {
            if (state is "Locomotion" or "") return;
            if (Reactions.Count == 0 || Reactions[^1] != state) Reactions.Add(state);
        }
    }

    [Fact]
    public void BystandersAreBargedKickedAndTripOverWhileTheRunnerRunsOnToWin()
    {
        var run = new Run(15);
        var people = run.All<NPC>().OrderBy(n => n.Transform.Position.Z).ToArray();
        Assert.Equal(5, people.Length);
        var start = people.Select(p => p.ragdoll!.rbs[0].Transform.Position).ToArray();

        run.Leg(0f, () => run.Z > 15f);
        Assert.True(people[0].interacted, "the gym-goer in the middle should be barged");
        Assert.Equal(["ShoulderPush"], run.Reactions);
        Assert.False(people[0].animator!.Enabled);

        run.Leg(-1.4f, () => run.Z > 24f);
        Assert.True(people[1].interacted);
        Assert.Equal(1, run.Count("KickNpc"));
        Assert.Contains(run.Host.Log.Entries, e => e.Message.StartsWith("sideDot"));

        // The trainer knocks him over backwards; the gym-goer beside him is left standing.
        float before = run.Muscles.GetCurrentMuscleSize();
        var trainer = people.Single(p => p.type == InteractionType.Fall);
        run.Leg(1.2f, () => run.Z > 36f && run.Movement.CanMove);
        Assert.True(trainer.interacted);
        Assert.Equal(1, run.Count("FallBack"));
        Assert.False(people.Single(p => p.type == InteractionType.Push && p != people[0]).interacted);

        run.Leg(0f, () => run.Count("HeadFall") > 0);
        Assert.True(people[4].interacted, "the lifter should trip him");
        run.ToTheEnd(0f);

        Assert.True(run.Won, $"the level should end with a win; he stopped at z = {run.Z}");
        Assert.Equal(["ShoulderPush", "KickNpc", "FallBack", "HeadFall"], run.Reactions.Where(r => r is "ShoulderPush" or "KickNpc" or "FallBack" or "HeadFall" or "SlapRun"));
        Assert.True(run.Muscles.GetCurrentMuscleSize() <= before, "each fall costs muscle");
        // Every collapsed body came down on the track where it stood or was thrown, whole and at rest.
        for (int i = 0; i < people.Length; i++)
        {
            var parts = people[i].ragdoll!.rbs;
            foreach (var part in parts)
            {
                var p = part.Transform.Position;
                Assert.True(p.Y > -0.3f, $"{people[i].GameObject.Name}: {part.GameObject.Name} sank to {p}");
                // What it held is let go; the body's own parts stay joined.
                if (!people[i].equipments.Contains(part))
                    Assert.True(Vector3.Distance(p, parts[0].Transform.Position) < 1.5f, $"{people[i].GameObject.Name}: {part.GameObject.Name} came apart");
            }
            if (!people[i].interacted) continue;
            Assert.True(Vector3.Distance(parts[0].Transform.Position, start[i]) < 12f, $"{people[i].GameObject.Name} flew off to {parts[0].Transform.Position}");
            Assert.True(parts[0].Transform.Position.Y < 0.6f, $"{people[i].GameObject.Name} should lie down, hips at {parts[0].Transform.Position}");
        }
    }

    [Fact]
    public void BlocksKnockBackHurdlesTripAndTheShuffledWallsLeaveAWayThrough()
    {
        var run = new Run(16);
        var start = run.Segment.Transform.Position.Z - 30f;
        var walls = run.All<ShuffleRigidWall>().Single();
        var places = walls.walls.Select(w => w.Transform.Position.X).ToArray();
        Assert.Equal(2, places.Distinct().Count());
        Assert.All(places, x => Assert.Contains(x, DecorationWallPlaces()));

        // Into the right-hand block: knocked back, and a fall costs muscle once he is up.
        run.Leg(1.2f, () => run.Count("FallBack") > 0);
        float knockedAt = run.Z;
        run.Leg(1.2f, () => run.Movement.CanMove, 5);
        Assert.True(run.Z < knockedAt - 0.5f, $"the block should throw him back from {knockedAt}, he is at {run.Z}");
        run.Leg(0f, () => run.Z > start + 10f);
        // Straight into the hurdle: a stumble forwards.
        run.Leg(0f, () => run.Count("HeadFall") > 0);
        run.Leg(0f, () => run.Movement.CanMove, 6);
        // Round the deadly box, through the gap the shuffle left, and round the last hurdle.
        run.Leg(-1.6f, () => run.Z > start + 28f);
        float gap = Gap(places);
        run.Leg(gap, () => run.Z > start + 38f);
        run.ToTheEnd(1.2f);

        Assert.True(run.Won, $"he should win; he stopped at z = {run.Z}");
        Assert.Equal(1, run.Count("FallBack"));
        Assert.Equal(1, run.Count("HeadFall"));
        Assert.True(run.All<Obstacle>().Single(o => o.GameObject.Name == "Deadly Block").fallToDeath, "the deadly box was never hit");
    }

    [Fact]
    public void ADeadlyBoxHitHeadOnEndsTheLevelOnTheLoseScreen()
    {
        var run = new Run(16);
        float start = run.Segment.Transform.Position.Z - 30f;
        run.Leg(0f, () => run.Z > start + 10f);
        run.Leg(1.8f, () => run.Z > start + 19f);
        run.Leg(0f, () => false, 10);
        Assert.True(run.Lost, $"he should lose; he is at z = {run.Z} after {string.Join(", ", run.Reactions)}");
        Assert.False(run.Won);
        Assert.False(run.All<Obstacle>().Single(o => o.GameObject.Name == "Deadly Block").fallToDeath);
        Assert.IsType<DieState>(run.Player.GetComponent<PlayerStateMachine>()!.CurrentState);
    }

    [Fact]
    public void PitsAreSkirtedByTheirWalkwaysAndTheBagsSwingAcrossTheTrack()
    {
        var run = new Run(17);
        float start = run.Segment.Transform.Position.Z - 30f;
        var bags = run.All<PendulumMotion>();
        run.Leg(1.5f, () => run.Z > start + 12f);
        float seen = bags[0].Angle;
        run.Leg(0f, () => run.Z > start + 24f);
        Assert.NotEqual(seen, bags[0].Angle);
        run.Leg(-1.5f, () => run.Z > start + 36f);
        run.ToTheEnd(0f);
        Assert.True(run.Won, $"he should win; he stopped at z = {run.Z}");
        Assert.True(run.Highest < 0.5f);
        Assert.DoesNotContain("HeadFall", run.Reactions);
    }

    [Fact]
    public void RunningIntoAPitDropsTheRunnerToTheLoseScreen()
    {
        var run = new Run(17);
        float start = run.Segment.Transform.Position.Z - 30f;
        run.Leg(-0.9f, () => run.Lost || run.Z > start + 12f, 10);
        run.Leg(-0.9f, () => false, 4);
        Assert.True(run.Lost, $"he should fall in; he is at {run.Player.Transform.Position}");
        Assert.True(run.Player.Transform.Position.Y < -0.5f, "he drops into the pit");
        Assert.Contains("HeadFall", run.Reactions);
    }

    [Fact]
    public void TheTreadmillHoldsTheRunnerBackAndTheTrampolineThrowsHimOverTheHurdleRow()
    {
        var run = new Run(18);
        float start = run.Segment.Transform.Position.Z - 30f;
        var belts = run.All<Treadmill>().OrderBy(t => t.Transform.Position.Z).ToArray();
        run.Leg(0f, () => belts[0].Entered, 5);
        double on = Time.GameTimeAsDouble;
        run.Leg(0f, () => !belts[0].Entered, 5);
        double crossing = Time.GameTimeAsDouble - on;
        // Four metres at 5 a second less the belt's 3: about two seconds, not the 0.8 s of open track.
        Assert.InRange(crossing, 1.6, 2.6);

        run.Leg(-1.2f, () => run.Z > start + 26f);
        Assert.Equal(1, run.Count("Trampoline1") + run.Count("Trampoline2"));
        Assert.True(run.Highest > 0.8f, $"he should fly over the hurdles, but rose only to {run.Highest}");
        Assert.DoesNotContain("HeadFall", run.Reactions);

        var bell = run.All<StumbleObjects>().Single(o => o.GameObject.Name == "Kettlebell").Transform.Position.X;
        run.Leg(bell > 0f ? -1.6f : 1.6f, () => run.Z > start + 35f);
        run.ToTheEnd(1f);
        Assert.True(run.Won, $"he should win; he stopped at z = {run.Z}");
        Assert.DoesNotContain("HeadFall", run.Reactions);
    }

    [Fact]
    public void TheSledStopsForGoodWhenTheRunnerMeetsItAndThePickedPathIsTheOnlyOneOn()
    {
        var run = new Run(19);
        float start = run.Segment.Transform.Position.Z - 30f;
        var sleds = run.All<MovingSled>().OrderBy(s => s.Transform.Position.Z).ToArray();
        var paths = run.All<RandomSelecter>().Single().Paths;
        var open = Assert.Single(paths, p => p.ActiveSelf);

        // Straight at the sled's face: it stops where it is and knocks him back.
        run.Leg(() => sleds[0].Transform.Position.X, () => !sleds[0].Enabled, 10);
        float stoppedAt = sleds[0].Transform.Position.X;
        run.Leg(() => sleds[0].Transform.Position.X, () => run.Count("FallBack") > 0, 3);
        Assert.True(run.Count("FallBack") == 1, $"the sled should knock him back: {string.Join(", ", run.Reactions)}, he is at {run.Player.Transform.Position}, the sled at {stoppedAt}");
        run.Leg(run.X, () => run.Movement.CanMove, 5);
        // Round it on the open side, then the open path's free side, then past the kicker.
        float side = stoppedAt > 0f ? stoppedAt - 2.9f : stoppedAt + 1.3f;
        run.Leg(Math.Clamp(side, -1.9f, 1.9f), () => run.Z > start + 12f);
        run.Leg(open.Name switch { "Path A" => 1.4f, "Path B" => -1.4f, _ => 1.8f }, () => run.Z > start + 27f);
        run.Leg(1.5f, () => run.Z > start + 33f);
        // The second sled still works its lane: pass on the side it is leaving.
        run.Leg(() => sleds[1].Transform.Position.X > -0.2f ? -1.9f : 1.9f, () => run.Z > start + 41f);
        run.ToTheEnd(0f);

        Assert.True(run.Won, $"he should win; he stopped at z = {run.Z} after {string.Join(", ", run.Reactions)}");
        // He brushed the worker aside on his way into the sled's face.
        Assert.Equal(["SlapRun", "FallBack"], run.Reactions.Where(r => r is "SlapRun" or "ShoulderPush" or "FallBack"));
        Assert.False(sleds[0].Enabled);
        Assert.Equal(stoppedAt, sleds[0].Transform.Position.X, 3);
        Assert.True(sleds[1].Enabled, "the second sled was never touched");
    }

    private static float[] DecorationWallPlaces() => Flexmarch.Content.CourseItems.DecorationBuilder.WallPlaces;

    /// <summary>The middle of the widest free stretch of lane between shuffled walls at <paramref name="walls"/>.</summary>
    private static float Gap(float[] walls)
    {
        var edges = new List<float> { -2f };
        foreach (var x in walls.OrderBy(x => x)) { edges.Add(x - 0.5f); edges.Add(x + 0.5f); }
        edges.Add(2f);
        float best = 0f, width = -1f;
        for (int i = 0; i + 1 < edges.Count; i += 2)
            if (edges[i + 1] - edges[i] > width) { width = edges[i + 1] - edges[i]; best = (edges[i] + edges[i + 1]) / 2f; }
        return best;
    }
}
