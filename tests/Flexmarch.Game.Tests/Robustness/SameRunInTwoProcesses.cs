using System.Text.RegularExpressions;

namespace Flexmarch.Game.Tests.Robustness;

/// <summary>
/// Two processes playing the same seed play the same game: each process hashes differently inside the physics
/// library and numbers its bodies from wherever it stands, and neither may show in the outcome.
/// </summary>
public class SameRunInTwoProcesses
{
    [Fact]
    public void TheThirtiethLevelEndsAlikeFrameForFrameInTwoProcesses()
    {
        var traces = new string[2];
        for (int i = 0; i < traces.Length; i++)
        {
            // Only the sameness is checked here; whether the level plays cleanly is the soak slice's concern.
            var (_, output) = ChildProcess.RunSoakTool("soak", "--seed", "5", "--levels", "30-30", "--reloads", "1");
            traces[i] = Regex.Match(output, "^.*trace [0-9a-f]{16}.*$", RegexOptions.Multiline).Value;
            Assert.True(traces[i].Length > 0, output);
        }
        Assert.Equal(traces[0], traces[1]);
    }
}
