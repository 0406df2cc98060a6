/*
 * Tests what an NPC does when a runner touches it: it picks a reaction from its type and, for a
 * push, from where the runner stands, then stops its animator, frees its ragdoll and drops what it
 * holds. Apart from the ragdoll test, a test sets a recording runner beside a BystanderFixture and
 * calls Interact, or lets the physics find the contact. A bystander reacts once, so each further
 * type or position needs a new fixture.
 */
using Flexmarch.Game.Tests.Player;

namespace Flexmarch.Game.Tests.Obstacles;

public class Bystanders
{
    /// <summary>
    /// Completes a unit vector whose other part is 0.5: √(1 − 0.25) ≈ 0.866.
    /// </summary>
    private static readonly float SideOfHalf = MathF.Sqrt(1f - 0.25f);
    /// <summary>
    /// Does the same for 0.7: √(1 − 0.49) ≈ 0.714, which is above 0.5, so a runner who just misses
    /// the front counts as standing at the side.
    /// </summary>
    private static readonly float SideOfFront = MathF.Sqrt(1f - 0.49f);

    [Fact]
    public void TheRagdollStartsKinematicGoesPhysicalAndEveryPartTakesTheWholeImpulse()
    {
        var f = new BystanderFixture(InteractionType.Push, parts: 4);
        Assert.All(f.Ragdoll.rbs, rb => Assert.True(rb.IsKinematic));
        f.Ragdoll.Addforce(new Vector3(0f, 0f, 10f));
        // Kinematic bodies take no impulse, so the parts must stay at rest until EnableRigidBody
        // frees them.
        Assert.All(f.Ragdoll.rbs, rb => Assert.Equal(Vector3.Zero, rb.Velocity));

        f.Ragdoll.EnableRigidBody();
        f.Ragdoll.Addforce(new Vector3(0f, 0f, 10f));
        // Four parts, four full impulses: none is shared out.
        for (int i = 0; i < 4; i++)
        {
            Assert.False(f.Ragdoll.rbs[i].IsKinematic);
            // An impulse of 10 on a mass of 2 gives 5 units a second; shared among four parts it
            // would be 1.25.
            Assert.Equal(10f / BystanderFixture.PartMass, f.VelocityOf(i).Z, 4);
        }
    }

    /// <summary>Where the runner stands (the bystander faces +z, its right is +x) and what a push does.</summary>
    public static TheoryData<string, float, float, string?, float, string?> PushCases() => new()
    {
        // name, runner x, runner z, his animation, impulse along x (his right) or z (his forward), sound
        { "in front", 0f, 1f, "ShoulderPush", 5f, "Male_Pain_Scream-004" },
        { "front exactly 0.7", SideOfFront, 0.7f, "SlapRun", 5f, "Man scream 2" },
        { "right", 1f, 0f, "SlapRun", 5f, "Man scream 2" },
        { "left", -1f, 0f, "SlapRun", -5f, "Man scream 2" },
        { "right exactly 0.5", 0.5f, -SideOfHalf, null, 0f, null },
        { "left exactly -0.5", -0.5f, -SideOfHalf, null, 0f, null },
        { "behind", 0f, -1f, null, 0f, null },
    };

    [Theory]
    [MemberData(nameof(PushCases))]
    public void APushedBystanderCollapsesAndIsThrownTheWayTheRunnerCameFrom(string where, float x, float z, string? animation, float impulse, string? sound)
    {
        var f = new BystanderFixture(InteractionType.Push);
        var runner = BystanderFixture.Runner(new Vector3(x, 0f, z));
        var d = Vector3.Normalize(runner.Transform.Position);
        // Normalising could round a boundary value off its limit and quietly turn the case into an
        // ordinary one, so the exact value is checked first. Both limits are exclusive: 0.7 is no
        // longer the front, and ±0.5 is not yet the side.
        if (where.Contains("exactly")) Assert.True(d.Z == 0.7f || MathF.Abs(d.X) == 0.5f, $"{where}: the direction is {d}");

        f.Npc.Interact(runner);

        Assert.True(f.Npc.interacted, where);
        Assert.False(f.Animator.Enabled, $"{where}: the animator should stop");
        Assert.All(f.Ragdoll.rbs, rb => Assert.False(rb.IsKinematic));
        var triggers = runner.GetComponent<RecordingAnimation>()!.Triggers;
        Assert.Equal(animation is null ? [] : [animation], triggers);
        // The runner faces +z: a push from in front goes along his forward, a side push along his right.
        var expected = animation == "ShoulderPush" ? new Vector3(0f, 0f, impulse) : new Vector3(impulse, 0f, 0f);
        // With no animation the impulse is zero, so a runner behind still makes the bystander
        // collapse but does not throw it. Otherwise 5 over a mass of 2 gives 2.5.
        Assert.Equal(expected / BystanderFixture.PartMass, f.VelocityOf(1));
        Assert.Equal(sound is null ? [] : [sound], f.Heard());
        // Dropped equipment moves up to the bystander's own parent, out of the ragdoll.
        Assert.Same(f.Root.Transform.Parent, f.Item.Transform.Parent);
    }

