namespace Flexmarch.Engine;

/// <summary>
/// A one-dimensional blend of clips over a float parameter. At a value between two neighbouring thresholds
/// the two clips share the weight linearly; below the first threshold or above the last the end clip has it
/// all. The clips run in step: one normalised time for all, and the tree's length is the weighted mean of the
/// children's lengths (each divided by its time scale).
/// </summary>
public sealed class BlendTree : Motion
{
    private readonly List<BlendTreeChild> _children = new();

    public BlendTree(string blendParameter, string name = "Blend Tree")
    {
        BlendParameter = blendParameter;
        Name = name;
    }

    public string BlendParameter { get; set; }

    /// <summary>The children in threshold order.</summary>
    public IReadOnlyList<BlendTreeChild> Children => _children;

    public BlendTree AddChild(AnimationClip clip, float threshold, float timeScale = 1f)
    {
        var child = new BlendTreeChild(clip, threshold, timeScale <= 0f ? 1f : timeScale);
        int i = _children.Count;
        while (i > 0 && _children[i - 1].Threshold > threshold) i--;
        _children.Insert(i, child);
        return this;
    }

    /// <summary>Writes each child's weight at <paramref name="value"/> into <paramref name="weights"/> (one per child; they sum to 1).</summary>
    public void ComputeWeights(float value, Span<float> weights)
    {
        int n = _children.Count;
        for (int i = 0; i < n; i++) weights[i] = 0f;
        if (n == 0) return;
        if (value <= _children[0].Threshold) { weights[0] = 1f; return; }
        if (value >= _children[n - 1].Threshold) { weights[n - 1] = 1f; return; }
        for (int i = 0; i < n - 1; i++)
        {
            float a = _children[i].Threshold, b = _children[i + 1].Threshold;
            if (value > b) continue;
            float t = b > a ? (value - a) / (b - a) : 1f;
            weights[i] = 1f - t;
            weights[i + 1] = t;
            return;
        }
    }
}
