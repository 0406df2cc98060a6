/*
 * Checks how the player's state machine, its walk and die states and the movement lock work
 * together, and that a collision reaches the object that was hit. SetState runs the old state's
 * Exit and the new state's Enter within the call, while Update comes once a frame from the host.
 * Some tests use the whole runner from PlayerFixture; others put a bare machine on an empty
 * object, with small recording classes in place of the movement or the states. Those recorders
 * turn calls into counts and lists that can be compared exactly.
 */
using Flexmarch.Game;

namespace Flexmarch.Game.Tests.Player;

public class StatesAndLock
{
    /// <summary>A movement that only records what the states do to it.</summary>
    private sealed class CountingMovement : IMovement
    {
        /// <summary>
        /// Counts the calls whether or not CanMove is set, so a test can tell a state that stops
        /// calling from a movement that is merely locked.
        /// </summary>
        public int Updates;
        public bool CanMove { get; set; }
        public void Initialize(CharacterRef player) { }
        public void UpdateMovement() => Updates++;
        public void EnableMovement() => CanMove = true;
        public void DisableMovement() => CanMove = false;
    }

    private sealed class RecordingState : IPlayerState
    {
        private readonly string _name;
        /// <summary>
        /// The list is handed in and shared by several states, which is what makes the order of
        /// calls between them visible.
        /// </summary>
        private readonly List<string> _log;
        public RecordingState(string name, List<string> log) { _name = name; _log = log; }
        public void Enter() => _log.Add(_name + ".Enter");
        public void Update() => _log.Add(_name + ".Update");
        public void Exit() => _log.Add(_name + ".Exit");
    }

    [Fact]
    public void AfterTheFirstFrameTheRunnerIsUnlockedButStandsStillUntilTheRunStarts()
    {
        var f = new PlayerFixture();
        // The finger is already down before the run starts, so standing still for the next 30
        // frames is due to the game flow and not to missing input.
        f.Hold();
        f.Host.Frames(30);

        Assert.True(f.Movement.CanMove, "the walk state should have unlocked the runner");
        Assert.IsType<WalkState>(f.StateMachine.CurrentState);
        Assert.Equal(0f, f.Position.Z, 4);
        Assert.Same(f.Placer.instantiatedCharacter, f.Controller.GetPlayerMesh());
        Assert.Same(f.Movement, f.Controller._Movement);
        Assert.Same(f.Muscles, f.Controller._MuscleSystem);
        Assert.Same(f.Animation, f.Controller.Animation);
        Assert.Same(f.Controller, ServiceLocator.Get<PlayerController>());

        f.StartRun();
        f.Host.Frames(12);
        Assert.True(f.Position.Z > 0.9f, $"once the run starts a held finger should move the runner, z = {f.Position.Z}");
    }

    [Theory]
    // (switches, lock before the last switch, lock after it)
    [InlineData("walk,walk", false, true)]
    [InlineData("walk,die", true, false)]
    [InlineData("die,walk", false, true)]
    [InlineData("walk,none", true, false)]
    [InlineData("die,none", false, true)]
    public void TheLockIsWhatTheLastExitAndEnterWrote(string switches, bool lockBefore, bool expected)
    {
        _ = new HeadlessHost();
        var go = new GameObject("machine");
        var machine = go.AddComponent<PlayerStateMachine>();
        // The lock gets this value before the first switch, and the states then write over it. For
        // "walk,none", Enter sets it to true and Exit to false; for "die,none" it starts false and
        // the die state's Exit leaves it true.
        var movement = new CountingMovement { CanMove = lockBefore };
        foreach (var s in switches.Split(','))
        {
            // "none" becomes null, which leaves the machine without a state, so the last thing to
            // touch the lock is the old state's Exit.
            IPlayerState? state = s switch { "walk" => new WalkState(movement), "die" => new DieState(movement), _ => null };
            machine.SetState(state);
        }
        Assert.Equal(expected, movement.CanMove);
    }

