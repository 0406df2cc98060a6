namespace Flexmarch.Desktop.Rendering;

/// <summary>The raylib copy of one engine texture, kept in <c>Texture.HostData</c>.</summary>
internal sealed class GpuTexture
{
    public GpuTexture(Engine.Texture source) => Source = source;

    public Engine.Texture Source { get; }
    public Raylib_cs.Texture2D Texture;
    public Raylib_cs.TextureWrap Wrap;
    public int Version;
    public int LastUsedFrame;
}
