namespace Flexmarch.Content.Course;

/// <summary>The colours of one segment: two floor tiles, kerb stripes, the mats beside the track, the hall walls and the props.</summary>
public sealed record SegmentTheme(
    Color FloorA,
    Color FloorB,
    Color Line,
    Color KerbA,
    Color KerbB,
    Color MatA,
    Color MatB,
    Color Wall,
    Color Band,
    Color Accent,
    Color Pad,
    Color Metal);
