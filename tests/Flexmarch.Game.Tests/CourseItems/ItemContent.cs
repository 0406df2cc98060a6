/*
 * Holds the items laid out for each segment to the track's limits, and checks their links,
 * captions and behaviour once instantiated. Decorated lets CourseItemPlacer fill an empty template
 * from one row of SegmentItems.All, and most checks read that template directly. Every test starts
 * a new game first, because the objects it creates need a runtime to belong to. Only the wall and
 * randomiser test makes live copies and runs a frame.
 */
using Flexmarch.Content.Course;
using Flexmarch.Content.CourseItems;
using Flexmarch.Game;
using Flexmarch.Game.Tests.Core;

namespace Flexmarch.Game.Tests.CourseItems;

public class ItemContent
{
    private static GameObject Decorated(int number)
    {
        var root = GameObject.CreateTemplate("S" + number.ToString("00"));
        // A number without a row yields null and fails here, so callers can rely on a filled root.
        Assert.NotNull(CourseItemPlacer.Decorate(number, root));
        return root;
    }

    [Fact]
    public void EverySegmentsItemsStandOnTheTrackAndEveryGateEndsBeforeTheSegmentSwitchesOff()
    {
        _ = CoreFixture.NewGame();
        // Gathers the kinds over all segments; the final count fails if some kind in the enum is
        // placed nowhere.
        var kinds = new HashSet<ItemKind>();
        for (int n = 0; n < SegmentItems.All.Count; n++)
        {
            foreach (var item in SegmentItems.All[n])
            {
                kinds.Add(item.Kind);
                Assert.InRange(item.X, -3.5f, 3.5f);
                Assert.InRange(item.D, 0f, 48f);
            }
            var root = Decorated(n);
            // Where the runner is put down must lie on the lane and before the switch-off plane at z = 20.
            foreach (var hole in root.GetComponentsInChildren<Hole>(true))
            {
                // Landing points hang below the hole, so they are brought into the segment root's
                // space before being compared. Staying under 19 keeps one unit clear of the plane
                // at 20.
                var land = root.Transform.InverseTransformPoint(hole.landingPoint!.Transform.Position);
                Assert.InRange(land.X, -2f, 2f);
                Assert.True(land.Z < 19f, $"S{n:00}: a hole lands at {land.Z}");
                Assert.False(hole.obstacleCamera!.GameObject.ActiveSelf);
            }
            foreach (var run in root.GetComponentsInChildren<WallRun>(true))
            {
                var land = root.Transform.InverseTransformPoint(run.landingPoint!.Position);
                Assert.InRange(land.X, -2f, 2f);
                Assert.True(land.Z < 19f, $"S{n:00}: a wall run lands at {land.Z}");
            }
            // The extra unit means a wall's own z must be below 18.
            foreach (var wall in root.GetComponentsInChildren<BrickWall>(true))
                Assert.True(root.Transform.InverseTransformPoint(wall.Transform.Position).Z + 1f < 19f, $"S{n:00}: a wall is too late");
            // Following the link twice must lead back to the same door, so a missing or one-way
            // link fails.
            foreach (var door in root.GetComponentsInChildren<Door>(true))
                Assert.Same(door, door.adjecentDoor!.adjecentDoor);
            // Single rejects a pick-up with no effect as well as one with two.
            foreach (var pickUp in root.GetComponentsInChildren<Collectible>(true))
                Assert.Single(pickUp.GetComponents<ICollectibleEffect>());
        }
        Assert.Equal(Enum.GetValues<ItemKind>().Length, kinds.Count);
    }

    [Fact]
    public void TheDoorsShowTheirAmountsAndTheWallsAndHolesTheirNumbers()
    {
        _ = CoreFixture.NewGame();
        var root = Decorated(5);
        Assert.Equal("+10", DoorBuilder.Caption(10));
        Assert.Equal("-5", DoorBuilder.Caption(-5));
        var hole = Assert.Single(root.GetComponentsInChildren<Hole>(true));
        Assert.Equal(20f, hole.muscleLimit);
        // The captions match the rules: a hole admits sizes up to and including its number, while
        // a wall asks for more than its own.
        Assert.Contains(hole.GetComponentsInChildren<TextMesh>(true), t => t.Text == "MAX 20");
        var wall = Assert.Single(root.GetComponentsInChildren<BrickWall>(true));
        Assert.Equal(30, wall.muscleRequired);
        Assert.Contains(wall.GetComponentsInChildren<TextMesh>(true), t => t.Text == "> 30");
        Assert.Equal(3, wall.GetComponentInChildren<WallBuilder>(true)!.width);

        var pair = Decorated(0).GetComponentsInChildren<Door>(true);
        // The order counts too: the plus door must come before the minus door in the hierarchy.
        Assert.Equal(new[] { "+10", "-5" }, pair.Select(d => d.GetComponentInChildren<TextMesh>(true)!.Text));
    }

    [Fact]
    public void APlacedWallLaysItsBricksAndTheRandomiserKeepsOneWallRunSide()
    {
        var host = CoreFixture.NewGame();
        // Templates are only patterns, so copies are instantiated, 50 units apart, and the frame
        // below lets their components run before anything is read.
        var segment = EngineObject.Instantiate(Decorated(4), new Vector3(0f, 0f, 30f), Quaternion.Identity);
        var wallSegment = EngineObject.Instantiate(Decorated(2), new Vector3(0f, 0f, 80f), Quaternion.Identity);
        host.Frame();
        var rando = segment.GetComponentInChildren<RandoWallRun>()!;
        Assert.NotEqual(rando.LeftWall!.ActiveSelf, rando.RightWall!.ActiveSelf);
        var builder = wallSegment.GetComponentInChildren<WallBuilder>()!;
        Assert.Equal(30, builder.Transform.ChildCount);
        var brick = builder.Transform.GetChild(0).GameObject;
        Assert.Equal(BrickWallBuilder.BrickLayer, brick.Layer);
        // Ties the builder's layer number to the layer's registered name, so changing one without
        // the other fails.
        Assert.Equal("Bricks", LayerMask.LayerToName(brick.Layer));
        Assert.DoesNotContain(host.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void ANumberWithoutARowAddsNothing()
    {
        _ = CoreFixture.NewGame();
        var root = GameObject.CreateTemplate("S99");
        // Count is one past the last row and −1 one before the first; both must return null and
        // leave the root without children.
        Assert.Null(CourseItemPlacer.Decorate(SegmentItems.All.Count, root));
        Assert.Null(CourseItemPlacer.Decorate(-1, root));
        Assert.Equal(0, root.Transform.ChildCount);
    }
}
