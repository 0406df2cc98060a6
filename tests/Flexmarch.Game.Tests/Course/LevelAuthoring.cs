/*
 * Covers the tools that fill level tables: the CSV importer, the table's JSON round trip and the
 * number list generator. The importer tests set the text and the table on a component, call
 * ParseCSV and read the rows back from that same table.
 */
using Flexmarch.Game;

namespace Flexmarch.Game.Tests.Course;

public class LevelAuthoring
{
    private static (LevelDataImporter Importer, LevelData Table, HeadlessHost Host) Importer(string csv)
    {
        var host = new HeadlessHost();
        var importer = new GameObject("importer").AddComponent<LevelDataImporter>();
        var table = new LevelData();
        importer.levelDataAsset = table;
        importer.csvRawData = csv;
        return (importer, table, host);
    }

    /// <summary>
    /// The first cell is a label and is dropped whatever it holds. The rest splits at commas, white
    /// space and quotes, and only S or s followed by a whole, optionally signed number counts:
    /// "S-2" gives -2, while "X9", "S" and "S2x" are passed over without losing the row.
    /// </summary>
    [Theory]
    [InlineData("Level,Seg1,Seg2,Seg3", new int[0])]
    [InlineData("1,S01,S05,S03", new[] { 1, 5, 3 })]
    [InlineData("2,s3 s07 ,S-2", new[] { 3, 7, -2 })]
    [InlineData("3,\"S04, S06\",X9,S", new[] { 4, 6 })]
    [InlineData("5,", new int[0])]
    [InlineData("6,S+8,S0012,S2x", new[] { 8, 12 })]
    [InlineData("7,S01\t,\tS02\t", new[] { 1, 2 })]
    [InlineData(",S03,S04", new[] { 3, 4 })] // an empty label is still a label // a tab is white space inside the line, never a line break
    public void EachLineWithACommaBecomesOneRow(string line, int[] expected)
    {
        var (importer, table, _) = Importer(line);
        importer.ParseCSV();
        Assert.Single(table.levelData);
        Assert.Equal(expected, table.levelData[0].data);
    }

    [Fact]
    public void LinesWithoutACommaOrBlankMakeNoRowAndTheCountIsLogged()
    {
        var (importer, table, host) = Importer("Level,Seg1\n4\n\n   \n1,S01\n");
        importer.ParseCSV();
        // The header has a comma, so it becomes the empty row 0 and level 1 lands at index 1. The
        // lone "4" and the blank lines add nothing, and the logged total includes the header's
        // row.
        Assert.Equal(2, table.levelData.Count);
        Assert.Equal(new[] { 1 }, table.levelData[1].data);
        Assert.True(host.Log.Contains("LevelData populated from CSV. Total levels: 2"));
    }

    [Fact]
    public void WindowsLineEndsGiveTheSameRowsAndReimportReplaces()
    {
        var (importer, table, _) = Importer("Level,A\r\n1,S01,S02\r\n2,S03\r\n");
        importer.ParseCSV();
        // Copied out before the second import, which refills the same table.
        var first = table.levelData.Select(r => r.data.ToArray()).ToArray();
        importer.csvRawData = "Level,A\n1,S01,S02\n2,S03\n";
        importer.ParseCSV();
        Assert.Equal(first, table.levelData.Select(r => r.data.ToArray()).ToArray());
        // Three rows and not six: an import replaces what the table held.
        Assert.Equal(3, table.levelData.Count);
    }

    [Fact]
    public void WithoutATableTheImportOnlyLogs()
    {
        var (importer, _, host) = Importer("1,S01");
        importer.levelDataAsset = null;
        importer.ParseCSV();
        Assert.True(host.Log.Contains("No LevelData asset assigned.", LogLevel.Error));
    }

    [Fact]
    public void TheCommandIsOfferedByItsName()
    {
        var (importer, table, _) = Importer("h,x\n1,S02");
        Assert.True(Commands.Run(importer, "Parse CSV Into LevelData"));
        Assert.Equal(new[] { 2 }, table.levelData[1].data);
    }

    [Fact]
    public void TableSurvivesItsDataFile()
    {
        var table = new LevelData();
        // The empty row must survive as well, or later levels would shift down by one.
        table.levelData.Add(new LevelDataSet());
        table.levelData.Add(new LevelDataSet { data = { 1, 5, 3 } });
        var back = LevelData.FromJson(table.ToJson());
        Assert.Equal(2, back.levelData.Count);
        Assert.Equal(new[] { 1, 5, 3 }, back.levelData[1].data);
    }

    [Fact]
    public void NumberListsAppend()
    {
        var host = new HeadlessHost();
        var gen = new GameObject("gen").AddComponent<RandomLevelGenerator>();
        // The sequence includes its limit, so 3 gives four numbers, whereas the random list below
        // holds exactly limit entries.
        gen.limit = 3;
        gen.GenerateSequence();
        Assert.Equal(new[] { 0, 1, 2, 3 }, gen.levelIndex);
        // Both generators append, so the list is emptied between runs.
        gen.levelIndex.Clear();
        gen.limit = 6;
        gen.GenerateRandom();
        Assert.Equal(6, gen.levelIndex.Count);
        Assert.Equal(0, gen.levelIndex[0]);
        Assert.Equal(0, gen.levelIndex[1]);
        // Each entry stays below its own position: the one at index 5 lies between 0 and 4.
        for (int i = 2; i < 6; i++) Assert.InRange(gen.levelIndex[i], 0, i - 1);
        gen.levelIndex.Clear();
        gen.limit = -1;
        gen.GenerateSequence();
        Assert.Empty(gen.levelIndex);
        host.Frame();
    }
}
