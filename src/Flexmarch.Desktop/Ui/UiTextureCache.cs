using Flexmarch.Desktop.Rendering;
using Raylib_cs;

namespace Flexmarch.Desktop.Ui;

/// <summary>
/// GPU copies of the engine textures that images show: uploaded on first use, re-sent when
/// <c>Texture.Version</c> moves. Kept apart from <c>Texture.HostData</c>, which the scene renderer's cache owns.
/// </summary>
internal static class UiTextureCache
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
            entry.Texture = TextureUpload.Create(texture, TextureWrap.Clamp);
            Entries.Add(texture, entry);
        }
        else if (entry.Version != texture.Version)
        {
            entry.Version = texture.Version;
            TextureUpload.Refresh(entry.Texture, texture);
        }
        return entry.Texture;
    }
}
