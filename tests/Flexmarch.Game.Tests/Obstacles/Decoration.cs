/*
 * Tests the small components that move or arrange course props: bouncing, spinning, choosing one
 * path, spreading walls over points and placing a prop at random in a box. Where a component has
 * fields to fill in, that happens after it is added, so its work has to wait for the first frame
 * the host runs. Random results are checked by rules that hold for any draw, such as distinct
 * points or a position within bounds.
 */
using Flexmarch.Game.Tests.Core;

namespace Flexmarch.Game.Tests.Obstacles;

public class Decoration
{
    [Fact]
    public void ABouncingPropGoesUpAUnitInASecondAndDownInTheNextForAsLongAsItExists()
    {
        var host = CoreFixture.NewGame();
        var prop = new GameObject("Trophy");
        prop.Transform.LocalPosition = new Vector3(1f, 2f, 3f);
        prop.AddComponent<SelfBounceMovement>();
        host.Frame();
        host.Advance(0.5);
        Assert.Equal(2.5f, prop.Transform.LocalPosition.Y, 1);
        host.Advance(0.5);
        Assert.Equal(3f, prop.Transform.LocalPosition.Y, 2);
        host.Advance(1.0);
        Assert.Equal(2f, prop.Transform.LocalPosition.Y, 2);
        // A full bounce takes two seconds, so 20 more seconds are ten whole bounces, and the prop
        // must be back at its start height of 2 without drift.
        host.Advance(20.0);
        Assert.Equal(2f, prop.Transform.LocalPosition.Y, 2);
        Assert.Equal(new Vector2(1f, 3f), new Vector2(prop.Transform.LocalPosition.X, prop.Transform.LocalPosition.Z));
    }

    [Fact]
    public void ASpinningPropTurnsAboutItsOwnAxes()
    {
        var host = CoreFixture.NewGame();
        var stand = new GameObject("Stand");
        stand.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        var prop = new GameObject("Dumbbell", stand.Transform);
        prop.AddComponent<SelfRotate>();
        host.Frame();
        var before = prop.Transform.LocalRotation;
        host.Advance(0.9);
        // 100° a second about its own y: 90° in 0.9 s.
        var turned = before * Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        // A quaternion and its negative are the same turn, hence the absolute value. The dot is
        // the cosine of half the error, so 0.999 allows about 5° of difference.
        Assert.True(MathF.Abs(Quaternion.Dot(turned, prop.Transform.LocalRotation)) > 0.999f);
    }

    [Fact]
    public void ThePathPickerLeavesExactlyOnePathOn()
    {
        foreach (int count in new[] { 1, 3 })
        {
            var host = CoreFixture.NewGame();
            var picker = new GameObject("Paths").AddComponent<RandomSelecter>();
            picker.Paths = Enumerable.Range(0, count).Select(i => new GameObject("Path " + i)).ToArray();
            host.Frame();
            Assert.Single(picker.Paths, p => p.ActiveSelf);
        }
        // Each seed gets a host of its own, and names are collected because the path objects are
        // new each time. Three names after 40 seeds show that no path is out of reach.
        var seen = new HashSet<string>();
        for (int seed = 0; seed < 40; seed++)
        {
            ServiceLocator.ClearServices();
            var host = new HeadlessHost(seed: seed);
            var picker = new GameObject("Paths").AddComponent<RandomSelecter>();
            picker.Paths = Enumerable.Range(0, 3).Select(i => new GameObject("Path " + i)).ToArray();
            host.Frame();
            seen.Add(picker.Paths.Single(p => p.ActiveSelf).Name);
        }
        Assert.Equal(3, seen.Count);
    }

    [Fact]
    public void ShuffledWallsTakeDistinctPointsAndThePointsKeepTheirOrder()
    {
        var host = CoreFixture.NewGame();
        var shuffle = new GameObject("Walls").AddComponent<ShuffleRigidWall>();
        var points = Enumerable.Range(0, 5).Select(i =>
        {
            var p = new GameObject("Point " + i).Transform;
            p.Position = new Vector3(i, 0f, 0f);
            return p;
        }).ToArray();
        shuffle.points = points;
        shuffle.walls = Enumerable.Range(0, 3).Select(i => new GameObject("Wall " + i)).ToArray();
        host.Frame();
        Assert.Equal(points, shuffle.points);
        // A point's x equals its index, so the x of a wall tells which point it took.
        var taken = shuffle.walls.Select(w => w.Transform.Position.X).ToArray();
        Assert.Equal(3, taken.Distinct().Count());
        Assert.All(taken, x => Assert.Contains(x, new[] { 0f, 1f, 2f, 3f, 4f }));

        // A single wall with a single point leaves no choice, so the whole position can be
        // compared.
        var single = new GameObject("One").AddComponent<ShuffleRigidWall>();
        var only = new GameObject("Only").Transform;
        only.Position = new Vector3(7f, 1f, 2f);
        single.points = [only];
        single.walls = [new GameObject("Wall")];
        host.Frame();
        Assert.Equal(new Vector3(7f, 1f, 2f), single.walls[0].Transform.Position);
    }

    [Fact]
    public void ARandomlyPlacedPropLandsInsideItsBoxWhicheverWayTheCornersAreGiven()
    {
        var host = CoreFixture.NewGame();
        Transform Corner(Vector3 at)
        {
            var t = new GameObject("Corner").Transform;
            t.Position = at;
            return t;
        }
        var placers = new List<(RandomPosition placer, Vector3 a, Vector3 b)>();
        // The corners come in rising order, in falling order, with x alone reversed, and as one
        // and the same point, where the box has no size and the prop must land exactly on it.
        foreach (var (a, b) in new[]
        {
            (new Vector3(-2f, 0f, 5f), new Vector3(2f, 1f, 9f)),
            (new Vector3(2f, 1f, 9f), new Vector3(-2f, 0f, 5f)),
            (new Vector3(2f, 0f, 5f), new Vector3(-2f, 1f, 9f)),
            (new Vector3(3f, 4f, 5f), new Vector3(3f, 4f, 5f)),
        })
        {
            var placer = new GameObject("Placer").AddComponent<RandomPosition>();
            placer.oject = new GameObject("Prop").Transform;
            placer.point1 = Corner(a);
            placer.point2 = Corner(b);
            placers.Add((placer, a, b));
        }
        host.Frame();
        foreach (var (placer, a, b) in placers)
        {
            var p = placer.oject!.Position;
            // Taking the smaller and the larger value axis by axis gives the box whichever corner
            // is which: x runs from −2 to 2 in the first three cases.
            var min = Vector3.Min(a, b);
            var max = Vector3.Max(a, b);
            Assert.True(p.X >= min.X && p.X <= max.X && p.Y >= min.Y && p.Y <= max.Y && p.Z >= min.Z && p.Z <= max.Z, $"{p} lies outside {a} to {b}");
        }
        Assert.Equal(new Vector3(3f, 4f, 5f), placers[3].placer.oject!.Position);
    }
}
