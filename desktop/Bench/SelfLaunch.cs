using System.Diagnostics;

namespace Brindlewick.Desktop.Bench;

/// <summary>Starts this program again in a process of its own, the way this one was started.</summary>
internal static class SelfLaunch
{
    /// <summary>
    /// The program to run and the argument that goes before the options: the executable itself, or the
    /// host that ran this one (`dotnet`) with the path of the game's own assembly.
    /// </summary>
    public static (string FileName, string? Assembly) Command(string? processPath, string assemblyPath)
    {
        if (string.IsNullOrEmpty(processPath)) return (Path.ChangeExtension(assemblyPath, null), null);
        // The apphost carries the assembly's name; any other program is a host that was given the assembly.
        string own = Path.GetFileNameWithoutExtension(assemblyPath);
        string running = Path.GetFileNameWithoutExtension(processPath);
        return string.Equals(own, running, StringComparison.OrdinalIgnoreCase) ? (processPath, null) : (processPath, assemblyPath);
    }

    /// <summary>A start for this program with the given options (no shell).</summary>
    public static ProcessStartInfo StartInfo(params string[] options)
    {
        var (file, assembly) = Command(Environment.ProcessPath, typeof(SelfLaunch).Assembly.Location);
        var psi = new ProcessStartInfo(file) { UseShellExecute = false };
        if (assembly is not null) psi.ArgumentList.Add(assembly);
        foreach (var o in options) psi.ArgumentList.Add(o);
        return psi;
    }
}
