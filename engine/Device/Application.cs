namespace Brindlewick.Engine;

/// <summary>The app's view of its device, through the running engine's services.</summary>
public static class Application
{
    private static EngineServices S => GameEngine.Require().Services;

    /// <summary>The platform the game runs on.</summary>
    public static RuntimePlatform Platform => S.System.Platform;

    /// <summary>The system language as a culture name ("ja-JP", "en-US", "zh-TW" …).</summary>
    public static string SystemLanguage => S.System.LanguageTag;

    /// <summary>The app's persistent data folder.</summary>
    public static string PersistentDataPath => S.System.DataFolder;

    /// <summary>True while the host still shows its start-up splash screen.</summary>
    public static bool IsShowingSplashScreen => GameEngine.Require().SplashShowing;

    /// <summary>Asks the host to close as if the window were closed (the quit hook runs).</summary>
    public static void Quit() => GameEngine.Require().RequestQuit();

    /// <summary>Opens a link through the host's opener; only absolute https addresses are passed on.</summary>
    public static bool OpenUrl(string? url)
    {
        if (!IsSafeHttpsUrl(url)) return false;
        S.Links.Open(url!);
        return true;
    }

    /// <summary>True for an absolute https address with a host and no spaces or control characters.</summary>
    public static bool IsSafeHttpsUrl(string? url)
    {
        if (string.IsNullOrWhiteSpace(url)) return false;
        foreach (var c in url)
            if (char.IsWhiteSpace(c) || char.IsControl(c)) return false;
        return Uri.TryCreate(url, UriKind.Absolute, out var u) && u.Scheme == Uri.UriSchemeHttps && u.Host.Length > 0;
    }
}
