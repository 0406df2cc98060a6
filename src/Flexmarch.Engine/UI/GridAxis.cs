namespace Flexmarch.Engine;

/// <summary>The direction a <see cref="GridLayoutGroup"/> fills first.</summary>
public enum GridAxis
{
    /// <summary>Along a row, left to right, then the next row down.</summary>
    Horizontal,

    /// <summary>Down a column, then the next column to the right.</summary>
    Vertical,
}
