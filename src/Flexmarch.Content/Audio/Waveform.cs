namespace Flexmarch.Content.Audio;

/// <summary>Oscillator shapes of the synthesizer, from soft to bright.</summary>
public enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,
}
