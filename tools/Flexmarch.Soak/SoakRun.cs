using System.Globalization;
using Flexmarch.Content;
using Flexmarch.Content.Services;
using Flexmarch.Game;

namespace Flexmarch.Soak;

/// <summary>
/// Plays the real game scene headless for a long time the way a restless player would: a finger held down and
/// wandering across the lane, let go and tapped at random moments (which also plays the fights), and every
/// result screen answered with NEXT or RETRY, through the interstitials in between. The levels go round from
/// <see cref="SoakSettings.FirstLevel"/> to <see cref="SoakSettings.LastLevel"/>. Every error line and every
/// exception is a failure; after the warm-up round, memory, physics bodies and renderers must stay flat.
/// All its randomness comes from <see cref="SoakSettings.Seed"/>, so a run can be played again exactly.
/// </summary>
public sealed class SoakRun
{
    private const double FrameTime = 1.0 / 60.0;

    /// <summary>
    /// A level that runs this long without a result screen is stuck. A slap duel the player keeps losing slap by
    /// slap is a war of attrition of several minutes, so the bound is well past any fight that ends.
    /// </summary>
    private const double StuckAfterSeconds = 600;

    /// <summary>Losing a level this many times in a row moves the soak on to the next one.</summary>
    private const int RetriesPerLevel = 3;

    private readonly SoakSettings _settings;
    private readonly Random _input;
    private readonly HeadlessHost _host;
    private readonly ErrorSink _errors = new();
    private float _fingerX = 540f;
    private float _laneTarget;
    private bool _down;
    private ulong _trace = 14695981039346656037UL;

    /// <summary>
    /// A soak on <paramref name="host"/> when given (tests hand in a fresh game of their own), else on a new
    /// headless game whose store lives in <see cref="SoakSettings.DataFolder"/>.
    /// </summary>
    public SoakRun(SoakSettings settings, HeadlessHost? host = null)
    {
        _settings = settings;
        _input = new Random(settings.Seed);
        _host = host ?? new HeadlessHost(new KeyValueStore(settings.DataFolder), settings.Seed);
        _host.FrameTime = FrameTime;
        _host.Runtime.Logger.AddSink(_errors);
        GameContent.RegisterScenes(_host.Runtime);
        PlatformSetup.Install(_host.Runtime);
        _host.Runtime.Platform.Web = new AnsweringWeb();
    }

    /// <summary>Plays until <see cref="SoakSettings.Reloads"/> reloads have happened; says what it saw.</summary>
    public SoakReport Run()
    {
        var report = new SoakReport();
        int losses = 0;
        Prefs.SetInt("CurrentLevel", _settings.FirstLevel);
        _host.Load(GameContent.GameLevel);
        while (report.Reloads < _settings.Reloads && report.Failures.Count == 0)
        {
            int level = PlayerPreManager.CurrentLevel;
            // The host keeps every line for tests; a long run must not count its own log as the game's memory.
            _host.Log.Clear();
            var outcome = PlayLevel();
            report.Outcomes.Add((level, outcome));
            Mix(level);
            Mix((int)outcome);
            if (outcome == LevelOutcome.Stuck)
            {
                var where = GameObject.FindWithTag("Player")?.Transform.Position;
                report.Failures.Add($"level {level} showed no result screen within {StuckAfterSeconds} s of play (reload {report.Reloads}); the runner is at {where}; last lines: {string.Join(" | ", _errors.Recent)}");
                break;
            }
            losses = outcome == LevelOutcome.Lost ? losses + 1 : 0;
            // The next level to play, set before the reload reads it: the game has already counted a win; a level
            // lost too often is passed over; past the last level the round starts again.
            int next = PlayerPreManager.CurrentLevel;
            if (losses >= RetriesPerLevel) { next++; losses = 0; }
            if (next > _settings.LastLevel || next < _settings.FirstLevel) next = _settings.FirstLevel;
            if (next != PlayerPreManager.CurrentLevel) Prefs.SetInt("CurrentLevel", next);

            if (!PressThrough(outcome == LevelOutcome.Won ? "NextButton" : "RetryButton", report)) break;
            report.Reloads++;
            // Each round's first level, just loaded, is the same moment of the same scene: what it holds must not grow.
            if (next == _settings.FirstLevel && next != level) Sample(report);
            _settings.Progress?.Invoke(report.Reloads, level, outcome);
        }
        report.Failures.AddRange(_errors.Lines);
        report.Trace = _trace;
        report.CheckFlat();
        return report;
    }

