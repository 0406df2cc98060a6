/*
 * Runs the two commands that build objects from the course library's templates and prints the
 * outcome. Run picks the method by command name; each one fills a component's fields, starts it
 * through Commands.Run and then reads the result back. The fields must be set before that call,
 * since the command takes its input from them. Segment text is checked first, and a refusal ends
 * the command before a spawner exists.
 */
using System.Globalization;
using Flexmarch.Content.Course;
using Flexmarch.Game;

namespace Flexmarch.Author;

/// <summary>
/// Commands that work on the content's templates: builds the course library headless (the segment, floor and
/// item templates), sets up the command's component in the open scene, runs the command by its name and prints
/// what it made. Nothing is saved: these commands are for looking, the engine has no scene file to write.
/// </summary>
public static class AuthoringScene
{
    public static bool Run(string command, IReadOnlyDictionary<string, string> options, string dataFolder)
    {
        switch (command)
        {
            case "Generate Segments From CSV":
                return SpawnSegments(options, dataFolder);
            case "Generate":
                return LayOutTemplates();
            default:
                Console.Error.WriteLine($"unknown command: \"{command}\"");
                return false;
        }
    }

    private static bool SpawnSegments(IReadOnlyDictionary<string, string> options, string dataFolder)
    {
        var csvPath = options.TryGetValue("csv", out var c) ? c : Path.Combine(dataFolder, ContentPaths.SegmentContentText);
        if (!InputText.TryRead(csvPath, out var csv)) return false;
        var library = CourseLibrary.Current;
        // The names checked against come from the same templates the spawner is given below, so a
        // name that passes has a template behind it.
        var floorNames = library.FloorTemplates.Select(t => t.Name).ToArray();
        var itemNames = library.ItemTemplates.Select(t => t.Name).ToArray();
        if (AuthoringCommands.Refuse(InputChecks.SegmentText(csv, Path.GetFileName(csvPath), floorNames, itemNames))) return false;
        var spawner = new GameObject("SegmentSpawner").AddComponent<SegmentSpawner>();
        spawner.floorPrefabs = [.. library.FloorTemplates];
        spawner.allPrefabs = [.. library.ItemTemplates];
        spawner.csvData = csv;
        Commands.Run(spawner, "Generate Segments From CSV");
        foreach (var segment in spawner.lastSegments)
        {
            int floors = 0;
            int items = 0;
            for (int i = 0; i < segment.Transform.ChildCount; i++)
            {
                // Children are told apart by name alone: a case-sensitive "Floor" at the start
                // counts as floor, anything else as an item. Children "Floor 0", "Plant" and
                // "Bench" give 1 floor and 2 items.
                if (segment.Transform.GetChild(i).GameObject.Name.StartsWith("Floor", StringComparison.Ordinal)) floors++;
                else items++;
            }
            Console.WriteLine($"{segment.Name} at {Format(segment.Transform.Position)}: {floors} floor, {items} item copies");
        }
        foreach (var (segment, item, count) in spawner.lastItems)
            Console.WriteLine($"  {segment}: {item} x{count}");
        return true;
    }

    private static bool LayOutTemplates()
    {
        var library = CourseLibrary.Current;
        var layout = new GameObject("GenerateSegments").AddComponent<GenerateSegments>();
        var templates = new GameObject?[library.Segments.Count];
        // The component takes game objects, while the library holds segments, so each one is
        // unwrapped in library order.
        for (int i = 0; i < templates.Length; i++) templates[i] = library.Segments[i].GameObject;
        layout.segments = templates;
        Commands.Run(layout, "Generate");
        // Results are looked up in the scene by component type, not taken from the layout
        // component.
        foreach (var placed in GameObject.FindObjectsOfType<PathSegment>())
            Console.WriteLine($"{placed.Name} at {Format(placed.Transform.Position)}");
        return true;
    }

    /// <summary>
    /// Invariant culture keeps the decimal point on any machine, and at most two decimals are
    /// shown: (0, 1.5, 12.346) prints as "(0, 1.5, 12.35)".
    /// </summary>
    private static string Format(Vector3 v) => string.Create(CultureInfo.InvariantCulture, $"({v.X:0.##}, {v.Y:0.##}, {v.Z:0.##})");
}
