namespace Flexmarch.Engine.Platform;

/// <summary>
/// Where the simulated platform services draw and keep time: a persistent canvas above every game screen, and a
/// queue of calls due at a real time. Services raise their events from here, inside a frame's update, so the game
/// hears them on the main thread as it would from a phone's services. One per runtime, made when first needed.
/// </summary>
public sealed class PlatformOverlay : Behaviour
{
    /// <summary>Above every canvas the game builds.</summary>
    public const int SortingOrder = 1000;

    private readonly List<(double Due, long Order, Action Call)> _due = new();
    private readonly List<Action<float>> _tickers = new();
    private long _nextOrder;

    public Canvas Canvas { get; private set; } = null!;

    /// <summary>The overlay of the current runtime, made (and kept across scene loads) on first use.</summary>
    public static PlatformOverlay Current
    {
        get
        {
            var platform = Runtime.Current.Platform;
            if (IsAlive(platform.Overlay)) return platform.Overlay;
            var canvas = UI.CreateCanvas("PlatformOverlay", SortingOrder);
            DontDestroyOnLoad(canvas.GameObject);
            var overlay = canvas.GameObject.AddComponent<PlatformOverlay>();
            overlay.Canvas = canvas;
            platform.Overlay = overlay;
            return overlay;
        }
    }

    /// <summary>Runs <paramref name="call"/> in the first frame at least <paramref name="realSeconds"/> of real time from now; calls due together run in the order asked.</summary>
    public void After(double realSeconds, Action call)
    {
        _due.Add((Time.RealTimeAsDouble + Math.Max(0.0, realSeconds), _nextOrder++, call));
    }

    /// <summary>Calls <paramref name="tick"/> every frame with the frame's real time until <see cref="StopTicking"/>.</summary>
    public void Tick(Action<float> tick) => _tickers.Add(tick);

    public void StopTicking(Action<float> tick) => _tickers.Remove(tick);

    protected internal override void Update()
    {
        float dt = Time.UnscaledDeltaTime;
        for (int i = 0; i < _tickers.Count; i++) _tickers[i](dt);
        double now = Time.RealTimeAsDouble + 1e-9;
        while (true)
        {
            int next = -1;
            for (int i = 0; i < _due.Count; i++)
            {
                if (_due[i].Due > now) continue;
                if (next < 0 || _due[i].Due < _due[next].Due || (_due[i].Due == _due[next].Due && _due[i].Order < _due[next].Order)) next = i;
            }
            if (next < 0) return;
            var call = _due[next].Call;
            _due.RemoveAt(next);
            call();
        }
    }

    /// <summary>A dark layer over the whole window that takes every press, with its content built by the caller.</summary>
    public Image OpenPanel(string name, Color scrim)
    {
        var panel = UI.CreateImage(name, Canvas.Transform, scrim);
        panel.RectTransform.Stretch();
        return panel;
    }
}
