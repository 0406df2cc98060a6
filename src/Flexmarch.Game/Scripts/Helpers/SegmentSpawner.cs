using System.Globalization;

namespace Flexmarch.Game;

/// <summary>
/// Creates one named segment object per line of the segment content text ("name, floor, item x count, …"),
/// <see cref="segmentSpacing"/> apart along x by line number, and checks every item name against the item
/// templates, warning about each one that is missing. As a first draft for the author it also places a copy of
/// the floor template at the segment's origin and the counted copies of each found item in a row along the
/// segment, <see cref="itemSpacing"/> apart.
/// </summary>
public class SegmentSpawner : Behaviour
{
    /// <summary>The floor templates, looked up by name.</summary>
    public GameObject?[] floorPrefabs = Array.Empty<GameObject?>();

    /// <summary>The item templates, looked up by name.</summary>
    public GameObject?[] allPrefabs = Array.Empty<GameObject?>();

    /// <summary>The segment content text: one segment a line.</summary>
    public string csvData = "S01,Floor 0,Dumbbell x6, Protein Small x2, Gym Door x1, Kettlebells x1, Burger Small x2, SoftDrink Small x1, TV Door x1, Bars, Bench, Fan, NPC Curls";

    /// <summary>Distance along x between the created segment objects.</summary>
    public float segmentSpacing = 30f;

    /// <summary>Distance along z between two placed item copies.</summary>
    public float itemSpacing = 2f;

    /// <summary>The item cells read by the last run, in order: segment name, item name and count.</summary>
    [NotCopied] public readonly List<(string Segment, string Item, int Count)> lastItems = new();

    /// <summary>The segment objects created by the last run, in order.</summary>
    [NotCopied] public readonly List<GameObject> lastSegments = new();

    [Command("Generate Segments From CSV")]
    public void GenerateSegments()
    {
        lastItems.Clear();
        lastSegments.Clear();
        var lines = csvData.Split('\n');
        for (int lineNumber = 0; lineNumber < lines.Length; lineNumber++)
        {
            var line = lines[lineNumber].Trim();
            if (line.Length == 0) continue;
            var cells = line.Split(',');
            if (cells.Length < 3) continue;
            var segmentName = cells[0].Trim();
            var floorName = cells[1].Trim();
            var segment = new GameObject(segmentName);
            segment.Transform.Position = new Vector3(segmentSpacing * lineNumber, 0f, 0f);
            segment.Transform.SetParent(Transform, worldPositionStays: true);
            segment.AddComponent<PathSegment>();
            lastSegments.Add(segment);
            var floor = FindByName(floorPrefabs, floorName);
            if (floor is not null) Instantiate(floor, segment.Transform, worldPositionStays: false);
            int slot = 0;
            for (int c = 2; c < cells.Length; c++)
            {
                var (item, count) = ParseItemCell(cells[c]);
                if (item is null) continue;
                lastItems.Add((segmentName, item, count));
                var template = FindByName(allPrefabs, item);
                if (template is null)
                {
                    Log.Warning("Prefab not found: '" + item + "' in " + segmentName);
                    continue;
                }
                for (int k = 0; k < count; k++, slot++)
                {
                    var copy = Instantiate(template, segment.Transform, worldPositionStays: false);
                    copy.Transform.LocalPosition = new Vector3(0f, 0f, itemSpacing * (slot + 1));
                }
            }
        }
        Log.Info("Segments generated with expanded object counts.");
    }

    /// <summary>
    /// An item cell as (name, count): the name is null for a cell to skip (empty or exactly "None"). A cell holding
    /// " x" (any case) is cut at its last " x" into a name and a count that is 0 when it does not parse; any other
    /// cell is one item.
    /// </summary>
    public static (string? Name, int Count) ParseItemCell(string cell)
    {
        var trimmed = cell.Trim();
        if (trimmed.Length == 0 || trimmed == "None") return (null, 0);
        int cut = trimmed.ToLowerInvariant().LastIndexOf(" x", StringComparison.Ordinal);
        if (cut < 0) return (trimmed, 1);
        var name = trimmed[..cut].Trim();
        var countText = trimmed[(cut + 2)..].Trim();
        return (name, int.TryParse(countText, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0);
    }

    private static GameObject? FindByName(GameObject?[] templates, string name)
    {
        var wanted = name.ToLowerInvariant().Trim();
        foreach (var t in templates)
            if (EngineObject.IsAlive(t) && t.Name.ToLowerInvariant().Trim() == wanted) return t;
        return null;
    }
}
