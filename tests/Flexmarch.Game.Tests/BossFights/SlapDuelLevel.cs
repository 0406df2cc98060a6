/*
 * Plays the slap duel at the end of level 4 through the real level flow. FightLevel starts the
 * level and runs it up to the duel; Play then waits for each of the player's turns, stops the
 * meter with a tap after a fixed delay and records the damage and the coins. That delay alone
 * decides the outcome: the win test taps near the peak, the lose test before the meter shows any
 * number. The other tests look at the set-up, at a duel the boss opens, and at the animator's
 * reaction to a repeated "Dying" trigger.
 */
using Flexmarch.Game;

namespace Flexmarch.Game.Tests.BossFights;

/// <summary>Level 4 ends in the slap duel: played from the start line to the win screen and to the lose screen.</summary>
public class SlapDuelLevel
{
    private const int Level = 4;

    /// <summary>Runs the duel to its end; on every player's turn the meter is stopped <paramref name="stopAfter"/> seconds after it shows.</summary>
    private static (SlapCompetition Duel, HeadlessHost Host, List<(int Damage, int Coins)> Slaps, int Start) Play(string scene, double stopAfter)
    {
        var host = FightLevel.Start(Level, scene);
        var duel = FightLevel.RunToTheFight<SlapCompetition>(host);
        // Read before the first slap. Both fighters begin with this same health, worked out from
        // the runner's muscle size and the level.
        int start = duel.BossHealth;
        Assert.Equal(SlapCompetition.StartingHealth(FightLevel.Flow.playerController._MuscleSystem!.GetCurrentMuscleSize(), Level), start);
        var meter = duel.uiControler!.impactStrengthMeter!;
        var slaps = new List<(int, int)>();
        var ui = FightLevel.Flow.GameUi;
        // The cap of 40 turns keeps a duel that never finishes from looping forever.
        for (int turn = 0; turn < 40 && !ui.levelCompletionUI.ActiveSelf && !ui.levelLostUI.ActiveSelf; turn++)
        {
            // The turn flag alone is not enough: the meter must be on show and still running, or
            // the delay would be counted from the wrong moment and the tap could miss.
            bool PlayersTurn() => duel.playerChance && !duel.ended && meter.GameObject.ActiveSelf && !meter.isStopped;
            // Also wakes on an end screen, since the boss's slap may finish the duel instead of
            // handing the turn back. The next line then leaves the loop.
            if (!host.RunUntil(() => PlayersTurn() || ui.levelCompletionUI.ActiveSelf || ui.levelLostUI.ActiveSelf, 20)) break;
            if (!PlayersTurn()) break;
            host.Advance(stopAfter);
            // Coins and average are taken before the tap, because the slap pays coins and the
            // range depends on the player's health at this moment.
            int coins = PlayerPreManager.Coins;
            var (_, _, average) = SlapCompetition.PlayerSlapRange(duel.PlayerHealth, PlayerPreManager.PlayerMuscle_Level);
            host.Pointer(true, 540, 1400);
            host.Frame();
            host.Pointer(false, 540, 1400);
            // The tap has frozen the meter, so this is the number the slap will use.
            int damage = meter.impactStrength;
            // The turn hands over only after the slap has paid, the winning one included.
            Assert.True(host.RunUntil(() => !duel.playerChance, 10), "the player's slap should land and hand the turn over");
            slaps.Add((damage, PlayerPreManager.Coins - coins));
            // The pay is the distance between the damage and the average, in either direction.
            // With an average of 10, a slap of 0 pays 10 and a slap of 10 pays nothing.
            Assert.Equal(Math.Abs(damage - average), PlayerPreManager.Coins - coins);
        }
        // The end screen can come well after the last slap. The result is not checked here,
        // because each caller asserts the screen it expects.
        host.RunUntil(() => ui.levelCompletionUI.ActiveSelf || ui.levelLostUI.ActiveSelf, 20);
        return (duel, host, slaps, start);
    }

