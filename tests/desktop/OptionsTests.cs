/*
 * Pins down the command line as Options.Parse reads it. An accepted line gives an options object
 * and a null error; a refused one gives null and a non-empty reason, and callers can rely on that
 * pairing. The accepted spellings, the values left unset and the refusals are tested separately.
 */
namespace Brindlewick.Desktop.Tests;

public class OptionsTests
{
    [Fact]
    public void Every_option_is_read()
    {
        var o = Options.Parse(["--data-dir", "/tmp/d", "--frames", "300", "--screenshot", "s.png", "--lang", "zh-Hant", "--fixed-step", "--bench", "--debug"], out var error);
        Assert.Null(error);
        Assert.NotNull(o);
        Assert.Equal("/tmp/d", o!.DataDir);
        Assert.Equal(300, o.Frames);
        Assert.Equal("s.png", o.Screenshot);
        // Language holds the culture name, not the word typed: zh-Hant has become zh-TW.
        Assert.Equal("zh-TW", o.Language);
        Assert.True(o.FixedStep);
        Assert.True(o.Bench);
        Assert.True(o.Debug);
        Assert.Contains("--debug", Options.Usage);
    }

    [Fact]
    public void The_benchs_own_runs_take_their_values()
    {
        var o = Options.Parse(["--bench-session", "60", "--data-dir", "/tmp/s"], out var error);
        Assert.Null(error);
        Assert.Equal(60, o!.BenchSessionMinutes);
        // Session minutes may be a fraction.
        Assert.Equal(2.5, Options.Parse(["--bench-session", "2.5"], out _)!.BenchSessionMinutes);
        Assert.Equal("/tmp/f.txt", Options.Parse(["--bench-shop", "--bench-floor", "/tmp/f.txt"], out _)!.BenchFloor);
        Assert.Contains("--bench-session", Options.Usage);
    }

    [Fact]
    public void No_options_mean_a_normal_run()
    {
        var o = Options.Parse([], out var error);
        Assert.Null(error);
        // Frames and Language stay null when not given, so "not asked for" can be told from a
        // chosen value.
        Assert.Null(o!.Frames);
        Assert.Null(o.Language);
        Assert.False(o.FixedStep);
        Assert.False(o.Debug);
    }

    [Theory]
    [InlineData("ja", "ja-JP")]
    [InlineData("en", "en-US")]
    [InlineData("zh-Hant", "zh-TW")]
    public void Languages_map_to_culture_names(string lang, string tag) =>
        Assert.Equal(tag, Options.Parse(["--lang", lang], out _)!.Language);

    /// <summary>
    /// The refusals cover a missing value, an option name where a value belongs, numbers that are
    /// zero, negative or not plain digits, unknown words, and repeats. A repeat counts even with
    /// another option in between, and --help with -h is one too. Language codes are case-sensitive:
    /// ja is accepted, JA is not.
    /// </summary>
    [Theory]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "-3")]
    [InlineData("--frames", "ten")]
    [InlineData("--frames", "1e3")]
    [InlineData("--lang", "fr")]
    [InlineData("--lang", "JA")]
    [InlineData("--lang")]
    [InlineData("--data-dir")]
    [InlineData("--data-dir", "--fixed-step")]
    [InlineData("--screenshot")]
    [InlineData("--bogus")]
    [InlineData("extra")]
    [InlineData("--frames", "10", "--frames", "20")]
    [InlineData("--lang", "ja", "--fixed-step", "--lang", "en")]
    [InlineData("--fixed-step", "--fixed-step")]
    [InlineData("--screenshot", "a.png", "--screenshot", "b.png")]
    [InlineData("--help", "-h")]
    [InlineData("--bench-session")]
    [InlineData("--bench-session", "0")]
    [InlineData("--bench-session", "an hour")]
    [InlineData("--bench-floor")]
    public void Wrong_options_are_refused_with_a_reason(params string[] args)
    {
        Assert.Null(Options.Parse(args, out var error));
        Assert.False(string.IsNullOrEmpty(error));
    }
}
