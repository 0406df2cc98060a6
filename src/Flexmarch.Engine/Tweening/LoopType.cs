namespace Flexmarch.Engine;

/// <summary>How a looping tween starts its next leg.</summary>
public enum LoopType
{
    /// <summary>Every leg runs from the start to the end again.</summary>
    Restart,

    /// <summary>Back and forth: every other leg runs from the end back to the start (the reverse of the leg before).</summary>
    Yoyo,
}
