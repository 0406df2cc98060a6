/*
 * Checks the shipped course content through the library that serves it: segment templates, area
 * segments, the level table, the segment text and the fight templates. Each test starts with
 * NewLibrary, which gives it a host and a library of its own, so no test depends on what another
 * one left behind. Most tests only inspect templates; the spawner and scene tests also create
 * objects from them and compare names, counts and positions. Measurements are in a segment's own
 * frame, where its track runs from z = -30 to the switch-off plane at z = 20.
 */
using Flexmarch.Content.Course;
using Flexmarch.Content.Scenes.GameLevel;
using Flexmarch.Content.SpecialAreas;
using Flexmarch.Game;

namespace Flexmarch.Game.Tests.Course;

public class CourseContent
{
    /// <summary>
    /// The order matters: old services go first, then a host starts, and only then is the library
    /// read, so it belongs to the new host. The host is handed out for tests that read its log or
    /// load scenes.
    /// </summary>
    private static CourseLibrary NewLibrary(out HeadlessHost host)
    {
        ServiceLocator.ClearServices();
        host = new HeadlessHost();
        return CourseLibrary.Current;
    }

    [Fact]
    public void EverySegmentTemplateIsFiftyLongWithAFloorUnderTheWholeTrack()
    {
        var library = NewLibrary(out _);
        Assert.Equal(20, library.Segments.Count);
        Assert.Equal(SegmentDesigns.All.Count, library.Segments.Count);
        for (int i = 0; i < library.Segments.Count; i++)
        {
            var root = library.Segments[i].GameObject;
            Assert.Equal("S" + i.ToString("00"), root.Name);
            Assert.True(root.IsTemplate);
            // Exactly templates 12 to 14 hold a special area. They have no plain floor of their
            // own under the root, so the floor checks below skip them and the area test measures
            // them instead.
            Assert.Equal(i is >= 12 and <= 14, SegmentDesigns.All[i].Area != SpecialAreaKind.None);
            if (SegmentDesigns.All[i].Area != SpecialAreaKind.None) continue;
            var floorObject = root.Transform.Find("Floor")!;
            // A floor opened for pits is several boxes; together they cover the track but for the pits' mouths.
            var boxes = floorObject.GameObject.GetComponents<BoxCollider>();
            // One FallArea stands for one pit; passing true counts those on inactive objects as
            // well.
            float pits = root.GetComponentsInChildren<FallArea>(true).Length;
            float area = 0f;
            foreach (var floor in boxes)
            {
                Assert.False(floor.IsTrigger);
                Assert.Equal(1f, floor.Size.Y);
                Assert.Equal(-0.5f, floor.Center.Y);
                // The floor object's own frame runs from x = -3.5 to 3.5 and z = 0 to 50. Only the
                // outer edges get a 0.0001 allowance for rounding.
                Assert.InRange(floor.Center.X - floor.Size.X / 2f, -3.5001f, 3.5f);
                Assert.InRange(floor.Center.X + floor.Size.X / 2f, -3.5f, 3.5001f);
                Assert.InRange(floor.Center.Z - floor.Size.Z / 2f, -0.0001f, 50f);
                Assert.InRange(floor.Center.Z + floor.Size.Z / 2f, 0f, 50.0001f);
                area += floor.Size.X * floor.Size.Z;
            }
            // Without pits the floor must be one unbroken box, so its exact size and centre can be
            // compared.
            if (pits == 0)
            {
                var floor = Assert.Single(boxes);
                Assert.Equal(new Vector3(7f, 1f, 50f), floor.Size);
                Assert.Equal(new Vector3(0f, -0.5f, 25f), floor.Center);
            }
            else
            {
                // Each pit takes a mouth of 2.6 by 4, or 10.4, out of 350: one pit leaves 339.6
                // and two leave 329.2. The sum is compared to two decimals because it adds up many
                // float products.
                Assert.Equal(7f * 50f - pits * 2.6f * 4f, area, 2);
            }
            // The floor ends at the switch-off plane: the segment goes dark as the runner steps onto the next one.
            Assert.Equal(-30f, floorObject.LocalPosition.Z);
            Assert.Equal(PathSegment.TriggerCenter.Z, floorObject.LocalPosition.Z + 50f);
        }
        // A separate pass, because the loop above leaves early for area segments and their scenery
        // has to be checked too.
        for (int i = 0; i < library.Segments.Count; i++)
        {
            var scenery = library.Segments[i].Transform.Find("Scenery")!;
            Assert.InRange(scenery.ChildCount, 6, 14);
            for (int k = 0; k < scenery.ChildCount; k++)
            {
                var p = scenery.GetChild(k).LocalPosition;
                // The floor's edge is at 3.5, so scenery keeps at least 1 unit clear of it on
                // either side.
                Assert.InRange(Math.Abs(p.X), 4.5f, 12f);
                Assert.InRange(p.Z, 0f, 50f);
            }
        }
    }

