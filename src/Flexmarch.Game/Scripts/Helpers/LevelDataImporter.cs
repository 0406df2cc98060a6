using System.Globalization;

namespace Flexmarch.Game;

/// <summary>
/// Fills the level table from comma-separated text: every line holding a comma becomes one row; its first
/// column is a label, and every other piece of the form S followed by an integer is a segment number.
/// </summary>
public class LevelDataImporter : Behaviour
{
    public string csvRawData = "";
    public LevelData? levelDataAsset;

    [Command("Parse CSV Into LevelData")]
    public void ParseCSV()
    {
        if (levelDataAsset is null)
        {
            Log.Error("No LevelData asset assigned.");
            return;
        }
        var lines = csvRawData.Split('\n');
        levelDataAsset.levelData = new List<LevelDataSet>();
        foreach (var line in lines)
        {
            if (string.IsNullOrWhiteSpace(line)) continue;
            int comma = line.IndexOf(',');
            if (comma < 0) continue;
            var rest = line[(comma + 1)..].Replace("\"", string.Empty);
            var row = new LevelDataSet();
            foreach (var raw in rest.Split(new[] { ',', ' ' }, StringSplitOptions.RemoveEmptyEntries))
            {
                var piece = raw.Trim(' ', '\t', '\r', '\n').ToUpperInvariant();
                if (piece.Length < 2 || piece[0] != 'S') continue;
                if (int.TryParse(piece.AsSpan(1), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n))
                    row.data.Add(n);
            }
            levelDataAsset.levelData.Add(row);
        }
        Log.Info("LevelData populated from CSV. Total levels: " + levelDataAsset.levelData.Count);
    }
}
