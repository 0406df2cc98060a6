namespace Flexmarch.Content.Course;

/// <summary>The colours of one segment, each named for what it paints.</summary>
/// <param name="FloorA">The main floor tiles (and the middle lane of a three-lane floor).</param>
/// <param name="FloorB">The other floor tiles, laid between the main ones (and the outer lanes).</param>
/// <param name="Line">The painted lines on the floor: lane edges and dashes.</param>
/// <param name="KerbA">The kerb's first stripe colour.</param>
/// <param name="KerbB">The kerb's second stripe colour.</param>
/// <param name="MatA">The mats beside the track, first colour.</param>
/// <param name="MatB">The mats beside the track, second colour.</param>
/// <param name="Wall">The hall's walls.</param>
/// <param name="Band">The band of colour along the walls, and banners.</param>
/// <param name="Accent">Small bright details on the props: weights, fan blades, screens.</param>
/// <param name="Pad">The props' padded parts: bench seats, pads and cushions.</param>
/// <param name="Metal">The props' frames, bars and stands.</param>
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
