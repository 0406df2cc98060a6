using Flexmarch.Desktop.Text;
using Flexmarch.Engine;

namespace Flexmarch.Desktop.Ui;

/// <summary>Draws the interface canvases over the 3D frame.</summary>
public static class UiRenderer
{
    /// <summary>Called once per frame after the 3D pass, inside the frame's drawing.</summary>
    public static void Draw(Runtime runtime, FontCache fonts, int width, int height)
    {
        _ = runtime;
        _ = fonts;
        _ = width;
        _ = height;
    }
}
