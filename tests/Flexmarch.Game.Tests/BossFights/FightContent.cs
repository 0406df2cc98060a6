/*
 * Checks the fight content without playing it: animator controllers, the rotation of boss fights
 * and the built templates. Fights address states and parameters by name, so a renamed one would
 * otherwise show up only during a fight. Has and States report the controller and the missing
 * name. The other tests build or fetch fights and inspect their references, their starting
 * visibility and their place in the rotation.
 */
using Flexmarch.Content.BossFights;
using Flexmarch.Content.Course;
using Flexmarch.Game;

namespace Flexmarch.Game.Tests.BossFights;

/// <summary>The shipped fight templates: every name their fights look for is there, and every piece is wired.</summary>
public class FightContent
{
    /// <summary>
    /// A negative index means the name is missing. The type is compared too, since a parameter with
    /// the right name but the wrong kind would not serve the fight.
    /// </summary>
    private static void Has(AnimatorController c, AnimatorControllerParameterType type, params string[] names)
    {
        foreach (var name in names)
        {
            int i = c.IndexOfParameter(name);
            Assert.True(i >= 0, $"{c.Name} lacks the parameter \"{name}\"");
            Assert.Equal(type, c.Parameters[i].Type);
        }
    }

    /// <summary>
    /// Looks in the base layer only, so a state on another layer counts as missing.
    /// </summary>
    private static void States(AnimatorController c, params string[] names)
    {
        foreach (var name in names) Assert.True(c.BaseLayer.FindState(name) is not null, $"{c.Name} lacks the state \"{name}\"");
    }

    [Fact]
    public void TheControllersHoldEveryStateTriggerAndParameterTheFightsUse()
    {
        // The host is created for what its construction sets up, and the result is dropped; it has
        // to come before anything is built.
        _ = new HeadlessHost();
        var arm = FightControllers.CreateArmWrestling();
        States(arm, "IdleArmWrestling", "ArmWrestling", "Celebrate", "Cry");
        Has(arm, AnimatorControllerParameterType.Trigger, "Ready", "Celebrate", "Cry");
        Has(arm, AnimatorControllerParameterType.Bool, "ArmWrestling");
        Has(arm, AnimatorControllerParameterType.Float, "Blend");

        var lift = FightControllers.CreateWeightlifting();
        States(lift, "DeadliftReady", "Pull", "Throw");
        Has(lift, AnimatorControllerParameterType.Trigger, "Ready", "Throw");
        Has(lift, AnimatorControllerParameterType.Bool, "PullPhase");
        Has(lift, AnimatorControllerParameterType.Float, "Blend");

        var boss = FightControllers.CreateBossIdle();
        Has(boss, AnimatorControllerParameterType.Float, "Blend");
        Has(boss, AnimatorControllerParameterType.Trigger, "Slap", "SlapReaction", "Dying");

        // The player's and the boss's controllers are checked against one shared list, used both
        // as triggers and as states, so each slap trigger needs a state of the same name.
        foreach (var duel in new[] { FightControllers.CreateSlapDuel(), FightControllers.CreateSlapBoss() })
        {
            Has(duel, AnimatorControllerParameterType.Trigger, FightControllers.SlapTriggers);
            States(duel, FightControllers.SlapTriggers);
        }
        Has(FightControllers.CreateSlapBoss(), AnimatorControllerParameterType.Trigger, "Slap");
    }

    [Fact]
    public void EachBuiltFightStandsInTheRotationUnderItsOwnNameAndTheRestAreStandIns()
    {
        _ = new HeadlessHost();
        var fights = CourseLibrary.Current.BossFights;
        for (int i = 0; i < fights.Count; i++)
        {
            // The class name must equal the name in the rotation, so renaming a fight class means
            // changing its entry in Order as well.
            var kind = fights[i].GetType();
            Assert.True(kind.Name == BossFightRotation.Order[i].Fight || kind == typeof(StandInBossFight),
                $"entry {i} of the rotation should be {BossFightRotation.Order[i].Fight}, not {kind.Name}");
        }
        Assert.IsType<ArmWrestling>(fights[0]);
        Assert.IsType<Weightlifting>(fights[1]);
        Assert.IsType<SlapCompetition>(fights[3]);
    }

    [Fact]
    public void TheTapFightTemplatesAreWiredAndKeepTheirGaugesHiddenUntilTheFight()
    {
        _ = new HeadlessHost();
        var arm = ArmWrestlingSet.Build();
        Assert.NotNull(arm.finishLine);
        Assert.NotNull(arm.bossController);
        Assert.NotNull(arm.playerTransform);
        Assert.NotNull(arm.controller);
        Assert.False(arm.meter!.GameObject.ActiveSelf);
        Assert.NotNull(arm.bossController!.GetComponent<BossAnimationControler>());
        Assert.False(arm.fightCamera!.GameObject.ActiveSelf);
        Assert.False(arm.resultCamera!.GameObject.ActiveSelf);
        // With both cameras active the higher priority wins, so the result camera can take over
        // without the fight camera being switched off first.
        Assert.True(arm.resultCamera.Priority > arm.fightCamera.Priority);
        // Passing true includes inactive objects, so an audience that starts hidden is still
        // found.
        Assert.NotEmpty(arm.GetComponentsInChildren<AudienceController>(true));

        var lift = WeightliftingSet.Build();
        Assert.NotNull(lift.finishLine);
        Assert.NotNull(lift.playerTransform);
        Assert.NotNull(lift.controller);
        // Kinematic weights are not moved by physics, so they stay where the template puts them
        // until something moves them.
        Assert.True(lift.weights!.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.False(lift.meter!.GameObject.ActiveSelf);
        Assert.NotEmpty(lift.GetComponentsInChildren<AudienceController>(true));
        Assert.Equal(190, WeightliftingSet.TotalKilograms);
    }
}
