using System.Text.Json;

namespace Flexmarch.Game;

/// <summary>
/// The level table: row n is the track of level n (row 0, normally the header line of the authored text, is
/// never played). Authors fill it with the "Parse CSV Into LevelData" command and save it as a data file that
/// the game loads.
/// </summary>
[SharedAsset]
public class LevelData
{
    public List<LevelDataSet> levelData = new();

    /// <summary>Writes the table as JSON: an array of rows, each an array of segment numbers.</summary>
    public string ToJson()
    {
        var rows = new List<List<int>>(levelData.Count);
        foreach (var row in levelData) rows.Add(row.data);
        return JsonSerializer.Serialize(rows);
    }

    /// <summary>Reads a table written by <see cref="ToJson"/>.</summary>
    public static LevelData FromJson(string json)
    {
        var rows = JsonSerializer.Deserialize<List<List<int>>>(json) ?? new List<List<int>>();
        var table = new LevelData();
        foreach (var row in rows) table.levelData.Add(new LevelDataSet { data = row ?? new List<int>() });
        return table;
    }
}
