namespace Flexmarch.Engine;

/// <summary>Fractions of an <see cref="Alignment"/>: x 0 left … 1 right, y 0 bottom … 1 top.</summary>
public static class AlignmentExtensions
{
    public static float HorizontalFraction(this Alignment a) => (int)a % 3 * 0.5f;

    public static float VerticalFraction(this Alignment a) => 1f - (int)a / 3 * 0.5f;
}
