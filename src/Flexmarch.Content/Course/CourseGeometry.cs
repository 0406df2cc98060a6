namespace Flexmarch.Content.Course;

/// <summary>
/// The measures every segment is built to: 50 units along z, a 7-wide track whose top is y = 0. A segment's
/// content runs from 30 units behind its origin to its switch-off plane 20 units ahead of it, so a segment
/// switches off just as the runner steps onto the next one; the generator's first placement is therefore 30
/// units ahead of the start, and a fight's set likewise begins 30 units behind its origin.
/// </summary>
public static class CourseGeometry
{
    public const float SegmentLength = 50f;

    /// <summary>Where a segment's content begins along z, relative to its origin.</summary>
    public const float SegmentStart = -30f;

    /// <summary>The world z of the generator's first placement, so the first segment begins at z = 0 where the runner starts.</summary>
    public const float FirstSpawnZ = -SegmentStart;

    public const float TrackWidth = 7f;
    public const float FloorThickness = 1f;
    public const float KerbWidth = 0.35f;
    public const float KerbHeight = 0.3f;
    public const float KerbBlock = 2.5f;

    /// <summary>Top of the mats beside the track, below the track's top so the track reads as a raised walkway.</summary>
    public const float MatTop = -0.4f;

    public const float MatThickness = 0.2f;
    public const float WallX = 13.2f;
    public const float WallHeight = 7f;
}
