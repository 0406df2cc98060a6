/*
 * Checks how a row of segment numbers becomes a laid course and where the boss fight goes behind
 * it. CourseFixture supplies a generator with numbered templates (T for track, B for fights), a
 * level table and a log, and each test calls the generator and reads back names, positions, logged
 * numbers and warnings. The generator carries state between calls: spawnZ is the next free
 * position and moves on 50 per segment, while segmentsSpawned counts against the cap of ten. The
 * fight is placed at the current spawnZ, so it has to be requested after the path if it is to
 * stand behind it.
 */
using Flexmarch.Game;

namespace Flexmarch.Game.Tests.Course;

public class PathGeneration
{
    [Fact]
    public void AFreshGamePlaysRowOneAndLogsTheLevelThenEachNumber()
    {
        var f = new CourseFixture(rows: [[2, 1, 3], [5, 5]]);
        f.Generator.GeneratePathAccToLevel();
        Assert.Equal(new[] { "T2", "T1", "T3" }, f.PlacedNames());
        // The leading 1 is the level number; the row's own numbers 2, 1, 3 follow in order.
        Assert.Equal(new[] { 1, 2, 1, 3 }, f.LoggedNumbers());
        Assert.Equal(3, f.Generator.segmentsSpawned);
        // Three segments of 50 leave the next free position at 150.
        Assert.Equal(150f, f.Generator.spawnZ);
    }

    [Fact]
    public void TwelveNumbersWithTheCapOfTenPlaceTenAndTheFightBehindThem()
    {
        var row = new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11 };
        var f = new CourseFixture(rows: [row]);
        f.Generator.GeneratePathAccToLevel();
        Assert.Equal(Enumerable.Range(0, 10).Select(k => 50f * k), f.PlacedZ());
        Assert.Equal(Enumerable.Range(0, 10).Select(k => "T" + k), f.PlacedNames());
        // The two dropped numbers are still logged, after the level number.
        Assert.Equal(new[] { 1 }.Concat(row), f.LoggedNumbers());