    [Fact]
    public void StoppingTheMeterInTheMiddleBeatsTheBossAndCompletesTheLevel()
    {
        // With the meter's default sweep of half a second, the strength peaks at 0.25 s, so 0.3 s
        // is just past the top.
        var (duel, host, slaps, start) = Play("SlapLevelWon", stopAfter: 0.3);

        Assert.True(duel.BossHealth <= 0, "the boss should be beaten");
        Assert.True(duel.PlayerHealth > 0);
        Assert.True(FightLevel.WinScreenShown);
        Assert.False(FightLevel.Flow.GameUi.levelLostUI.ActiveSelf);
        Assert.Equal(Level + 1, PlayerPreManager.CurrentLevel);
        Assert.Equal(1, TaskManager.GetBossFightsToday()); // a won fight counts for the daily task
        // The boss's health is not cut off at zero, so the full damage of all slaps can be
        // subtracted. The bar does stop at zero, as checked below.
        Assert.Equal(start - slaps.Sum(s => s.Damage), duel.BossHealth);
        Assert.True(duel.soulRelease!.ActiveSelf);
        Assert.True(duel.playerAnimator!.GetCurrentAnimatorStateInfo(0).IsName("Celebrate"));
        Assert.True(duel.bossAnimator!.GetCurrentAnimatorStateInfo(0).IsName("Dying"));
        Assert.False(duel.PlayerCardUI!.ActiveSelf);
        Assert.Equal(0f, duel.bossHealthBar!.currentHealth);
        Assert.Equal(1, host.Log.Count("Slap Competition started"));
        // Play tapped in every turn that was announced, so none was skipped or started twice.
        Assert.Equal(slaps.Count, host.Log.Count("Player's Turn"));
        Assert.DoesNotContain(host.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void StoppingTheMeterAtOnceHitsForNothingTheBossWinsAndTheLoseScreenShows()
    {
        // 0.05 s is before the meter's first refresh, so the number is still zero when the tap
        // stops it.
        var (duel, host, slaps, start) = Play("SlapLevelLost", stopAfter: 0.05);

        Assert.All(slaps, s => Assert.Equal(0, s.Damage));
        Assert.True(duel.PlayerHealth <= 0);
        // Slaps of zero leave the boss at his starting health, and the duel ends by the boss's
        // slaps alone.
        Assert.Equal(start, duel.BossHealth);
        Assert.True(FightLevel.Flow.GameUi.levelLostUI.ActiveSelf);
        Assert.False(FightLevel.WinScreenShown);
        Assert.Equal(Level, PlayerPreManager.CurrentLevel);
        Assert.Equal(1, TaskManager.GetBossFightsToday()); // so does a lost one
        Assert.True(duel.playerAnimator!.GetCurrentAnimatorStateInfo(0).IsName("Dying"));
        Assert.True(duel.bossAnimator!.GetCurrentAnimatorStateInfo(0).IsName("Celebrate"));
        Assert.Equal(0f, duel.playerHealthBar!.currentHealth);
        // A slap of nothing still pays the middle of the meter's range (checked slap by slap above); at full health that is plenty.
        Assert.Equal(SlapCompetition.PlayerSlapRange(start, 1).Average, slaps[0].Coins);
        Assert.True(slaps[0].Coins > 0);
    }

    [Fact]
    public void TheSetUpPutsACopyOnTheMarkHoldsTheRunnerAndASecondCrossingIsIgnored()
    {
        var host = FightLevel.Start(Level, "SlapLevelSetUp");
        var duel = FightLevel.RunToTheFight<SlapCompetition>(host);
        var runner = FightLevel.Flow.playerController.GetPlayerMesh()!;

        Assert.True(duel.SetUp);
        Assert.False(FightLevel.Flow.playerMovement.CanMove);
        // The duel is fought by a copy of the runner, parented to the duel and placed on its mark.
        var copy = duel.currentPlayer!;
        Assert.NotSame(runner.GameObject, copy);
        Assert.Same(duel.Transform, copy.Transform.Parent);
        Assert.Equal(duel.playerPosition!.Position, copy.Transform.Position);
        Assert.Same(duel.animatorController, duel.playerAnimator!.Controller);
        Assert.Same(runner.characterImage, duel.playerDp!.Sprite);
        Assert.Same(runner.rightHand, duel.trailVfx!.Transform.Parent);
        Assert.True(duel.PlayerCardUI!.ActiveSelf);
        Assert.True(duel.levelStartCam!.GameObject.ActiveSelf);
        int health = duel.PlayerHealth;
        Assert.Equal(health, duel.BossHealth);
        Assert.Equal(health, duel.playerHealthBar!.maxHealth);

        // Stands for a second crossing of the trigger. It must neither replace the copy nor log
        // another start.
        duel.StartBossFight();
        host.Frames(2);
        Assert.Same(copy, duel.currentPlayer);
        Assert.Equal(1, host.Log.Count("Slap Competition started"));
        Assert.Single(GameObject.FindObjectsOfType<SlapCompetition>());

        // The opening pause, then the side view and the player's first turn with the meter.
        Assert.True(host.RunUntil(() => duel.uiControler!.impactStrengthMeter!.GameObject.ActiveSelf, 4));
        Assert.True(duel.playerZoomCam!.GameObject.ActiveSelf);
        Assert.Equal(1, host.Log.Count("Boss Fight Sequence Started"));
        Assert.Equal(1, host.Log.Count("Player's Turn"));
    }

    [Fact]
    public void ATemplateThatGivesTheBossTheFirstTurnLetsHimOpenWithTheMeterHidden()
    {
        var host = FightLevel.Start(Level, "SlapLevelBossOpens");
        var duel = Assert.IsType<SlapCompetition>(FightLevel.Flow.pathGenerator.GetBossSegment());
        // Has to be set before the runner reaches the fight, since the duel reads it to decide who
        // opens.
        duel.playerChance = false;
        FightLevel.RunToTheFight<SlapCompetition>(host);
        // Taken before the boss strikes, because both the expected range and the loss are measured
        // from it.
        int start = duel.PlayerHealth;
        var meter = duel.uiControler!.impactStrengthMeter!;

        Assert.True(host.RunUntil(() => duel.playerChance, 15), "the boss's turn should end and hand over");
        Assert.Equal(1, host.Log.Count("Boss's Turn"));
        // The flag changes hands before the player's turn itself begins, so nothing is logged for
        // it yet. The entry appears once the meter shows, within the next two seconds.
        Assert.Equal(0, host.Log.Count("Player's Turn"));
        var (low, high) = SlapCompetition.BossSlapRange(start, PlayerPreManager.PlayerMuscle_Level);
        // The health lost is exactly the boss's one slap, so it must lie within his range for the
        // player's starting health.
        Assert.InRange(start - duel.PlayerHealth, low, high);
        Assert.Equal(duel.PlayerHealth, duel.playerHealthBar!.currentHealth);
        Assert.Equal(start, duel.BossHealth);

        Assert.True(host.RunUntil(() => meter.GameObject.ActiveSelf, 2));
        Assert.Equal(1, host.Log.Count("Player's Turn"));
    }

    [Fact]
    public void AKnockedDownCopyStaysDownWhenTheLoseSequenceFiresDyingAgain()
    {
        // The boss's final slap fells the copy and the lose sequence fires "Dying" once more.
        var host = new HeadlessHost();
        var go = new GameObject("Copy");
        var animator = go.AddComponent<Animator>();
        animator.Controller = Flexmarch.Content.BossFights.FightControllers.CreateSlapDuel();
        // Lets the animator settle into its first state before the trigger is fired.
        host.Frames(3);
        animator.SetTrigger("Dying");
        // Long enough for the transition to finish, so "Dying" is the current state and its time
        // can be compared.
        host.Advance(0.6);
        var down = animator.GetCurrentAnimatorStateInfo(0);
        Assert.True(down.IsName("Dying"));
        animator.SetTrigger("Dying");
        host.Advance(0.3);
        var after = animator.GetCurrentAnimatorStateInfo(0);
        Assert.True(after.IsName("Dying"));
        // A restarted clip would have played for at most 0.3 s, less than the time noted before,
        // so a larger value means the fall simply went on.
        Assert.True(after.NormalizedTime > down.NormalizedTime, "a second fall should not restart the first");
        // The repeated trigger must not leave a transition back into the same state under way
        // either.
        Assert.False(animator.IsInTransition(0));
    }
}
