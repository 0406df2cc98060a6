using Raylib_cs;

namespace Flexmarch.Desktop.Ui;

/// <summary>
/// GPU copies of the engine textures that images show: uploaded on first use, re-sent when
/// <c>Texture.Version</c> moves. Kept apart from <c>Texture.HostData</c>, which the scene renderer's cache owns.
/// </summary>
internal static unsafe class UiTextureCache
{
    private sealed class Entry
    {
        public Texture2D Texture;
        public int Version;
    }

    private static readonly Dictionary<Engine.Texture, Entry> Entries = new(ReferenceEqualityComparer.Instance);

    public static Texture2D Get(Engine.Texture texture)
    {
        if (!Entries.TryGetValue(texture, out var entry))
        {
            entry = new Entry { Version = texture.Version };
            fixed (byte* p = texture.Pixels)
            {
                var image = new Image
                {
                    Data = p,
                    Width = texture.Width,
                    Height = texture.Height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
                entry.Texture = Raylib.LoadTextureFromImage(image);
            }
            Raylib.SetTextureFilter(entry.Texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(entry.Texture, TextureWrap.Clamp);
            Entries.Add(texture, entry);
        }
        else if (entry.Version != texture.Version)
        {
            entry.Version = texture.Version;
            fixed (byte* p = texture.Pixels) Raylib.UpdateTexture(entry.Texture, p);
        }
        return entry.Texture;
    }
}
