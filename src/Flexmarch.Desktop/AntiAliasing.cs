namespace Flexmarch.Desktop;

/// <summary>The window's multisampling choice.</summary>
public enum AntiAliasing
{
    /// <summary>4× multisampling on a graphics card; none under a software renderer, where it would double the frame's cost.</summary>
    Auto,
    On,
    Off,
}
