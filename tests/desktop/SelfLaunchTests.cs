using Brindlewick.Desktop.Bench;

namespace Brindlewick.Desktop.Tests;

public class SelfLaunchTests
{
    [Theory]
    // Started as the executable: run it again.
    [InlineData("/opt/game/Brindlewick", "/opt/game/Brindlewick.dll", "/opt/game/Brindlewick", null)]
    // Started as `dotnet Brindlewick.dll`: dotnet again, with the assembly first.
    [InlineData("/usr/share/dotnet/dotnet", "/opt/game/Brindlewick.dll", "/usr/share/dotnet/dotnet", "/opt/game/Brindlewick.dll")]
    [InlineData("/usr/bin/dotnet", "/home/p/bin/Release/net10.0/Brindlewick.dll", "/usr/bin/dotnet", "/home/p/bin/Release/net10.0/Brindlewick.dll")]
    // No process path known: the executable beside the assembly.
    [InlineData(null, "/opt/game/Brindlewick.dll", "/opt/game/Brindlewick", null)]
    public void A_child_run_starts_the_way_this_process_was_started(string? processPath, string assembly, string file, string? first)
    {
        var (f, a) = SelfLaunch.Command(processPath, assembly);
        Assert.Equal(file, f);
        Assert.Equal(first, a);
    }

    [Fact]
    public void The_options_follow_the_assembly()
    {
        var psi = SelfLaunch.StartInfo("--bench-shop", "--lang", "ja");
        var args = psi.ArgumentList.ToList();
        Assert.Equal(["--bench-shop", "--lang", "ja"], args.TakeLast(3));
        // Under the test host the process is dotnet (or testhost), so the assembly goes first.
        Assert.EndsWith("Brindlewick.dll", args[0]);
        Assert.False(psi.UseShellExecute);
    }
}
