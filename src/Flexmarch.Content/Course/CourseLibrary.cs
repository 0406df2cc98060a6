using System.Runtime.CompilerServices;
using Flexmarch.Content.CourseItems;
using Flexmarch.Content.SpecialAreas;
using Flexmarch.Game;

namespace Flexmarch.Content.Course;

/// <summary>
/// Every template of the course, built once per runtime and kept across scene loads: the segment templates
/// (index = segment number; S12 to S14 hold the fly, drone and rope-swing areas), every boss fight in the
/// order of <see cref="BossFightRotation"/>, the floor and item templates the segment authoring command looks
/// names up in, and the level table.
/// </summary>
public sealed class CourseLibrary
{
    private static readonly ConditionalWeakTable<Runtime, CourseLibrary> PerRuntime = new();

    private CourseLibrary()
    {
        var segments = new PathSegment[SegmentDesigns.All.Count];
        for (int i = 0; i < segments.Length; i++)
        {
            segments[i] = SegmentBuilder.Build(SegmentDesigns.All[i]);
            CourseItemPlacer.Decorate(i, segments[i].GameObject);
        }
        Segments = segments;

        BossFights = BossFightRotation.BuildAll();

        var floors = new GameObject[4];
        for (int style = 0; style < floors.Length; style++)
            floors[style] = SegmentBuilder.BuildFloorTemplate("Floor " + style, style, FirstThemeWithFloor(style));
        FloorTemplates = floors;

        var kinds = Enum.GetValues<PropKind>();
        var items = new List<GameObject>(kinds.Length + 3);
        foreach (var kind in kinds) items.Add(SegmentBuilder.BuildProp(kind, SegmentDesigns.All[0].Theme, null));
        // The areas count as items of the segments that hold them, so the segment content text can name them.
        foreach (var area in Enum.GetValues<SpecialAreaKind>())
            if (area != SpecialAreaKind.None) items.Add(SpecialAreaTemplates.Build(area));
        ItemTemplates = items;

        LevelTable = LevelTableFile.Load();
    }

    /// <summary>The library of the current runtime, built on first use.</summary>
    public static CourseLibrary Current => PerRuntime.GetValue(Runtime.Current, _ => new CourseLibrary());

    /// <summary>The segment templates; index = segment number ("S00" is 0).</summary>
    public IReadOnlyList<PathSegment> Segments { get; }

    /// <summary>Every boss fight's template in the order the levels meet them (see <see cref="BossFightRotation"/>).</summary>
    public IReadOnlyList<BossFightBase> BossFights { get; }

    /// <summary>The floor templates "Floor 0" to "Floor 3".</summary>
    public IReadOnlyList<GameObject> FloorTemplates { get; }

    /// <summary>One template per piece of scenery and per special area, named as the segment content text names it.</summary>
    public IReadOnlyList<GameObject> ItemTemplates { get; }

    /// <summary>The level table loaded from the game's data folder.</summary>
    public LevelData LevelTable { get; }

    private static SegmentTheme FirstThemeWithFloor(int style)
    {
        foreach (var d in SegmentDesigns.All)
            if (d.Floor == style) return d.Theme;
        return SegmentDesigns.All[0].Theme;
    }
}
