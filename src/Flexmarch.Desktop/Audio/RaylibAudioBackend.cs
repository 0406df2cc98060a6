using Flexmarch.Engine;
using Raylib_cs;

namespace Flexmarch.Desktop.Audio;

/// <summary>
/// Plays the engine's mixed audio through raylib's audio device: one 44.1 kHz, 32-bit float, stereo stream that
/// is refilled from <see cref="AudioSystem.Mix"/> whenever the device has finished a buffer. Without an audio
/// device the game runs silent, logged once, and the engine's own clock keeps the sounds' timing.
/// </summary>
public sealed unsafe class RaylibAudioBackend : IDisposable
{
    /// <summary>Output rate of the stream, in frames per second.</summary>
    public const int SampleRate = 44100;

    /// <summary>The line logged, once, when there is no device to play on.</summary>
    public const string SilentMessage = "No audio device: the game runs silent.";

    // Frames per stream buffer; raylib double-buffers, so about 46 ms are queued at most. Short enough for a
    // button click to feel immediate, long enough to ride over a frame drop to 30 fps.
    private const int BufferFrames = 1024;

    private readonly float[] _buffer = new float[BufferFrames * 2];
    private Runtime? _runtime;
    private AudioStream _stream;
    private bool _deviceOpen;
    private bool _streamOpen;
    private bool _loggedSilent;

    /// <summary>True when the device and the stream are up and sound is being played.</summary>
    public bool IsPlaying => _streamOpen;

    /// <summary>Opens the audio device and the stream; on any failure logs <see cref="SilentMessage"/> once and stays silent.</summary>
    public void Start(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (_runtime is not null) return;
        _runtime = runtime;
        if (!AudioDeviceProbe.MayHaveDevice())
        {
            LogSilent();
            return;
        }
        AudioDeviceProbe.QuietAlsa();
        try
        {
            // The library's own warning about a device it could not open would repeat the game's line below.
            Raylib.SetTraceLogLevel(TraceLogLevel.Error);
            Raylib.InitAudioDevice();
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            _deviceOpen = true;
            if (!Raylib.IsAudioDeviceReady())
            {
                LogSilent();
                return;
            }
            Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
            _stream = Raylib.LoadAudioStream(SampleRate, 32, 2);
            if (!Raylib.IsAudioStreamValid(_stream))
            {
                LogSilent();
                return;
            }
            Raylib.PlayAudioStream(_stream);
            _streamOpen = true;
            runtime.Audio.AttachOutput(SampleRate);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            LogSilent();
        }
    }

    /// <summary>Called once per frame after the runtime's step: refills every buffer the device has played.</summary>
    public void Update()
    {
        if (!_streamOpen || _runtime is null) return;
        // At most the two buffers of the stream can be waiting; filling one clears its flag.
        for (int i = 0; i < 2 && Raylib.IsAudioStreamProcessed(_stream); i++)
        {
            _runtime.Audio.Mix(_buffer, BufferFrames, SampleRate);
            fixed (float* data = _buffer) Raylib.UpdateAudioStream(_stream, data, BufferFrames);
        }
    }

    public void Dispose()
    {
        if (_streamOpen)
        {
            _streamOpen = false;
            _runtime?.Audio.DetachOutput();
            Raylib.StopAudioStream(_stream);
            Raylib.UnloadAudioStream(_stream);
        }
        if (_deviceOpen)
        {
            _deviceOpen = false;
            if (Raylib.IsAudioDeviceReady()) Raylib.CloseAudioDevice();
        }
    }

    private void LogSilent()
    {
        if (_loggedSilent) return;
        _loggedSilent = true;
        _runtime?.Logger.Write(LogLevel.Warning, SilentMessage);
    }
}
