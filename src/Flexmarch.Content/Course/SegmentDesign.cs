using Flexmarch.Content.SpecialAreas;

namespace Flexmarch.Content.Course;

/// <summary>
/// A track segment as the designer sees it: its name (the level table's "S" number), its floor style, colours and
/// scenery, and the special area it holds in place of a plain floor, if any.
/// </summary>
public sealed record SegmentDesign(string Name, int Floor, SegmentTheme Theme, IReadOnlyList<PropPlacement> Props, SpecialAreaKind Area = SpecialAreaKind.None);