    [Fact]
    public void FallAndStumbleBystandersTripTheRunnerAndCollapseWithAGrunt()
    {
        foreach (var (type, call) in new[] { (InteractionType.Fall, "FallBack"), (InteractionType.Stumble, "FallFront") })
        {
            var f = new BystanderFixture(type);
            var runner = BystanderFixture.Runner(new Vector3(0f, 0f, -1f));
            f.Npc.Interact(runner);
            Assert.Equal([call], runner.GetComponent<RecordingFaller>()!.Calls);
            Assert.Empty(runner.GetComponent<RecordingAnimation>()!.Triggers);
            Assert.True(f.Npc.interacted);
            Assert.False(f.Animator.Enabled);
            Assert.False(f.Ragdoll.rbs[0].IsKinematic);
            Assert.Equal(["Male_Pain_Scream-004"], f.Heard());
        }
    }

    [Fact]
    public void TheKickLandsATenthOfASecondLaterAlongTheRunnersFacingAtThatMoment()
    {
        var f = new BystanderFixture(InteractionType.Kick);
        var runner = BystanderFixture.Runner(new Vector3(1f, 0f, 0f));
        f.Npc.Interact(runner);
        Assert.Equal(["Kick"], runner.GetComponent<RecordingFaller>()!.Calls);
        Assert.True(f.Host.Log.Contains("sideDot1"));
        Assert.False(f.Ragdoll.rbs[0].IsKinematic);
        Assert.Equal(Vector3.Zero, f.VelocityOf(0));

        // He turns to face +x before the boot connects.
        runner.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        f.Host.Frames(5);
        Assert.Equal(Vector3.Zero, f.VelocityOf(0));
        Assert.Empty(f.Heard());
        f.Host.Advance(0.1);
        var v = f.VelocityOf(2);
        // The kick gives 5 forwards and 5 upwards. Forwards is now +x, so a facing stored at the
        // moment of contact would show up in z instead.
        Assert.Equal(5f / BystanderFixture.PartMass, v.X, 3);
        Assert.Equal(5f / BystanderFixture.PartMass, v.Y, 3);
        Assert.Equal(0f, v.Z, 3);
        Assert.Equal(["Man scream 2"], f.Heard());
    }

    [Fact]
    public void ASecondContactDoesNothingNotEvenLettingGoOfTheEquipment()
    {
        var f = new BystanderFixture(InteractionType.Fall);
        var first = BystanderFixture.Runner(new Vector3(0f, 0f, 1f));
        f.Npc.Interact(first);
        // Put the item back in its hand: a second contact must leave it there.
        f.Item.Transform.SetParent(f.Ragdoll.rbs[0].Transform, true);
        var second = BystanderFixture.Runner(new Vector3(0f, 0f, 1f));
        f.Npc.Interact(second);
        Assert.Empty(second.GetComponent<RecordingFaller>()!.Calls);
        // The check for an earlier contact has to come before the equipment is let go, or the item
        // would have left the hand again.
        Assert.Same(f.Ragdoll.rbs[0].Transform, f.Item.Transform.Parent);
    }

    [Fact]
    public void ABodyWithoutWhatTheReactionNeedsLeavesItStandingButItsEquipmentFalls()
    {
        foreach (var type in new[] { InteractionType.Push, InteractionType.Kick, (InteractionType)7 })
        {
            var f = new BystanderFixture(type);
            f.Npc.Interact(BystanderFixture.Runner(new Vector3(0f, 0f, 1f), animation: false, falls: false));
            // The runner has neither recorder, so no reaction can run and interacted stays false,
            // yet the item has already left the hand.
            Assert.False(f.Npc.interacted, type.ToString());
            Assert.True(f.Animator.Enabled);
            Assert.True(f.Ragdoll.rbs[0].IsKinematic);
            Assert.Same(f.Root.Transform.Parent, f.Item.Transform.Parent);
        }
    }

    [Fact]
    public void ABodyEnteringTheVolumeSetsOffTheReaction()
    {
        var f = new BystanderFixture(InteractionType.Stumble);
        var runner = BystanderFixture.Runner(new Vector3(0f, 0f, -4f));
        runner.AddComponent<CapsuleCollider>();
        runner.AddComponent<Rigidbody>().IsKinematic = true;
        f.Host.Frame();
        Assert.Empty(runner.GetComponent<RecordingFaller>()!.Calls);
        // The volume is 3 units deep and so reaches z = −1.5: the start at −4 lies outside it, −1
        // inside.
        runner.Transform.Position = new Vector3(0f, 0f, -1f);
        f.Host.Frames(2);
        Assert.Equal(["FallFront"], runner.GetComponent<RecordingFaller>()!.Calls);
    }
}
