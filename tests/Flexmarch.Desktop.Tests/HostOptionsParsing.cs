/*
 * These tests fix the command line's contract: how options are read, which defaults apply, and the
 * exact message for each refusal. Most call HostOptions.TryParse directly and look at the options
 * or the error it hands out. The last two go through Program.Main, where the exit status is the
 * result: 2 for a refused command line and 0 for help.
 */
using Flexmarch.Desktop;

namespace Flexmarch.Desktop.Tests;

public class HostOptionsParsing
{
    [Fact]
    public void EveryOptionIsReadInEitherForm()
    {
        // Mixes "--name value" with "--name=value". The path keeps its space, since one array
        // element is one argument, and −7 shows that a value may start with a dash.
        string[] args =
        {
            "--frames", "120", "--screenshot=/tmp/a b.png", "--data-dir", "/tmp/data", "--seed=-7", "--scene", "Shop", "--level", "3", "--msaa=off",
            "--size", "1280x720",
        };
        // The parser's own error is the assertion message, so a failure says which option was
        // refused.
        Assert.True(HostOptions.TryParse(args, out var o, out var error), error);
        Assert.Equal(120, o.Frames);
        Assert.Equal("/tmp/a b.png", o.ScreenshotPath);
        Assert.Equal("/tmp/data", o.DataDir);
        Assert.Equal(-7, o.Seed);
        Assert.Equal("Shop", o.Scene);
        Assert.Equal(3, o.Level);
        Assert.Equal(AntiAliasing.Off, o.Msaa);
        Assert.Equal((1280, 720), o.Size);
        Assert.False(o.ShowHelp);
    }

    [Fact]
    public void NoArgumentsRunTheGameSceneUntilClosed()
    {
        Assert.True(HostOptions.TryParse(Array.Empty<string>(), out var o, out _));
        // Null means the option was not given, which keeps an absent frame limit, seed or level
        // apart from any number.
        Assert.Null(o.Frames);
        Assert.Null(o.ScreenshotPath);
        Assert.Null(o.Seed);
        Assert.Null(o.Level);
        Assert.Equal("GameLevel", o.Scene);
        Assert.Equal(AntiAliasing.Auto, o.Msaa);
        Assert.Null(o.Size);
    }

    /// <summary>
    /// In each row the first string is the expected message and the rest become args. The level
    /// rows sit just outside the range on both sides (0 and 100000), and 99999999999 does not fit
    /// an int, yet must give the same message as a number that is merely too large.
    /// </summary>
    [Theory]
    [InlineData("Unknown option: --fps", "--fps", "60")]
    [InlineData("Unknown option: frames", "frames", "10")]
    [InlineData("Option --frames needs a value.", "--frames")]
    [InlineData("Option --scene needs a value.", "--scene=")]
    [InlineData("--frames wants a whole number of at least 1, not \"0\".", "--frames", "0")]
    [InlineData("--frames wants a whole number of at least 1, not \"ten\".", "--frames", "ten")]
    [InlineData("--seed wants a whole number, not \"1.5\".", "--seed", "1.5")]
    [InlineData("--level wants a whole number from 1 to 99999, not \"0\".", "--level", "0")]
    [InlineData("--level wants a whole number from 1 to 99999, not \"-1\".", "--level", "-1")]
    [InlineData("--level wants a whole number from 1 to 99999, not \"100000\".", "--level", "100000")]
    [InlineData("--level wants a whole number from 1 to 99999, not \"2147483647\".", "--level", "2147483647")]
    [InlineData("--level wants a whole number from 1 to 99999, not \"99999999999\".", "--level", "99999999999")]
    [InlineData("Option --help takes no value.", "--help=yes")]
    [InlineData("--msaa wants auto, on or off, not \"4\".", "--msaa", "4")]
    [InlineData("--size wants WIDTHxHEIGHT, each from 200 to 8192 pixels, not \"720\".", "--size", "720")]
    [InlineData("--size wants WIDTHxHEIGHT, each from 200 to 8192 pixels, not \"100x900\".", "--size", "100x900")]
    [InlineData("--size wants WIDTHxHEIGHT, each from 200 to 8192 pixels, not \"720x99999\".", "--size=720x99999")]
    public void BadCommandLinesAreRefusedWithAReason(string expected, params string[] args)
    {
        Assert.False(HostOptions.TryParse(args, out _, out var error));
        Assert.Equal(expected, error);
    }

    [Fact]
    public void AValueThatLooksLikeAnOptionIsTakenAsTheValue()
    {
        // "--screenshot --frames" names a file called "--frames"; the next token is not re-read as an option.
        Assert.True(HostOptions.TryParse(new[] { "--screenshot", "--frames" }, out var o, out _));
        Assert.Equal("--frames", o.ScreenshotPath);
        Assert.Null(o.Frames);
    }

    [Fact]
    public void UnknownOptionAndUnknownSceneExitWithStatusTwoBeforeAnyWindowOpens()
    {
        // One unknown option and one option without its value: both fail in parsing.
        Assert.Equal(2, Program.Main(new[] { "--bogus" }));
        Assert.Equal(2, Program.Main(new[] { "--frames" }));

        // A fresh folder name keeps this run away from a real saved game and from other test runs.
        var dir = Path.Combine(Path.GetTempPath(), "flexmarch-desktop-tests-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The scene name is well formed, so parsing accepts it and the refusal has to come
            // later in Main.
            Assert.Equal(2, Program.Main(new[] { "--scene", "NoSuchScene", "--data-dir", dir }));
        }
        finally
        {
            // The folder exists only if the run got far enough to create it.
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void HelpSucceeds() => Assert.Equal(0, Program.Main(new[] { "--help" }));
}
