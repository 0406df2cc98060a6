namespace Flexmarch.Content.Course;

/// <summary>The measures every segment is built to: 50 units along +z from its origin, a 7-wide track whose top is y = 0.</summary>
public static class CourseGeometry
{
    public const float SegmentLength = 50f;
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
