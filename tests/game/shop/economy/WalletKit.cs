using Brindlewick.Engine;
using static Brindlewick.Game.Tests.app_frame.AppFrameKit;

namespace Brindlewick.Game.Tests.shop.economy;

/// <summary>Helpers for the wallet, the stamina bar, the season clock and the sales clock on the real scenes.</summary>
internal static class WalletKit
{
    public static UI_Score_Mangaer Wallet => GameObject.FindWithTag("UI_Mangaer")!.GetComponent<UI_Score_Mangaer>()!;

    public static UI_Tairyoku_Mangaer Stamina => GameObject.FindWithTag("Tairyoku")!.GetComponent<UI_Tairyoku_Mangaer>()!;

    public static UI_Kisetu_Time_Mangaer Season => GameEngine.Require().FindObjectOfType<UI_Kisetu_Time_Mangaer>()!;

    /// <summary>
    /// A saved game whose tutorials are done, loaded and run into "Shop"; <paramref name="setup"/> changes the
    /// loaded state before the shop and its interface root start (the clock stands at <paramref name="now"/>).
    /// </summary>
    public static HeadlessHost InShop(Action<HeadlessHost>? setup = null, DateTime? now = null, MemoryKeyValueStore? store = null)
    {
        var host = Boot(store ?? SavedGame());
        if (now is DateTime t) host.Clock!.Now = t;
        setup?.Invoke(host);
        RunUntilShown(host, "Shop");
        return host;
    }

    /// <summary>A store holding a game whose opening and tutorials have been seen.</summary>
    public static MemoryKeyValueStore SavedGame()
    {
        var host = Boot();
        for (int i = 0; i < DateManager.Tyuto_Max; i++) DateManager.Tyuto_Chk[i] = 1;
        host.Close();
        var store = (MemoryKeyValueStore)host.Services.Store;
        store.DiscardPending();
        return store;
    }

    public static long Ticks(DateTime t) => t.Ticks;

    public static string Stamp(DateTime t) => DateManager.Tick_Text(t);

    public static DateTime Now(HeadlessHost host) => host.Clock!.Now;

    /// <summary>The effects started since a point in the record.</summary>
    public static List<string> Effects(HeadlessHost host, int from) =>
        host.Sound!.Played.Skip(from).Select(p => p.Clip).Where(c => c.StartsWith("Se", StringComparison.Ordinal)).ToList();
}

/// <summary>Stands in for the level-up display: records each check with the stored level it found.</summary>
internal sealed class LevelUpProbe : Behaviour
{
    public readonly List<int> Checks = new();

    public static LevelUpProbe Install()
    {
        var obj = new GameObject("LevelUp probe");
        obj.AddTag("LevelUp_Manager");
        GameObject.DontDestroyOnLoad(obj);
        return obj.AddComponent<LevelUpProbe>();
    }

    private void LevelUp_Chk() => Checks.Add(DateManager.My_ShopLV);
}