    [Theory]
    [InlineData(12, SpecialAreaKind.Fly)]
    [InlineData(13, SpecialAreaKind.Drone)]
    [InlineData(14, SpecialAreaKind.RopeSwing)]
    public void AnAreaSegmentsFloorsMeetItsNeighboursAndItsVolumeEndsBeforeTheSwitchOffPlane(int number, SpecialAreaKind kind)
    {
        var library = NewLibrary(out _);
        var root = library.Segments[number].Transform;
        Assert.Equal(kind, SegmentDesigns.All[number].Area);
        var area = root.Find(SpecialAreaTemplates.NameOf(kind))!;
        Assert.Equal(new Vector3(0f, 0f, -30f), area.LocalPosition);

        // Solid floor, in the segment's frame: 7 wide with its top at y = 0, from the segment's start to the gap and
        // from the gap to the switch-off plane, as a plain segment's floor runs.
        var (entry, entryMin, entryMax) = SolidBox(root, area.Find("Floor")!);
        var (exit, exitMin, exitMax) = SolidBox(root, area.Find("Floor Beyond")!);
        foreach (var (min, max) in new[] { (entryMin, entryMax), (exitMin, exitMax) })
        {
            Assert.Equal(-3.5f, min.X, 4);
            Assert.Equal(3.5f, max.X, 4);
            Assert.Equal(0f, max.Y, 4);
        }
        Assert.Equal(-30f, entryMin.Z, 4);
        Assert.Equal(PathSegment.TriggerCenter.Z, exitMax.Z, 4);
        // Entry and exit floors must not close up: the stretch between them is what the area
        // carries the runner over.
        Assert.True(exitMin.Z - entryMax.Z > 10f, "the gap between the floors stays open");
        Assert.False(entry.IsTrigger || exit.IsTrigger);
        // The floor stretches wear the segment's tiles and kerbs, not the area's plain boxes.
        Assert.Equal("Floor", area.Find("Floor")!.GameObject.GetComponent<MeshFilter>()!.Mesh!.Name);

        // The area's own volume, where it holds the runner, ends well before the plane that switches the segment off.
        var volume = root.GameObject.GetComponentsInChildren<Collider>(true)
            .Single(c => c.IsTrigger && c.GameObject != root.GameObject);
        // Single above fails unless exactly one trigger remains once the segment root's own is
        // left out, so this measures the area's volume and not the switch-off trigger.
        var (_, _, volumeMax) = SolidBox(root, volume.Transform);
        // The runner meets the trigger's near face before its centre, so half the depth is taken
        // off.
        float planeNear = PathSegment.TriggerCenter.Z - PathSegment.TriggerSize.Z / 2f;
        Assert.True(volumeMax.Z < planeNear - 5f, $"the volume ends at {volumeMax.Z}");
        if (kind == SpecialAreaKind.RopeSwing)
        {
            // Only the rope swing has a landing point. It must lie at least 1 unit onto the far
            // floor and 5 units short of the switch-off trigger.
            float landing = root.InverseTransformPoint(area.Find("Landing Point")!.Position).Z;
            Assert.InRange(landing, exitMin.Z + 1f, planeNear - 5f);
        }
    }

    /// <summary>
    /// Gives a holder's box as corners in the segment's frame. Only the centre goes through the
    /// transforms while the size is used as it is, so the holder must be neither turned nor scaled
    /// against the segment. A 50 long box centred at z = 25 in a holder at z = -30 gets centre -5
    /// and runs from -30 to 20.
    /// </summary>
    private static (BoxCollider box, Vector3 min, Vector3 max) SolidBox(Transform segment, Transform holder)
    {
        var box = holder.GameObject.GetComponent<BoxCollider>()!;
        var center = segment.InverseTransformPoint(holder.TransformPoint(box.Center));
        return (box, center - box.Size / 2f, center + box.Size / 2f);
    }

