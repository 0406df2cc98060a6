namespace Flexmarch.Engine;

/// <summary>An image in memory (RGBA8, row by row from the top); hosts upload it on first use.</summary>
[SharedAsset]
public sealed class Texture
{
    public Texture(int width, int height, byte[] rgba, string name = "Texture")
    {
        if (rgba.Length != width * height * 4) throw new ArgumentException("Pixel data does not match the size.", nameof(rgba));
        Width = width;
        Height = height;
        Pixels = rgba;
        Name = name;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }
    public int Version { get; private set; }
    public object? HostData { get; set; }

    public void MarkChanged() => Version++;
}
