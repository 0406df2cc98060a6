/*
 * Checks the wall blast from two sides: the push its growing sphere gives to rigid bodies, and the
 * trigger that sets it off. The first test calls Explode itself, counts frames until isExpanding
 * drops and compares the bricks' velocities with that count. The second moves a trigger box tagged
 * Entry onto the runner and away again, counting OnWallDestroyed events.
 */
using Flexmarch.Game;

namespace Flexmarch.Game.Tests.Player;

public class WallBlast
{
    private const int BrickLayer = 9;

    private static Rigidbody Brick(string name, Vector3 position, int layer = BrickLayer, float mass = 100f)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = position;
        go.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.5f, 0.5f);
        var body = go.AddComponent<Rigidbody>();
        // With gravity off, the blast is the only thing that changes a brick's velocity.
        body.UseGravity = false;
        body.Mass = mass;
        return body;
    }

    [Fact]
    public void TheGrowingSpherePushesEachBodyInsideItOncePerUpdateAndNothingOutsideItsLayerOrReach()
    {
        var f = new PlayerFixture();
        // The mask holds one bit per layer: layer 9 gives 1 << 9 = 512, which leaves out the body
        // on layer 0.
        f.Blast.affectedLayer = 1 << BrickLayer;
        var near = Brick("near", new Vector3(0f, 1f, 1.1f));      // inside from the first update
        var late = Brick("late", new Vector3(3f, 1f, 0f));        // reached part-way through
        var far = Brick("far", new Vector3(0f, 1f, 8f));          // beyond the largest radius
        var other = Brick("other layer", new Vector3(0f, 1f, -1.1f), layer: 0);
        // A collider in the right layer but with no body to push; the blast has to pass over it
        // without an error.
        var fixedOnly = new GameObject("no body") { Layer = BrickLayer };
        fixedOnly.Transform.Position = new Vector3(0f, 1f, -2f);
        fixedOnly.AddComponent<BoxCollider>();
        f.Host.Frame();

        f.Blast.Explode();
        Assert.True(f.Blast.isExpanding);
        Assert.Equal(new Vector3(0f, 1f, 0f), f.Blast.BlastCentre);
        int updates = 0;
        // The limit of 100 ends the loop if the sphere never stops growing.
        while (f.Blast.isExpanding && updates < 100)
        {
            f.Host.Frame();
            updates++;
        }
        f.Host.Frame(); // the last push reaches the body in the next fixed step
        Assert.False(f.Blast.isExpanding);
        Assert.Equal(5f, f.Blast.currentRadius, 3);

        // Each update adds a continuous force of 500, which over a 1/60 s step changes velocity by 500/60/m.
        float perUpdate = 500f / 60f / near.Mass;
        // For 100 mass units one update adds about 0.083. The range allows one update either way,
        // since the frames counted need not match the pushes exactly.
        Assert.InRange(near.Velocity.Z, (updates - 1) * perUpdate, (updates + 1) * perUpdate);
        Assert.Equal(0f, near.Velocity.X, 3);
        Assert.True(late.Velocity.X > perUpdate && late.Velocity.X < near.Velocity.Z,
            $"a body reached part-way should be pushed outwards for fewer updates, v = {late.Velocity}");
        Assert.Equal(Vector3.Zero, far.Velocity);
        Assert.Equal(Vector3.Zero, other.Velocity);
    }

    [Fact]
    public void AnEntryStartsABlastOnceUntilItEndsAndTheNextIsCentredOnTheRunnersNewPlace()
    {
        var f = new PlayerFixture();
        int blasts = 0;
        f.Blast.OnWallDestroyed.AddListener(() => blasts++);
        var entry = new GameObject("Entry") { Tag = "Entry" };
        var box = entry.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(4f, 2f, 0.5f);
        // Parked far above the runner, so that the first frame makes no contact.
        entry.Transform.Position = new Vector3(0f, 50f, 0f);
        f.Host.Frame();

        entry.Transform.Position = new Vector3(0f, 1f, 0f);
        f.Host.Frames(2);
        Assert.Equal(1, blasts);
        Assert.True(f.Character.animator!.GetBool("ShoulderPush"), "the runner should shoulder through the wall");

        // Leaving and coming back makes a second entry only four frames later, while the first
        // blast is still growing, so it must not count.
        entry.Transform.Position = new Vector3(0f, 50f, 0f);
        f.Host.Frames(2);
        entry.Transform.Position = new Vector3(0f, 1f, 0f);
        f.Host.Frames(2);
        Assert.Equal(1, blasts);

        // Long enough for the first blast to end, after which an entry counts again.
        f.Host.Advance(0.6);
        entry.Transform.Position = new Vector3(0f, 50f, 0f);
        f.Player.Transform.Position = new Vector3(0f, 0f, 10f);
        f.Host.Frames(2);
        entry.Transform.Position = new Vector3(0f, 1f, 10f);
        f.Host.Frames(2);
        Assert.Equal(2, blasts);
        Assert.Equal(new Vector3(0f, 1f, 10f), f.Blast.BlastCentre);
    }
}