    [Fact]
    public void TheShippedLevelTablePlaysThirtyLevelsOverKnownSegments()
    {
        var library = NewLibrary(out var host);
        var rows = library.LevelTable.levelData;
        // Row 0 is an empty filler so that level n is row n; thirty levels therefore need 31 rows.
        Assert.True(rows.Count >= 31);
        Assert.Empty(rows[0].data);
        for (int level = 1; level < rows.Count; level++)
        {
            Assert.NotEmpty(rows[level].data);
            // Row entries are indexes into the segment templates, so one past the end would name
            // no segment.
            Assert.All(rows[level].data, n => Assert.InRange(n, 0, library.Segments.Count - 1));
        }
        Assert.DoesNotContain(host.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void TheSegmentContentTextNamesWhatEachSegmentHolds()
    {
        var library = NewLibrary(out var host);
        var spawner = new GameObject("Spawner").AddComponent<SegmentSpawner>();
        spawner.floorPrefabs = [.. library.FloorTemplates];
        spawner.allPrefabs = [.. library.ItemTemplates];
        // The text is read from the test's output folder, so the data file has to be copied there
        // by the build.
        spawner.csvData = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Data", "segments.csv"));
        spawner.GenerateSegments();

        Assert.DoesNotContain(host.Log.Entries, e => e.Level == LogLevel.Warning);
        // Compares order as well as names: the text must list the segments in the order of the
        // designs.
        Assert.Equal(SegmentDesigns.All.Select(d => d.Name), spawner.lastSegments.Select(s => s.Name));
        foreach (var design in SegmentDesigns.All)
        {
            // Props are counted by template name, as the text lists them: three props of one name
            // become one entry with count 3.
            var expected = design.Props.GroupBy(p => GymProps.NameOf(p.Kind)).ToDictionary(g => g.Key, g => g.Count());
            // A segment that holds an area names it once among its items.
            if (design.Area != SpecialAreaKind.None) expected.Add(SpecialAreaTemplates.NameOf(design.Area), 1);
            var listed = spawner.lastItems.Where(i => i.Segment == design.Name).ToDictionary(i => i.Item, i => i.Count);
            // Both sides are sorted by name because a dictionary promises no order.
            Assert.Equal(expected.OrderBy(kv => kv.Key), listed.OrderBy(kv => kv.Key));
            // Relies on the floor being the spawned segment's first child; the suffix shows it is
            // a copy of the template.
            var floor = spawner.lastSegments.First(s => s.Name == design.Name).Transform.GetChild(0).GameObject;
            Assert.Equal("Floor " + design.Floor + "(Clone)", floor.Name);
        }
    }

    [Fact]
    public void EveryFightTemplateCarriesItsFinishLineAndFloor()
    {
        var library = NewLibrary(out _);
        Assert.Equal(BossFightRotation.Order.Count, library.BossFights.Count);
        foreach (var fight in library.BossFights)
        {
            // Asking for the base type finds whichever fight the template carries, and there must
            // be exactly one.
            Assert.Single(fight.GetComponents<BossFightBase>());
            Assert.NotNull(fight.GetComponent<BossFightSegment>());
            var line = fight.finishLine!;
            // The finish line sits two levels below the fight's root, under one holder.
            Assert.Same(fight.Transform, line.Transform.Parent!.Parent);
            var trigger = line.GetComponent<BoxCollider>()!;
            Assert.True(trigger.IsTrigger);
            Assert.NotNull(fight.Transform.Find("Set/Floor")!.GameObject.GetComponent<BoxCollider>());
        }
    }

    [Fact]
    public void TheLibraryIsBuiltOncePerRuntime()
    {
        var first = NewLibrary(out _);
        Assert.Same(first, CourseLibrary.Current);
        // Clearing the services and starting another host is enough to get a different library,
        // while the repeated read above returns the same one.
        var second = NewLibrary(out _);
        Assert.NotSame(first, second);
    }

    [Fact]
    public void AMissingLevelTableIsReportedAndGivesAnEmptyTable()
    {
        // Called for its host alone, whose log receives the error.
        NewLibrary(out var host);
        // The folder does not exist, so the read fails; Load must log that and still return a
        // usable table instead of throwing.
        var table = LevelTableFile.Load(Path.Combine(Path.GetTempPath(), "no-such-folder", "LevelData.json"));
        Assert.Empty(table.levelData);
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Error && e.Message.StartsWith("The level table could not be read from "));
    }

    [Fact]
    public void TheSceneBuilderHandsTheGeneratorTheTemplatesAndTheTable()
    {
        NewLibrary(out var host);
        host.Runtime.Scenes.Register("CourseOnly", scene => CourseObjects.Build(scene));
        host.Load("CourseOnly");
        var generator = GameObject.FindObjectOfType<PathGenerator>()!;
        Assert.Equal(CourseLibrary.Current.Segments.ToArray(), generator.pathPrefabs!);
        Assert.Equal(20, generator.pathPrefabs!.Length);
        Assert.Equal(BossFightRotation.SlotsFor(1, CourseLibrary.Current.BossFights), generator.bossFightPrefabs!);
        Assert.Same(CourseLibrary.Current.LevelTable, generator.levelData);
        // Called by hand, as no game manager drives this scene. The segments go down first and the
        // fight is then placed behind them.
        generator.GeneratePathAccToLevel();
        generator.SpawnBossFightSegment();
        // The first segment stands at z = 30 and each is 50 long, so a row of four would put the
        // fight at 230.
        Assert.Equal(30f + CourseLibrary.Current.LevelTable.levelData[1].data.Count * 50f, generator.GetBossSegment()!.Transform.Position.Z);
        Assert.Equal(30f, generator.activeSegments[0].Transform.Position.Z);
        Assert.Equal(CourseLibrary.Current.BossFights[0].Name + "(Clone)", generator.GetBossSegment()!.Name);
    }
}
