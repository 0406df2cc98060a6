using Flexmarch.Engine;

namespace Flexmarch.Desktop.Rendering;

/// <summary>
/// The renderers under one moving thing (the nearest object with an <see cref="Animator"/> or a
/// <see cref="Rigidbody"/>, or a lone skinned mesh) that share one contact shadow; their world boxes are gathered
/// each frame.
/// </summary>
internal sealed class ShadowGroup
{
    public ShadowGroup(GameObject owner, bool character)
    {
        Owner = owner;
        IsCharacter = character;
    }

    public GameObject Owner { get; }

    /// <summary>Animated figures get the strong rim light; physics props do not.</summary>
    public bool IsCharacter { get; }

    /// <summary>The frame the box below was last started in (0: not yet).</summary>
    public int Frame;
    public Vector3 Min;
    public Vector3 Max;

    /// <summary>Widens this frame's box by a renderer's; the first call of a frame starts it afresh.</summary>
    public void Include(int frame, Vector3 min, Vector3 max)
    {
        if (Frame != frame)
        {
            Frame = frame;
            Min = min;
            Max = max;
            return;
        }
        Min = Vector3.Min(Min, min);
        Max = Vector3.Max(Max, max);
    }
}
