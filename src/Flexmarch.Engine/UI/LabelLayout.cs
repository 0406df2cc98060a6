namespace Flexmarch.Engine;

/// <summary>
/// A <see cref="Label"/>'s laid-out lines and the settings they were laid out with, gathered so copies never carry
/// them.
/// </summary>
internal sealed class LabelLayout
{
    public readonly List<LabelLine> Lines = new();
    public string? LaidText;
    public float LaidSize = -1f;
    public float LaidWidth = -1f;
    public bool LaidWrap;
    public bool LaidBold;
    public ITextMeasurer? LaidMeasurer;
}
