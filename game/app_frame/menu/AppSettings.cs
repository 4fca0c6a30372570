using System.Text.Json;
using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// Settings of the build that are not the player's: the advertising ids and test switch, the
/// test device, and the outside links. They come from "settings.json" in the data folder, read once
/// per process on first use; anything missing stays empty (off), so nothing opens or loads unless set.
/// </summary>
/// <example>
/// <code>
/// {
///   "ad_app_id": "", "ad_banner_id": "", "ad_interstitial_id": "", "ad_reward_id": "",
///   "ad_test": false,
///   "ad_test_app_id": "", "ad_test_banner_id": "", "ad_test_interstitial_id": "", "ad_test_reward_id": "",
///   "ad_test_device_id": "",
///   "review_link": "", "games_link": "", "privacy_link": "", "share_link": ""
/// }
/// </code>
/// </example>
public sealed class AppSettings
{
    public const string FileName = "settings.json";

    public string AdAppId { get; init; } = "";
    public string AdBannerId { get; init; } = "";
    public string AdInterstitialId { get; init; } = "";
    public string AdRewardId { get; init; } = "";

    /// <summary>The advertising test switch: the test ids below replace the four ids above.</summary>
    public bool AdTest { get; init; }

    public string AdTestAppId { get; init; } = "";
    public string AdTestBannerId { get; init; } = "";
    public string AdTestInterstitialId { get; init; } = "";
    public string AdTestRewardId { get; init; } = "";

    /// <summary>The device registered with the banner and interstitial requests.</summary>
    public string AdTestDeviceId { get; init; } = "";

    /// <summary>The app's page in the store, opened by the review panel.</summary>
    public string ReviewAndroid { get; init; } = "";

    /// <summary>The maker's games page.</summary>
    public string MyGames { get; init; } = "";

    /// <summary>The privacy policy page.</summary>
    public string MyPrivacy { get; init; } = "";

    /// <summary>The link shared with the screenshot.</summary>
    public string ShareLink { get; init; } = "";

    /// <summary>The share link as it follows the hashtag: a line break, one space, the link; "" when unset.</summary>
    public string TweetURL => ShareLink.Length == 0 ? "" : "\n " + ShareLink;

    private static AppSettings? _current;

    /// <summary>The settings of this process, read from the data folder on first use (once, even when damaged).</summary>
    public static AppSettings Current
    {
        get => _current ??= Load(Path.Combine(Application.PersistentDataPath, FileName));
        internal set => _current = value;
    }

    internal static void ResetStatics() => _current = null;

    /// <summary>A settings file is a few links: anything larger is not one.</summary>
    internal const long MaxFileBytes = 1024 * 1024;

    /// <summary>
    /// Reads a settings file; a missing file gives the empty settings, a damaged one too (logged), and so does
    /// anything at the path that is not a regular file of at most <see cref="MaxFileBytes"/> (never opened).
    /// </summary>
    public static AppSettings Load(string path)
    {
        string json;
        try
        {
            if (!RegularFile.TryRead(path, MaxFileBytes, out var bytes, out string problem))
            {
                if (problem.Length > 0) Log.Warning($"The settings {path} are not read: {problem}");
                return new AppSettings();
            }
            using var reader = new StreamReader(new MemoryStream(bytes), detectEncodingFromByteOrderMarks: true);
            json = reader.ReadToEnd();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not read the settings {path}: {e.Message}");
            return new AppSettings();
        }
        return Parse(json, path);
    }

    /// <summary>
    /// Reads settings from JSON text; unknown keys are ignored, a value of the wrong kind is left empty.
    /// Text that is not a well-formed JSON object gives the empty settings and one warning.
    /// </summary>
    public static AppSettings Parse(string json, string source = FileName)
    {
        try
        {
            return ParseDocument(json, source);
        }
        catch (InvalidOperationException e)
        {
            // A string holding an unpaired surrogate escape ("\ud800") is valid JSON syntax but no text.
            Log.Warning($"The settings {source} hold a text that is not valid Unicode, so none are used: {e.Message}");
            return new AppSettings();
        }
    }

    private static AppSettings ParseDocument(string json, string source)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json, new JsonDocumentOptions
            {
                CommentHandling = JsonCommentHandling.Skip,
                AllowTrailingCommas = true,
            });
        }
        catch (JsonException e)
        {
            Log.Warning($"The settings {source} are not valid JSON, so none are used: {e.Message}");
            return new AppSettings();
        }
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                Log.Warning($"The settings {source} are not a JSON object, so none are used");
                return new AppSettings();
            }
            return new AppSettings
            {
                AdAppId = Text(root, "ad_app_id", source),
                AdBannerId = Text(root, "ad_banner_id", source),
                AdInterstitialId = Text(root, "ad_interstitial_id", source),
                AdRewardId = Text(root, "ad_reward_id", source),
                AdTest = Switch(root, "ad_test", source),
                AdTestAppId = Text(root, "ad_test_app_id", source),
                AdTestBannerId = Text(root, "ad_test_banner_id", source),
                AdTestInterstitialId = Text(root, "ad_test_interstitial_id", source),
                AdTestRewardId = Text(root, "ad_test_reward_id", source),
                AdTestDeviceId = Text(root, "ad_test_device_id", source),
                ReviewAndroid = Text(root, "review_link", source),
                MyGames = Text(root, "games_link", source),
                MyPrivacy = Text(root, "privacy_link", source),
                ShareLink = Text(root, "share_link", source),
            };
        }
    }

    private static string Text(JsonElement root, string key, string source)
    {
        if (!root.TryGetProperty(key, out var v) || v.ValueKind == JsonValueKind.Null) return "";
        if (v.ValueKind == JsonValueKind.String) return (v.GetString() ?? "").Trim();
        Log.Warning($"The setting \"{key}\" in {source} is not a text and is left empty");
        return "";
    }

    private static bool Switch(JsonElement root, string key, string source)
    {
        if (!root.TryGetProperty(key, out var v) || v.ValueKind == JsonValueKind.Null) return false;
        if (v.ValueKind is JsonValueKind.True or JsonValueKind.False) return v.GetBoolean();
        Log.Warning($"The setting \"{key}\" in {source} is not true or false and is left off");
        return false;
    }
}
