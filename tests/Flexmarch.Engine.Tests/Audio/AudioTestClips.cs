namespace Flexmarch.Engine.Tests.Audio;

/// <summary>Small clips and a pull helper for the mixer tests.</summary>
internal static class AudioTestClips
{
    public static AudioClip Constant(string name, float value, int frames, int frequency = 1000)
    {
        var s = new float[frames];
        Array.Fill(s, value);
        return new AudioClip(name, s, 1, frequency);
    }

    public static AudioClip Ramp(string name, int frames, int frequency = 1000)
    {
        var s = new float[frames];
        for (int i = 0; i < frames; i++) s[i] = i / (float)frames;
        return new AudioClip(name, s, 1, frequency);
    }

    public static AudioSource Source(string name = "speaker")
    {
        var source = new GameObject(name).AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        return source;
    }

    /// <summary>Pulls <paramref name="frames"/> stereo frames and returns the left channel.</summary>
    public static float[] Pull(HeadlessHost host, int frames, int sampleRate = 1000)
    {
        var buffer = new float[frames * 2];
        host.Runtime.Audio.Mix(buffer, frames, sampleRate);
        var left = new float[frames];
        for (int i = 0; i < frames; i++)
        {
            Assert.Equal(buffer[i * 2], buffer[i * 2 + 1]); // mono clips sound the same on both sides
            left[i] = buffer[i * 2];
        }
        return left;
    }
}
