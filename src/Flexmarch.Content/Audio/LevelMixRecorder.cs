using Flexmarch.Game;

namespace Flexmarch.Content.Audio;

/// <summary>
/// Plays a level of the real game scene headlessly with a scripted finger (a tap to start, then a hold that
/// weaves across the lane) and pulls the engine's software mix as the desktop's audio backend would, one frame's
/// worth of samples after every frame. Nobody can listen on a build machine, so this is how the mix is heard:
/// written to a WAV and measured.
/// </summary>
public static class LevelMixRecorder
{
    public const int SampleRate = 44100;

    /// <summary>
    /// Records <paramref name="seconds"/> of level <paramref name="level"/> on <paramref name="host"/> (a fresh host
    /// whose game statics are clear). The effects and music switches are set as given before the run starts.
    /// </summary>
    public static MixRecording Record(HeadlessHost host, int level, float seconds, bool musicOn = true, bool effectsOn = true)
    {
        ArgumentNullException.ThrowIfNull(host);
        var runtime = host.Runtime;
        runtime.MakeCurrent();
        runtime.Store.SetInt("CurrentLevel", Math.Max(1, level));
        // The settings menu applies the stored switches when the scene starts, as it does for a player.
        runtime.Store.SetInt("Music", musicOn ? 1 : 0);
        runtime.Store.SetInt("SFX", effectsOn ? 1 : 0);
        if (runtime.Scenes.GetBuildIndex(GameContent.GameLevel) < 0) GameContent.RegisterScenes(runtime);
        runtime.Audio.AttachOutput(SampleRate);
        host.Load(GameContent.GameLevel);

        var audio = AudioManager.Instance;
        audio?.ToggleMusic(musicOn);
        audio?.ToggleSFX(effectsOn);

        int width = runtime.App.ScreenWidth;
        int height = runtime.App.ScreenHeight;
        float centre = width * 0.5f;
        float swing = width * 0.15f;
        float y = height * 0.73f;

        int totalFrames = (int)MathF.Ceiling(seconds / (float)host.FrameTime);
        var samples = new float[(int)(seconds * SampleRate) * 2 + SampleRate * 2];
        int written = 0;
        double owed = 0;
        float x = centre;
        float dx = width / 120f;
        for (int frame = 0; frame < totalFrames; frame++)
        {
            // Half a second on the instruction card, a tap to start, then hold and weave.
            bool tap = frame == 30;
            bool hold = frame > 33;
            if (hold)
            {
                x += dx;
                if (x > centre + swing || x < centre - swing) dx = -dx;
            }
            host.Pointer(tap || hold, x, y);
            host.Frame();

            owed += host.FrameTime * SampleRate;
            int frames = (int)owed;
            owed -= frames;
            if (written + frames * 2 > samples.Length) break;
            runtime.Audio.Mix(samples.AsSpan(written, frames * 2), frames, SampleRate);
            written += frames * 2;
        }
        host.Pointer(false, x, y);
        return new MixRecording(samples.AsSpan(0, written).ToArray(), SampleRate);
    }
}