    [Fact]
    public void ASwitchRunsTheOldExitThenTheNewEnterInsideTheCallAndTheCurrentStateUpdatesEveryFrame()
    {
        var host = new HeadlessHost();
        var machine = new GameObject("machine").AddComponent<PlayerStateMachine>();
        var log = new List<string>();
        var a = new RecordingState("a", log);
        machine.SetState(a);
        machine.SetState(new RecordingState("b", log));
        // No frame has run yet, so these three calls can only have come from inside SetState, and
        // "a" was never updated.
        Assert.Equal(new[] { "a.Enter", "a.Exit", "b.Enter" }, log);

        log.Clear();
        host.Frames(2);
        Assert.Equal(new[] { "b.Update", "b.Update" }, log);

        log.Clear();
        machine.SetState(null);
        host.Frames(2);
        // After null, the old state is left once and the two frames that follow add nothing.
        Assert.Equal(new[] { "b.Exit" }, log);
    }

    [Fact]
    public void ExitsLogTheNewLockAndTheDieStateKeepsCallingTheMovement()
    {
        var host = new HeadlessHost();
        var machine = new GameObject("machine").AddComponent<PlayerStateMachine>();
        var movement = new CountingMovement();
        machine.SetState(new WalkState(movement));
        machine.SetState(new DieState(movement));
        Assert.False(movement.CanMove);
        host.Frames(3);
        // No frame ran while the walk state was current, so all three updates come from the die
        // state, which calls the movement although the lock is closed.
        Assert.Equal(3, movement.Updates);
        machine.SetState(new WalkState(movement));
        // One line for each Exit, showing the lock it has just written: False on leaving walk,
        // True on leaving die. The last walk state is never left, so it adds none.
        Assert.Equal(new[] { "False", "True" }, host.Log.Lines(LogLevel.Info));
    }

    [Fact]
    public void TheWalkStateMovesOnlyWhileTheGameRuns()
    {
        var f = new PlayerFixture();
        var movement = new CountingMovement();
        f.Host.Frame();
        // Put in after a first frame, by which time the fixture's runner has already entered its
        // own walk state; from here on the counting movement gets the calls.
        f.StateMachine.SetState(new WalkState(movement));
        f.Host.Frames(3);
        Assert.Equal(0, movement.Updates);
        f.Flow.isGameRunning = true;
        f.Host.Frames(3);
        // Exactly three: the frames before the flag was set are not made up for later.
        Assert.Equal(3, movement.Updates);
    }

    [Fact]
    public void TheCollisionHandlerPassesTheControllerToWhatWasHit()
    {
        var f = new PlayerFixture();
        var handler = f.Player.AddComponent<PlayerCollisionHandler>();
        var thing = new GameObject("thing");
        var collider = thing.AddComponent<BoxCollider>();
        var hit = thing.AddComponent<HitRecorder>();
        // The handler is called directly with a hand-made collision, so no physics step is needed.
        // One component plays both roles, and it must be collected before it is treated as an
        // obstacle.
        handler.HandleCollision(new Collision(collider));
        Assert.Equal(new[] { "Collect", "Obstacle" }, hit.Calls);
        Assert.All(hit.Players, p => Assert.Same(f.Controller, p));

        // Nothing to collect or to hit: the call has no effect.
        handler.HandleCollision(new Collision(f.Player.GetComponent<CapsuleCollider>()!));
    }

    /// <summary>
    /// Implements both interfaces and writes to one list, so the order between the two calls can be
    /// checked. Calls and Players grow together, one entry each per call.
    /// </summary>
    private sealed class HitRecorder : Behaviour, ICollectible, IObstacle
    {
        public List<string> Calls { get; } = new();
        public List<PlayerController> Players { get; } = new();
        public void Collect(PlayerController player) { Calls.Add("Collect"); Players.Add(player); }
        public void HandleCollision(PlayerController player) { Calls.Add("Obstacle"); Players.Add(player); }
    }
}