    public enum LevelOutcome { Won, Lost, Stuck }

    /// <summary>Plays the loaded level with random input until a result screen shows.</summary>
    private LevelOutcome PlayLevel()
    {
        int frames = (int)(StuckAfterSeconds / FrameTime);
        int standing = 0;
        float lastZ = float.NaN;
        for (int f = 0; f < frames; f++)
        {
            var flow = ServiceLocator.Has<GameManager>() ? ServiceLocator.Get<GameManager>() : null;
            if (flow is not null)
            {
                if (flow.GameUi.levelCompletionUI.ActiveSelf) return LevelOutcome.Won;
                if (flow.GameUi.levelLostUI.ActiveSelf) return LevelOutcome.Lost;
            }
            if (CloseAdvertisement() || AnswerReviewPrompt()) continue;
            var player = GameObject.FindWithTag("Player");
            var at = player?.Transform.Position;
            // Knocked back by something ahead: a player steers to another lane before running on.
            if (at is { } back && back.Z < lastZ - 0.05f) PickLane(awayFrom: back.X);
            // A runner who has stood still for a second is in a fight (or waiting for a tap): tap away.
            if (standing >= 60) RandomTaps();
            else RandomFinger(at?.X);
            _host.Frame();
            if (player is not null)
            {
                var p = player.Transform.Position;
                Mix(p);
                standing = MathF.Abs(p.Z - lastZ) < 0.001f ? standing + 1 : 0;
                lastZ = p.Z;
            }
        }
        return LevelOutcome.Stuck;
    }

    /// <summary>Screen pixels of finger travel per unit of the runner's sideways move (the lane is 4 units wide).</summary>
    private const float PixelsPerLaneUnit = ScreenWidth / 20f;

    private const float ScreenWidth = 1080f;

    /// <summary>
    /// Mostly a held finger steering the runner towards a lane picked at random every second or two, as a player
    /// weaves round what is ahead; now and then a lift, a quick tap or a jump to another spot, so menus,
    /// instructions and the tap-driven fights all get their share.
    /// </summary>
    private void RandomFinger(float? runnerX)
    {
        double roll = _input.NextDouble();
        if (_down)
        {
            if (roll < 0.02) _down = false;
            if (_input.NextDouble() < 1.0 / 90.0) PickLane(awayFrom: null);
            float error = runnerX is { } x ? _laneTarget - x : 0f;
            float step = Math.Clamp(error * PixelsPerLaneUnit * 0.25f, -15f, 15f);
            _fingerX += step + (float)(_input.NextDouble() - 0.5) * 4f;
            // A finger at the screen's edge lets go and takes hold again nearer the middle.
            if (_fingerX < 20f || _fingerX > ScreenWidth - 20f) _down = false;
        }
        else if (roll < 0.25)
        {
            _down = true;
            if (_fingerX < 120f || _fingerX > ScreenWidth - 120f || _input.NextDouble() < 0.1)
                _fingerX = 240f + (float)_input.NextDouble() * 600f;
        }
        _host.Pointer(_down, _fingerX, 1400f);
    }

    /// <summary>A new lane to head for, at random; a good way from <paramref name="awayFrom"/> when given.</summary>
    private void PickLane(float? awayFrom)
    {
        _laneTarget = -2f + (float)_input.NextDouble() * 4f;
        if (awayFrom is { } x && MathF.Abs(_laneTarget - x) < 1.2f) _laneTarget = x > 0f ? x - 1.2f - (float)_input.NextDouble() * (x + 0.8f) : x + 1.2f + (float)_input.NextDouble() * (0.8f - x);
        _laneTarget = Math.Clamp(_laneTarget, -2f, 2f);
    }

    /// <summary>
    /// Taps at random moments, about two a second, each held for a few frames, anywhere on the lower half of the
    /// screen: slow enough that a power meter has swung before it is stopped, as a player's reaction allows.
    /// </summary>
    private void RandomTaps()
    {
        if (_down ? _input.NextDouble() < 0.25 : _input.NextDouble() < 0.035)
        {
            _down = !_down;
            if (_down) _fingerX = 160f + (float)_input.NextDouble() * 760f;
        }
        _host.Pointer(_down, _fingerX, 1400f);
    }

