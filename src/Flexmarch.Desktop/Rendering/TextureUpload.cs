using Raylib_cs;

namespace Flexmarch.Desktop.Rendering;

/// <summary>Sends an engine texture's RGBA pixels to the GPU: the one place the desktop turns engine images into raylib textures.</summary>
internal static unsafe class TextureUpload
{
    public static Texture2D Create(Engine.Texture texture, TextureWrap wrap)
    {
        Texture2D result;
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
            result = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(result, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(result, wrap);
        return result;
    }

    public static void Refresh(Texture2D target, Engine.Texture texture)
    {
        fixed (byte* p = texture.Pixels) Raylib.UpdateTexture(target, p);
    }
}
