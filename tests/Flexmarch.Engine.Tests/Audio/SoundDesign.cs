using Flexmarch.Content.Audio;

namespace Flexmarch.Engine.Tests.Audio;

/// <summary>How the effects read on a small speaker, judged through a 200 Hz high-pass, and how they fit their moments.</summary>
public class SoundDesign
{
    private static MixRecording Clip(string name) => MixRecording.Of(SoundLibrary.Get(name));

    private static float Carried(string name) => Clip(name).HighPassed(200f).LoudestDb;

    // Each body or impact sound, and how much of its loudness it may lose on a speaker with no bass.
    public static TheoryData<string, float> BodySounds => new()
    {
        { "footleftstep", 4f }, { "footrightstep", 4f }, { "land", 10f }, { "fallBack", 10f }, { "fallFront", 10f },
        { "fallRoll", 10f }, { "sidePunch", 7f }, { "kickUp", 7f }, { "forwardKick", 7f }, { "wallRunning", 4f },
        { "brickHit", 7f }, { "brickFalling", 6f }, { "Impact1", 12f }, { "subBassBboom", 13f },
    };

    [Theory]
    [MemberData(nameof(BodySounds))]
    public void BodyAndImpactSoundsKeepTheirContactAboveTheBass(string name, float maxLossDb)
    {
        var clip = Clip(name);
        float loss = clip.LoudestDb - clip.HighPassed(200f).LoudestDb;
        Assert.True(loss <= maxLossDb, $"{name} loses {loss:0.0} dB without its bass; it needs more click or crack");
        // And the part that carries sits over the running music's, which a speaker plays just the same.
        float music = MixRecording.Of(SoundLibrary.GameplayMusic).HighPassed(200f).LoudestDb + AudioMixer.GainToDb(0.55f);
        Assert.True(Carried(name) > music, $"{name} carries at {Carried(name):0.0} dBFS, under the music's {music:0.0}");
    }

    [Fact]
    public void TheBigMomentsOutweighTheSmallOnes()
    {
        Assert.True(Carried("brickHit") >= Carried("fallBack"), "the brick wall's hit should be at least as loud as a fall");
        Assert.True(Clip("brickHit").LoudestDb >= Clip("fallBack").LoudestDb, "the brick wall's hit should be at least as loud as a fall");
        Assert.InRange(Carried("hardSlap") - Carried("slapp"), -1f, 3f); // the duel's main beat is no thin tap
        Assert.True(Carried("footleftstep") < Carried("land") && Carried("land") < Carried("subBassBboom"));
        // A coin of the shower is a small sound under the pay-out chime.
        Assert.True(Clip("coinDrop").LoudestDb <= Clip("getCoins").LoudestDb - 3f);
    }

    [Fact]
    public void TheSlapHasBodyAndNoHiss()
    {
        var slap = Clip("slapp");
        float total = slap.RmsDb;
        float above10k = slap.HighPassed(10000f).RmsDb;
        Assert.True(above10k < total - 10f, $"a tenth of the slap's energy or more is hiss above 10 kHz ({above10k - total:0.0} dB)");
    }

    [Theory]
    [InlineData("suspense3", 1.2f, 1.7f)] // the rope swing lands about 1.1 s after the grab
    [InlineData("wallRunning", 2f, 2.6f)] // a wall run lasts about 2.2 s
    [InlineData("coinDrop", 0.2f, 0.6f)] // ten of them fall in a second
    public void LengthsFitTheirMoments(string name, float shortest, float longest)
        => Assert.InRange(SoundLibrary.Get(name).Length, shortest, longest);

    [Fact]
    public void TheLoseScreensCryComesInAfterTheTrombonesFirstNote()
    {
        // Both start in the same frame: the cry must stay quiet while the first note sounds.
        var cry = Clip("womenCry");
        var trombone = Clip("gameOver");
        Assert.True(cry.LoudestDbBetween(0f, 0.3f) < trombone.LoudestDbBetween(0f, 0.3f) - 20f);
        Assert.True(cry.LoudestDbBetween(0.4f, 1.2f) > -30f, "the cry should be heard after the first note");
    }
}
