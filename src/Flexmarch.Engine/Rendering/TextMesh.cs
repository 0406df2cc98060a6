namespace Flexmarch.Engine;

/// <summary>
/// Text placed in the world (numbers floating over things, labels). The glyphs lie in the object's local x-y plane, reading
/// along +x with +y up, so they read correctly to a viewer looking along the object's forward axis (an unrotated
/// text faces a camera that looks down +z). The host draws it with the game's font, unlit, in <see cref="Color"/>.
/// </summary>
public sealed class TextMesh : Renderer
{
    /// <summary>The text; "\n" starts a new line. Null draws nothing.</summary>
    public string? Text { get; set; } = string.Empty;

    public Color Color { get; set; } = Color.White;

    /// <summary>Height of one line of text in local units (before the object's scale).</summary>
    public float CharacterSize { get; set; } = 1f;

    /// <summary>Where the block of text sits relative to the object's position; centred by default.</summary>
    public Alignment Anchor { get; set; } = Alignment.MiddleCenter;

    /// <summary>Distance between baselines, in lines.</summary>
    public float LineSpacing { get; set; } = 1f;
}
