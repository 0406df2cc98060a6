namespace Flexmarch.Engine;

/// <summary>How a rotation tween reads its Euler angles.</summary>
public enum RotateMode
{
    /// <summary>To the end orientation by the shortest way (never more than 180°).</summary>
    Fast,

    /// <summary>The Euler angles are blended number by number from the current ones to the given ones, so 720° about y turns twice.</summary>
    FastBeyond360,

    /// <summary>The given angles are added to the current rotation about the world axes.</summary>
    WorldAxisAdd,

    /// <summary>The given angles are added to the current rotation about the object's own axes.</summary>
    LocalAxisAdd,
}
