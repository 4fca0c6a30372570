namespace Brindlewick.Engine;

/// <summary>Facts about the device and the system's settings.</summary>
public interface ISystemInfo
{
    /// <summary>The system language as a culture name such as "ja-JP", "en-US" or "zh-TW".</summary>
    string LanguageTag { get; }

    /// <summary>The platform.</summary>
    RuntimePlatform Platform { get; }

    /// <summary>The app's persistent data folder (where the save, settings and screenshots live).</summary>
    string DataFolder { get; }

    /// <summary>When set to -1 the screen never dims while the game runs.</summary>
    int SleepTimeout { get; set; }
}