    /// <summary>Waits a moment on the result screen, presses <paramref name="button"/>, and sees the reload through any advertisement.</summary>
    private bool PressThrough(string button, SoakReport report)
    {
        _down = false;
        _host.Pointer(false, _fingerX, 1400f);
        var scene = _host.Runtime.Scenes.ActiveScene;
        // The win screen's wheel spins before NEXT shows; now and then the player claims the bonus video first.
        bool claimed = _input.NextDouble() >= 0.2;
        int wait = 20 + _input.Next(60);
        for (int f = 0; ; f++)
        {
            if (f > 60 * 30)
            {
                report.Failures.Add($"the result screen never showed {button} (reload {report.Reloads})");
                return false;
            }
            if (CloseAdvertisement()) continue;
            if (f < wait) { _host.Frame(); continue; }
            if (!claimed && Click("ClaimButton")) { claimed = true; continue; }
            if (Click(button)) break;
            _host.Frame();
        }
        // The reload comes at once or after an interstitial, which closes once its countdown allows.
        for (int f = 0; f < 60 * 60; f++)
        {
            if (!ReferenceEquals(_host.Runtime.Scenes.ActiveScene, scene) && ServiceLocator.Has<GameManager>()) return true;
            if (!CloseAdvertisement()) _host.Frame();
        }
        report.Failures.Add($"pressing {button} never reloaded the scene (reload {report.Reloads}); last lines: {string.Join(" | ", _errors.Recent)}");
        return false;
    }

    /// <summary>Closes the advertisement on screen once it lets itself be closed; false when there is none to close.</summary>
    private bool CloseAdvertisement()
    {
        if (_host.Runtime.Platform.Ads is not SimulatedAdMediation { Showing: { CanClose: true } ad }) return false;
        ClickAt(Centre(ad.CloseButton));
        return true;
    }

    /// <summary>The store-review prompt holds the game until answered: a random star and submit, or "not now".</summary>
    private bool AnswerReviewPrompt()
    {
        var notNow = GameObject.Find("NotNow");
        if (notNow is null || !notNow.ActiveInHierarchy) return false;
        _host.Frames(10 + _input.Next(50));
        if (_input.NextDouble() < 0.5) Click("NotNow");
        else
        {
            Click("Star" + (1 + _input.Next(5)).ToString(CultureInfo.InvariantCulture));
            Click("Submit");
        }
        return true;
    }

    private bool Click(string name)
    {
        var target = GameObject.Find(name);
        if (target is null || !target.ActiveInHierarchy || target.GetComponent<Button>() is not { } b) return false;
        ClickAt(Centre(b));
        return true;
    }

    /// <summary>Where <paramref name="c"/> is on screen, laid out as the window would draw it this frame.</summary>
    private Vector2 Centre(Component c)
    {
        _host.Runtime.UI.UpdateLayout();
        return c.GetComponent<RectTransform>()!.LayoutState.Bounds.Center;
    }

    private void ClickAt(Vector2 p)
    {
        _host.Pointer(true, p.X, p.Y);
        _host.Frame();
        _host.Pointer(false, p.X, p.Y);
        _host.Frame();
    }

    /// <summary>At the start of each round of levels: the managed heap after a full collection, the bodies in the physics world and the renderers.</summary>
    private void Sample(SoakReport report)
    {
        // Half a second in, the course and its bodies and renderers are all in place.
        _host.Pointer(false, _fingerX, 1400f);
        _down = false;
        _host.Frames(30);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        report.Samples.Add(new SoakSample(report.Reloads, GC.GetTotalMemory(true), _host.Runtime.Physics.WorldBodyCount, _host.Runtime.Rendering.Renderers.Count));
    }

    private void Mix(Vector3 v)
    {
        Mix(BitConverter.SingleToInt32Bits(v.X));
        Mix(BitConverter.SingleToInt32Bits(v.Y));
        Mix(BitConverter.SingleToInt32Bits(v.Z));
    }

    private void Mix(int value)
    {
        _trace ^= (uint)value;
        _trace *= 1099511628211UL;
    }

    /// <summary>Keeps every error line (exceptions from game code arrive as errors too).</summary>
    private sealed class ErrorSink : ILogSink
    {
        public List<string> Lines { get; } = new();

        /// <summary>The last lines of any level, to show with a failure.</summary>
        public Queue<string> Recent { get; } = new();

        public void Write(in LogEntry entry)
        {
            Recent.Enqueue(entry.Message);
            if (Recent.Count > 12) Recent.Dequeue();
            if (entry.Level == LogLevel.Error && Lines.Count < 20)
                Lines.Add(string.Create(CultureInfo.InvariantCulture, $"error at frame {entry.Frame}: {entry.Message}"));
        }
    }
}