        f.Generator.SpawnBossFightSegment();
        // Ten segments were laid, so the fight stands at 10 · 50 = 500; the two dropped numbers
        // add no distance.
        Assert.Equal(new Vector3(0f, 0f, 500f), f.Generator.GetBossSegment()!.Transform.Position);
    }

    [Fact]
    public void ARunawayRowOfTwoMillionNumbersLaysTenAndSumsUpTheRestInOneWarning()
    {
        // Taking k modulo 12 keeps the numbers within the templates, so the single warning checked
        // below is about the cap and not about unknown numbers.
        var row = Enumerable.Range(0, 2_000_000).Select(k => k % 12).ToArray();
        var f = new CourseFixture(rows: [row]);
        f.Generator.GeneratePathAccToLevel();
        Assert.Equal(10, f.Generator.activeSegments.Count);
        Assert.Equal(1 + 20, f.LoggedNumbers().Length); // the level, the ten laid and ten dropped
        var warning = Assert.Single(f.Host.Log.Entries, e => e.Level == LogLevel.Warning);
        // Of the 2000000 numbers, 10 are laid and 10 more are logged as dropped, which leaves
        // 1999980 unread.
        Assert.Equal("The level lists 2000000 track segments; 1999980 more past the cap of 10 were dropped unread.", warning.Message);

        // Segments laid before count against the cap; the dropped ones logged stay at one cap's worth.
        f.Host.Log.Clear();
        // With four counted as laid, a cap of ten leaves room for six of the thirty. The other 24
        // are dropped and ten of them are logged, giving 6 + 10; no level number is logged because
        // GeneratePath is called directly.
        f.Generator.segmentsSpawned = 4;
        f.Generator.GeneratePath([.. Enumerable.Repeat(1, 30)]);
        Assert.Equal(6 + 10, f.LoggedNumbers().Length);
    }

    [Fact]
    public void ANullRowInTheTableFileIsAnEmptyCourseWithOneWarning()
    {
        var table = LevelData.FromJson("[[], null, [1]]");
        var f = new CourseFixture(rows: [[]]);
        // The parsed table replaces the fixture's own before generating, so the null entry goes
        // through the JSON reader and not through the fixture.
        f.Generator.levelData = table;
        f.Generator.GeneratePathAccToLevel();
        Assert.Empty(f.Generator.activeSegments);
        var warning = Assert.Single(f.Host.Log.Entries, e => e.Level == LogLevel.Warning);
        Assert.Equal("Level 1 lists no track segments; its course is empty.", warning.Message);
    }

    [Fact]
    public void AnEmptyRowPlacesNothingAndTheFightStandsAtTheStart()
    {
        var f = new CourseFixture(rows: [[]]);
        f.Generator.spawnZ = 0f;
        f.Generator.GeneratePathAccToLevel();
        Assert.Empty(f.Generator.activeSegments);
        // Nothing advanced spawnZ, so the fight lands at the origin.
        f.Generator.SpawnBossFightSegment();
        Assert.Equal(Vector3.Zero, f.Generator.GetBossSegment()!.Transform.Position);
    }

    [Fact]
    public void TheSegmentsAreLaidAtTheSceneRootNotUnderTheGenerator()
    {
        var f = new CourseFixture(rows: [[1, 2]]);
        // The generator is moved off the origin on every axis, so a segment placed relative to it
        // would show up in the X and Z checks below.
        f.Generator.Transform.Position = new Vector3(7f, 3f, -40f);
        f.Generator.GeneratePathAccToLevel();
        Assert.All(f.Generator.activeSegments, s => Assert.Null(s.Transform.Parent));
        Assert.Equal(new[] { 0f, 50f }, f.PlacedZ());
        Assert.All(f.Generator.activeSegments, s => Assert.Equal(0f, s.Transform.Position.X));
    }

    [Fact]
    public void TheSameNumberTwicePlacesTwoCopiesFiftyApart()
    {
        var f = new CourseFixture(rows: [[4, 4]]);
        f.Generator.GeneratePathAccToLevel();
        var placed = f.Generator.activeSegments;
        Assert.Equal(new[] { "T4", "T4" }, f.PlacedNames());
        Assert.NotSame(placed[0], placed[1]);
        // The template itself must stay out of the course: both placed segments are copies,
        // distinct from it and from each other.
        Assert.NotSame(f.Segments[4], placed[0]);
        Assert.Equal(new[] { 0f, 50f }, f.PlacedZ());
        Assert.True(placed[0].GameObject.ActiveInHierarchy && placed[0].GameObject.Scene is not null);
    }

    [Theory]
    // level, templates → index placed
    [InlineData(1, 3, 1)]
    [InlineData(2, 3, 2)]
    [InlineData(3, 3, 0)]
    [InlineData(4, 3, 1)]
    [InlineData(5, 3, 2)]
    [InlineData(6, 3, 0)]
    [InlineData(7, 5, 1)]
    [InlineData(8, 5, 2)]
    [InlineData(9, 5, 0)]
    // With fewer than three templates the index folds onto those there are.
    [InlineData(1, 1, 0)]
    [InlineData(2, 1, 0)]
    [InlineData(3, 1, 0)]
    [InlineData(1, 2, 1)]
    [InlineData(2, 2, 0)]
    [InlineData(3, 2, 0)]
    public void TheFightTemplateIsTheLevelModuloThree(int level, int templates, int expected)
    {
        // The index is the level modulo 3, then folded onto the number of templates. Level 8 with
        // five gives 2, and level 2 with two gives 2, then 0. With five templates, B3 and B4 are
        // therefore out of reach.
        var f = new CourseFixture(bossTemplates: templates, rows: [[0]]);
        f.Level = level;
        f.Generator.SpawnBossFightSegment();
        Assert.Equal("B" + expected + "(Clone)", f.Generator.GetBossSegment()!.Name);
    }

    [Fact]
    public void TheFightIsPlacedOnceAndRaisesItsEventOnce()
    {
        var f = new CourseFixture(rows: [[0, 1]]);
        Assert.Null(f.Generator.GetBossSegment());
        f.Generator.GeneratePathAccToLevel();
        f.Generator.SpawnBossFightSegment();
        var first = f.Generator.GetBossSegment();
        // The repeated call must keep the first fight, raise no second event and leave a single
        // fight object in the scene.
        f.Generator.SpawnBossFightSegment();
        Assert.Same(first, f.Generator.GetBossSegment());
        Assert.Equal(1, f.PathGeneratedCount);
        Assert.Single(GameObject.FindObjectsOfType<RecordingFight>());
    }

    [Fact]
    public void WithoutFightTemplatesNothingIsPlacedOrRaised()
    {
        var f = new CourseFixture(bossTemplates: 0, rows: [[0]]);
        f.Generator.SpawnBossFightSegment();
        Assert.Null(f.Generator.GetBossSegment());
        // The event announces a placed fight, so with no template to place it must stay silent as
        // well.
        Assert.Equal(0, f.PathGeneratedCount);
    }

    [Theory]
    // Three playable rows: levels past the end wrap round to row 1 onward; a level below 1 plays row 1.
    [InlineData(3, "T3")]
    [InlineData(4, "T1")]
    [InlineData(5, "T2")]
    [InlineData(9, "T3")]
    [InlineData(0, "T1")]
    [InlineData(-4, "T1")]
    public void LevelsPastTheTableWrapRoundToItsFirstRows(int level, string expected)
    {
        // Level 9 over three rows comes to (9 - 1) modulo 3 = 2, the third row, hence T3; level 4
        // comes to 0 and starts over at T1. Levels 0 and -4 are held at the first row instead of
        // wrapping backwards.
        var f = new CourseFixture(rows: [[1], [2], [3]]);
        f.Level = level;
        f.Generator.GeneratePathAccToLevel();
        Assert.Equal(new[] { expected }, f.PlacedNames());
    }

    [Fact]
    public void ATableWithoutPlayableRowsPlacesNothingAndSaysSo()
    {
        var f = new CourseFixture(rows: []);
        f.Generator.GeneratePathAccToLevel();
        Assert.Empty(f.Generator.activeSegments);
        Assert.True(f.Host.Log.Contains("The level table has no playable rows.", LogLevel.Error));
        // A missing table is reported like an empty one, so the count of 2 below is one error from
        // each call.
        f.Generator.levelData = null;
        f.Generator.GeneratePathAccToLevel();
        Assert.Equal(2, f.Host.Log.Count("The level table has no playable rows."));
    }

    [Fact]
    public void AnUnknownNumberIsSkippedWithAWarningAndLeavesNoGap()
    {
        // Three templates make 0 to 2 the valid numbers, so 7, -1 and 3 are skipped.
        var f = new CourseFixture(segmentTemplates: 3, rows: [[0, 7, -1, 3, 2]]);
        f.Generator.GeneratePathAccToLevel();
        Assert.Equal(new[] { "T0", "T2" }, f.PlacedNames());
        // T2 is fifth in the row but second to be placed, so it stands at 50: a skipped number
        // does not advance spawnZ.
        Assert.Equal(new[] { 0f, 50f }, f.PlacedZ());
        Assert.True(f.Host.Log.Contains("No track segment template 7; skipped.", LogLevel.Warning));
        Assert.True(f.Host.Log.Contains("No track segment template -1; skipped.", LogLevel.Warning));
        Assert.True(f.Host.Log.Contains("No track segment template 3; skipped.", LogLevel.Warning)); // one past the last
        // Skipped numbers are logged too, after the level number, so the log keeps the whole row
        // as it was listed.
        Assert.Equal(new[] { 1, 0, 7, -1, 3, 2 }, f.LoggedNumbers());
    }

    [Fact]
    public void TheRandomTrackFillsUpToTheCapCountingEarlierSegments()
    {
        var f = new CourseFixture(rows: [[0, 0, 0]]);
        f.Generator.GeneratePathAccToLevel();
        // The row has used three of the ten places, so the random fill adds seven and spawnZ ends
        // at 10 · 50.
        f.Generator.GenerateInitialTrack();
        Assert.Equal(10, f.Generator.activeSegments.Count);
        Assert.Equal(500f, f.Generator.spawnZ);
        // The first three come from the row, so they are left out; the rest must name one of the
        // templates 0 to 11.
        Assert.All(f.PlacedNames().Skip(3), n => Assert.InRange(int.Parse(n[1..]), 0, 11));
    }
}
