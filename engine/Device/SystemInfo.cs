/*
 * Holds device facts in memory as settable properties; Application and Screen read them through
 * the engine's services on each call, so a later change shows at once.
 */
namespace Brindlewick.Engine;

/// <summary>A plain settable <see cref="ISystemInfo"/>.</summary>
public sealed class SystemInfo : ISystemInfo
{
    /// <summary>Creates the record.</summary>
    public SystemInfo(string languageTag, string dataFolder, RuntimePlatform platform = RuntimePlatform.Desktop)
    {
        // SleepTimeout is not set here, so it starts at 0, not the -1 that stops dimming.
        LanguageTag = languageTag;
        DataFolder = dataFolder;
        Platform = platform;
    }

    /// <inheritdoc />
    public string LanguageTag { get; set; }

    /// <inheritdoc />
    public RuntimePlatform Platform { get; set; }

    /// <inheritdoc />
    public string DataFolder { get; set; }

    /// <inheritdoc />
    public int SleepTimeout { get; set; }
}
