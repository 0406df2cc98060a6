namespace Flexmarch.Content.Course;

/// <summary>One piece of scenery in a segment: which, on which side of the track (−1 left, +1 right), how far out and how far along.</summary>
public readonly record struct PropPlacement(PropKind Kind, int Side, float Z, float Distance = 5.2f);
