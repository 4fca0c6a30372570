using Brindlewick.Engine;

namespace Brindlewick.Game.Tests.app_frame.bridges;

/// <summary>Starts the game on the start screen with a chosen advertising service and settings.</summary>
internal static class BridgeKit
{
    /// <summary>
    /// Boots to the end of the start-up sequence and stays on the start screen (the splash screen is
    /// held up), so the objects a test makes are not swept away by the change to the next scene.
    /// </summary>
    public static HeadlessHost BootOnStartScreen(IAdService? ads = null, string? settingsJson = null, string language = "ja-JP")
    {
        var host = GameHostFixture.Create(language: language);
        // A data folder of their own, emptied each time: no settings or screenshot of another run leaks in.
        // One per process, so two test runs at once on one machine do not empty each other's.
        var dataFolder = Path.Combine(Path.GetTempPath(), $"brindlewick-bridge-tests-{Environment.ProcessId}");
        if (Directory.Exists(dataFolder)) Directory.Delete(dataFolder, recursive: true);
        Directory.CreateDirectory(dataFolder);
        ((SystemInfo)host.Services.System).DataFolder = dataFolder;
        if (settingsJson is not null) File.WriteAllText(Path.Combine(dataFolder, AppSettings.FileName), settingsJson);
        if (ads is not null) AdMobManager.ServiceFactory = () => ads;
        host.Engine.SplashShowing = true;
        host.LoadScene(GameAssembly.StartScene);
        Assert.True(host.StepUntil(() => DateManager.LoadCheck, 10), "the start-up sequence did not finish");
        return host;
    }

    public static AdMobManager Bridge => GameObject.FindWithTag("AdMobManager")!.GetComponent<AdMobManager>()!;

    public static NullScreenCapture Capture(HeadlessHost host) => (NullScreenCapture)host.Services.Capture;

    public static RecordingClipboard Clipboard(HeadlessHost host) => (RecordingClipboard)host.Services.Clipboard;

    /// <summary>An object with a component that counts "Ad_Move_End".</summary>
    public static AdProbe Asker(string name = "Asker") => new GameObject(name).AddComponent<AdProbe>();
}

/// <summary>Counts the "Ad_Move_End" calls its object gets.</summary>
internal sealed class AdProbe : Behaviour
{
    public int Paid;

    private void Ad_Move_End() => Paid++;
}

/// <summary>Records what the share panel asks of the desktop.</summary>
internal sealed class RecordingShareDesktop : IShareDesktop
{
    public readonly List<string> Copied = new();
    public readonly List<string> Folders = new();

    public void CopyText(string text) => Copied.Add(text);

    public void OpenFolder(string path) => Folders.Add(path);
}
