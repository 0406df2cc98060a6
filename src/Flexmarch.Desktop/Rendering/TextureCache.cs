using Raylib_cs;

namespace Flexmarch.Desktop.Rendering;

/// <summary>
/// Uploads engine textures once, re-sends their pixels when <c>Texture.Version</c> moves, and frees the ones not
/// drawn for a while. The host owns one, shared by the 3D pass and the interface, so a texture both show is
/// uploaded once.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private const int EvictAfterFrames = 600;

    private readonly List<GpuTexture> _textures = new();
    private int _frame;

    public void BeginFrame()
    {
        _frame++;
        if (_frame % EvictAfterFrames != 0) return;
        for (int i = _textures.Count - 1; i >= 0; i--)
        {
            var g = _textures[i];
            if (_frame - g.LastUsedFrame < EvictAfterFrames) continue;
            Raylib.UnloadTexture(g.Texture);
            if (ReferenceEquals(g.Source.HostData, g)) g.Source.HostData = null;
            _textures[i] = _textures[^1];
            _textures.RemoveAt(_textures.Count - 1);
        }
    }

    /// <summary>The GPU copy of <paramref name="texture"/>, sampled with <paramref name="wrap"/> at its edges.</summary>
    public Texture2D Get(Engine.Texture texture, TextureWrap wrap = TextureWrap.Repeat)
    {
        if (texture.HostData is not GpuTexture g)
        {
            g = new GpuTexture(texture);
            texture.HostData = g;
            _textures.Add(g);
            g.Texture = TextureUpload.Create(texture, wrap);
            g.Wrap = wrap;
            g.Version = texture.Version;
        }
        else if (g.Version != texture.Version)
        {
            g.Version = texture.Version;
            TextureUpload.Refresh(g.Texture, texture);
        }
        if (g.Wrap != wrap)
        {
            // A texture shown both on a surface and in the interface; rare, so switching its sampler is cheap.
            Raylib.SetTextureWrap(g.Texture, wrap);
            g.Wrap = wrap;
        }
        g.LastUsedFrame = _frame;
        return g.Texture;
    }

    public void Dispose()
    {
        foreach (var g in _textures)
        {
            Raylib.UnloadTexture(g.Texture);
            if (ReferenceEquals(g.Source.HostData, g)) g.Source.HostData = null;
        }
        _textures.Clear();
    }
}
