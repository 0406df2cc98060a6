/*
 * Places the real throw template in an empty scene and checks its track, meter range and scoring
 * without running a level. Placed sets the static distance level, instantiates the template and
 * runs frames, so the tests that need a track receive one already built. Two of them then switch
 * off the animator and drive the body themselves, once by position and once by force, and read the
 * result through the callback of WaitForScore. The meter test needs no scene, because MaxStrength
 * works from its two arguments.
 */
using Flexmarch.Content.Course;
using Flexmarch.Game.Tests.Core;

namespace Flexmarch.Game.Tests.BossFights;

/// <summary>The throw's distance track and meter range, on the real fight template placed in an empty scene.</summary>
public class ThrowTrack
{
    /// <summary>
    /// The level is set before the template is instantiated, so the track is built for the level
    /// under test. The frame count grows with MaxDistanceLevel, which leaves time for the blocks to
    /// appear before a test counts them.
    /// </summary>
    private static (HeadlessHost host, Throw_a_Guy fight) Placed(int distanceLevel)
    {
        var host = CoreFixture.NewGame();
        PlayerPreManager.Distance_Level = distanceLevel;
        var template = ThrowGuySet.Build();
        var fight = (Throw_a_Guy)EngineObject.Instantiate(template, new Vector3(0f, 0f, 80f), Quaternion.Identity);
        host.Frames(PlayerPreManager.MaxDistanceLevel + 2);
        return (host, fight);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(19)]
    [InlineData(20)]
    public void TheDistanceUpgradeOpensBlocksUpToItsLevelAndEveryOtherBlockKeepsItsWall(int level)
    {
        var (_, fight) = Placed(level);
        var blocks = fight.generateBlocks!.extensions;
        Assert.Equal(20, blocks.Count);
        for (int i = 0; i < blocks.Count; i++)
        {
            Assert.Equal(i, blocks[i].extensionNumber);
            // Level 1 opens blocks 0 and 1 and leaves walls on 2 to 19. No index exceeds 19, so
            // levels 19 and 20 both leave every wall off.
            Assert.Equal(i > level, blocks[i].lockedWall!.ActiveSelf);
            Assert.Equal(fight.generateBlocks.extensionStartPos!.Position.Z + i, blocks[i].Transform.Position.Z, 3);
        }
        Assert.Equal("Track End Block(Clone)", blocks[19].GameObject.Name);
        Assert.All(blocks.Take(19), b => Assert.Equal("Track Block(Clone)", b.GameObject.Name));
        // Each block carries five marks 0.2 apart, starting at its own number: block 3 runs from
        // 3.0 to 3.8.
        Assert.Equal(["3.0 m", "3.2 m", "3.4 m", "3.6 m", "3.8 m"], blocks[3].checkpointList.Select(c => c.text!.Text));
    }

    [Theory]
    [InlineData(1, 1f, 61, 18)]
    [InlineData(20, 100f, 540, 162)]
    [InlineData(3, 50.7f, 150, 45)]
    public void TheMeterRunsFromThirtyPerCentToTwentyAStrengthLevelPlusTheWholeMusclePlusForty(int strength, float muscle, int max, int min)
    {
        // Strength 3 with muscle 50.7 gives 60 + 50 + 40 = 150, the fraction being dropped before
        // the sum. The minimum is cut the same way: 61 * 0.3 is 18.3, so 18.
        Assert.Equal(max, Throw_a_Guy.MaxStrength(strength, muscle));
        Assert.Equal(min, (int)(Throw_a_Guy.MaxStrength(strength, muscle) * 0.3f));
    }

    [Fact]
    public void TheDistanceIsTakenAtRestInWholeUnitsAndOnlyTheHipsRingTheMarks()
    {
        var (host, fight) = Placed(20);
        var track = fight.generateBlocks!;
        var hips = fight.enemyRigidbody!.rbs[0];
        // Still kinematic, so at rest, and with his animator off nothing moves him back: put him 12.9 down the track.
        fight.enemyController!.Enabled = false;
        hips.Transform.Position = track.extensionStartPos!.Position + new Vector3(0f, 0.3f, 12.9f);
        host.Frames(2);
        int paid = -1;
        var routine = fight.StartRoutine(track.WaitForScore(d => paid = d * Throw_a_Guy.CoinsPerUnit));
        host.Frames(2);
        // The distance of about 12.9 is cut to 12, not rounded to 13, and 12 units at five coins
        // make 60.
        Assert.Equal(60, paid);
        Assert.Contains(host.Log.Entries, e => e.Message.StartsWith("12.9"));

        // A mark lights for the hips and for nothing else.
        var mark = track.extensions[12].checkpointList[4];
        Assert.True(mark.check!.Enabled, "the hips lie in the mark 12.8 m");
        Assert.False(track.extensions[12].checkpointList[3].check!.Enabled);
        // Moving the hips away first turns the mark off, so the limb placed there next would show
        // if it could light it.
        hips.Transform.Position = track.extensionStartPos.Position + new Vector3(0f, 0.3f, 5.5f);
        host.Frames(2);
        Assert.False(mark.check.Enabled);
        var other = new GameObject("Limb");
        other.AddComponent<SphereCollider>().Radius = 0.1f;
        other.AddComponent<Rigidbody>().IsKinematic = true;
        other.Transform.Position = track.extensionStartPos.Position + new Vector3(0f, 0.3f, 12.9f);
        host.Frames(2);
        Assert.False(mark.check.Enabled);
        Assert.False(routine.IsRunning);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(20)]
    public void EvenTheHardestPunchIsStoppedByTheFirstLockedWallOrTheEndWall(int level)
    {
        var (host, fight) = Placed(level);
        var track = fight.generateBlocks!;
        fight.enemyController!.Enabled = false;
        // The bodies have to leave their kinematic state before the push, since a kinematic body
        // does not react to a force.
        fight.enemyRigidbody!.EnableRigidBody();
        int strongest = Throw_a_Guy.MaxStrength(20, 100f);
        fight.enemyRigidbody.Addforce(new Vector3(0f, 0.1f * strongest, strongest));
        // Zero is a possible distance, so -1 marks that the callback has not run yet.
        int distance = -1;
        fight.StartRoutine(track.WaitForScore(d => distance = d));
        // Level 5 gives a limit of 6.05, the wall of block 6. Level 20 would give 21, so Math.Min
        // holds it at the end wall, 20.05.
        Assert.True(host.RunUntil(() => distance >= 0, 20));
        // Level n opens blocks 0 to n; the wall of block n + 1 (or the end wall past block 19) holds him.
        float limit = Math.Min(level + 1, 20) + 0.05f;
        // The score follows the hips alone, so each body part is checked here: a limb could pass a
        // wall that stops the hips.
        foreach (var part in fight.enemyRigidbody.rbs)
        {
            float along = part.Position.Z - track.extensionStartPos!.Position.Z;
            Assert.True(along < limit, $"{part.GameObject.Name} went through to {along}");
            Assert.True(part.Position.Y > -0.5f, $"{part.GameObject.Name} fell through the floor");
        }
        // He may bounce back off the wall, but not to where he stood.
        Assert.True(distance >= 3, $"the punch should carry him down the track, he lies at {distance}");
    }
}
