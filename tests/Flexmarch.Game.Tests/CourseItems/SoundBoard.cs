namespace Flexmarch.Game.Tests.CourseItems;

/// <summary>
/// Clips that say which of them sound: each is a constant at its own power of two, so one mixed frame tells the
/// set of clips playing at that moment.
/// </summary>
internal sealed class SoundBoard
{
    private readonly List<AudioClip> _clips = new();

    public AudioClip Clip(string name)
    {
        foreach (var c in _clips) if (c.Name == name) return c;
        var samples = new float[22050];
        Array.Fill(samples, MathF.Pow(2f, -(_clips.Count + 1)));
        var clip = new AudioClip(name, samples);
        _clips.Add(clip);
        return clip;
    }

    /// <summary>The clips sounding now, in the order they were made.</summary>
    public List<string> Heard(HeadlessHost host)
    {
        var buffer = new float[2];
        host.Runtime.Audio.Mix(buffer, 1, 44100);
        float level = buffer[0];
        var heard = new List<string>();
        for (int i = 0; i < _clips.Count; i++)
        {
            float bit = MathF.Pow(2f, -(i + 1));
            if (level >= bit - 1e-6f)
            {
                heard.Add(_clips[i].Name);
                level -= bit;
            }
        }
        return heard;
    }
}
