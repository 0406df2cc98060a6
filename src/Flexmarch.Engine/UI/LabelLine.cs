namespace Flexmarch.Engine;

/// <summary>One laid-out line of a <see cref="Label"/>: a span of its text and the span's width in interface units.</summary>
public readonly record struct LabelLine(int Start, int Length, float Width);
