using BenchmarkDotNet.Attributes;
using Flexmarch.Content;

namespace Flexmarch.Bench;

/// <summary>
/// The interface of the "UiPreview" scene (about 150 elements, a clipped scroll view with a grid, animated
/// fills): one layout pass, one hit test, and one whole headless frame while a finger drags the scroll view up
/// and down. Targets: layout well under 0.1 ms, a hit test under 10 µs, and no bytes allocated by any of them.
/// </summary>
[MemoryDiagnoser]
public class UiBench
{
    private HeadlessHost _host = null!;
    private UISystem _ui = null!;
    private Vector2 _tile;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        GameContent.RegisterScenes(_host.Runtime);
        _host.Load("UiPreview");
        _host.Frames(3);
        _ui = _host.Runtime.UI;
        _tile = GameObject.Find("Titan")!.GetComponent<RectTransform>()!.LayoutState.Bounds.Center;
    }

    [Benchmark]
    public void Layout() => _ui.UpdateLayout();

    [Benchmark]
    public GameObject? HitTest() => _ui.Raycast(_tile);

    [Benchmark]
    public void FrameWhileDragging()
    {
        // A press, 30 frames of dragging up and down by up to 120 pixels, a release: then again.
        int step = _frame++ % 32;
        bool down = step < 31;
        float y = _tile.Y - 120f * MathF.Sin(step * 0.2f);
        _host.Pointer(down, _tile.X, y);
        _host.Frame();
    }
}
