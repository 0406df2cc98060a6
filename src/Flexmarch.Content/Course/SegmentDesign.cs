namespace Flexmarch.Content.Course;

/// <summary>A track segment as the designer sees it: its name (the level table's "S" number), its floor style, colours and scenery.</summary>
public sealed record SegmentDesign(string Name, int Floor, SegmentTheme Theme, IReadOnlyList<PropPlacement> Props);
