/*
 * Describes a cross-section whose front and back may differ in depth, with component-wise
 * arithmetic for blending and scaling.
 */
namespace Flexmarch.Content.Characters;

/// <summary>Radii of a body part's cross-section: sideways, towards its front and towards its back.</summary>
internal readonly record struct Section(float Side, float Front, float Back)
{
    public Section(float radius) : this(radius, radius, radius)
    {
    }

    public Section(float side, float depth) : this(side, depth, depth)
    {
    }

    /// <summary>
    /// Doesn't clamp t, so values outside 0 to 1 extrapolate; radii 0.1 and 0.3 at t = 0.5 give
    /// 0.2.
    /// </summary>
    public static Section Lerp(Section a, Section b, float t)
        => new(a.Side + (b.Side - a.Side) * t, a.Front + (b.Front - a.Front) * t, a.Back + (b.Back - a.Back) * t);

    public static Section operator *(Section s, float k) => new(s.Side * k, s.Front * k, s.Back * k);

    public static Section operator +(Section a, Section b) => new(a.Side + b.Side, a.Front + b.Front, a.Back + b.Back);
}
