/*
 * Checks the two authoring commands that build course pieces from data. SegmentSpawner reads text
 * lines of segment name, floor and item cells, looks the names up among its templates and makes
 * one object per usable line, while GenerateSegments sets a list of templates out in a row. The
 * tests that build a scene clear the services and create a host first, then fill in the
 * component's fields, run the command and inspect the resulting objects and log.
 */
using Flexmarch.Game;

namespace Flexmarch.Game.Tests.Course;

public class SegmentAuthoring
{
    [Theory]
    [InlineData("Dumbbell x6", "Dumbbell", 6)]
    [InlineData("Protein Small x2", "Protein Small", 2)]
    [InlineData("Box X3", "Box", 3)]
    [InlineData("Bars", "Bars", 1)]
    [InlineData("Fan x", "Fan", 0)]
    [InlineData("Max xtra", "Max", 0)]
    [InlineData("  Bench x 2 ", "Bench", 2)]
    [InlineData("None", null, 0)]
    [InlineData("   ", null, 0)]
    [InlineData("none", "none", 1)]
    public void AnItemCellGivesItsNameAndCount(string cell, string? name, int count)
    {
        // The count follows an x of either case that comes after a space, so the x ending "Max"
        // does not split the name. A marker with no number behind it gives 0, as in "Fan x" and
        // "Max xtra", while a cell with no marker gives 1. "None" is matched with its exact case,
        // so "none" is an ordinary item name.
        var (n, c) = SegmentSpawner.ParseItemCell(cell);
        Assert.Equal(name, n);
        // Without a name the count has no meaning, so it is left unchecked.
        if (name is not null) Assert.Equal(count, c);
    }

    [Fact]
    public void TheDefaultLineMakesS01AtTheOriginAndLooksUpElevenItems()
    {
        ServiceLocator.ClearServices();
        var host = new HeadlessHost();
        var spawner = new GameObject("Spawner").AddComponent<SegmentSpawner>();
        spawner.Transform.Position = new Vector3(0f, 0f, 0f);
        Assert.True(Commands.Run(spawner, "Generate Segments From CSV"));

        var segment = Assert.Single(spawner.lastSegments);
        Assert.Equal("S01", segment.Name);
        Assert.Same(spawner.Transform, segment.Transform.Parent);
        Assert.Equal(Vector3.Zero, segment.Transform.Position);
        Assert.NotNull(segment.GetComponent<PathSegment>());
        Assert.Equal(11, spawner.lastItems.Count);
        // The spawner has no templates here, so each of the eleven item lookups fails and leaves a
        // warning, while the segment itself is still made.
        Assert.Equal(11, host.Log.Entries.Count(e => e.Level == LogLevel.Warning && e.Message.StartsWith("Prefab not found: '")));
        Assert.True(host.Log.Contains("Prefab not found: 'Protein Small' in S01", LogLevel.Warning));
        Assert.True(host.Log.Contains("Segments generated with expanded object counts."));
    }

    [Fact]
    public void EveryLineCountsForThePositionsAndFoundTemplatesAreCopiedIn()
    {
        ServiceLocator.ClearServices();
        var host = new HeadlessHost();
        var floor = GameObject.CreateTemplate("Floor 1");
        var bench = GameObject.CreateTemplate("Bench");
        var spawner = new GameObject("Spawner").AddComponent<SegmentSpawner>();
        spawner.Transform.Position = new Vector3(5f, 1f, 0f);
        // The null entry in front checks that the lookup steps over an empty slot and still finds
        // the floor behind it.
        spawner.floorPrefabs = [null, floor];
        spawner.allPrefabs = [bench];
        // Names match regardless of case and outer spaces: "floor 1 " finds "Floor 1" and "BENCH
        // x2" gives two benches. The "None" cell, the empty cell and the carriage return must add
        // nothing.
        spawner.csvData = "A,floor 1 ,BENCH x2, None,\r\n\nB,Floor 1\nC,Nowhere,Bench\n";
        spawner.GenerateSegments();

        Assert.Equal(new[] { "A", "C" }, spawner.lastSegments.Select(s => s.Name));
        // Positions are world positions by line number (the two-cell line 2 and the blank line 1 still count).
        Assert.Equal(new Vector3(0f, 0f, 0f), spawner.lastSegments[0].Transform.Position);
        Assert.Equal(new Vector3(90f, 0f, 0f), spawner.lastSegments[1].Transform.Position);
        var a = spawner.lastSegments[0].Transform;
        Assert.Equal(new[] { "Floor 1(Clone)", "Bench(Clone)", "Bench(Clone)" }, Enumerable.Range(0, a.ChildCount).Select(i => a.GetChild(i).GameObject.Name));
        // Child 0 is the floor and child 1 the first bench, so this is the second bench, set 4
        // units along the segment.
        Assert.Equal(new Vector3(0f, 0f, 4f), a.GetChild(2).LocalPosition);
        // A missing floor is not reported; the found item is copied in.
        Assert.Equal(1, spawner.lastSegments[1].Transform.ChildCount);
        Assert.DoesNotContain(host.Log.Entries, e => e.Level == LogLevel.Warning);
    }

    [Fact]
    public void GenerateLaysTheTemplatesEightApart()
    {
        ServiceLocator.ClearServices();
        var host = new HeadlessHost();
        var layout = new GameObject("Layout").AddComponent<GenerateSegments>();
        layout.Transform.Position = new Vector3(1f, 2f, 3f);
        layout.segments = [GameObject.CreateTemplate("A"), null, GameObject.CreateTemplate("C")];
        Assert.True(Commands.Run(layout, "Generate"));
        Assert.Equal(new Vector3(1f, 2f, 3f), GameObject.Find("A(Clone)")!.Transform.Position);
        // An empty slot keeps its place in the row: C has index 2, so its X is 1 + 2 · 8 = 17.
        Assert.Equal(new Vector3(17f, 2f, 3f), GameObject.Find("C(Clone)")!.Transform.Position);
        Assert.Null(GameObject.Find("A(Clone)")!.Transform.Parent);
        host.Frame();
    }
}
