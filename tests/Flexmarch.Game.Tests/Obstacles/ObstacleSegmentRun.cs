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
                Note(_animator.GetCurrentAnimatorStateInfo(0).ShortName);
                if (_animator.IsInTransition(0)) Note(_animator.GetNextAnimatorStateInfo(0).ShortName);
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
}
