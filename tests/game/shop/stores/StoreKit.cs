using Brindlewick.Engine;
using Brindlewick.Game.Tests.shop.economy;

namespace Brindlewick.Game.Tests.shop.stores;

/// <summary>The real "Map" scene with its three stores, entered from a saved game's shop.</summary>
internal static class StoreKit
{
    public const string BookStore = "Canvas/Stores/Canvas_RecipeBook_Manager";
    public const string KiguStore = "Canvas/Stores/Canvas_Kigu_Manager";
    public const string SyokuStore = "Canvas/Stores/Canvas_Syokuzai_Manager";

    /// <summary>A saved game whose tutorials are done, in the shop and then on the map; setup runs before the shop starts.</summary>
    public static HeadlessHost InMap(Action? setup = null, MemoryKeyValueStore? store = null, Action<HeadlessHost>? beforeMap = null)
    {
        var host = WalletKit.InShop(_ => setup?.Invoke(), store: store);
        beforeMap?.Invoke(host);
        host.LoadScene("Map");
        host.Step(2);
        return host;
    }

    public static bool Open(string store) => GameObject.Find(store + "/Main")?.ActiveSelf ?? false;

    /// <summary>The rows the store's list shows, top first.</summary>
    public static List<T> Rows<T>(string store) where T : StoreRow
    {
        var put = GameObject.Find(store + "/Main/List/View/Content/Put")!.Transform;
        var rows = new List<(float Y, T Row)>();
        for (int i = 0; i < put.ChildCount; i++)
        {
            var cell = put.GetChild(i).GameObject;
            if (cell.Name.StartsWith("Page_", StringComparison.Ordinal) && cell.ActiveSelf)
                rows.Add((cell.Transform.LocalPosition.Y, cell.GetComponent<T>()!));
        }
        return rows.OrderByDescending(r => r.Y).Select(r => r.Row).ToList();
    }

    public static int[] Ids<T>(string store) where T : StoreRow => Rows<T>(store).Select(r => r._nam).ToArray();

    /// <summary>Presses tab n of a store's strip the way a player does.</summary>
    public static void Tab(HeadlessHost host, string store, int n)
    {
        host.Click(store + "/Main/Tabs/View/Content/Put/BTN_" + n);
        host.Step();
    }

    public static void Buy(HeadlessHost host, StoreRow row)
    {
        host.Click(row.GameObject.Transform.Find("Btn_Get")!.GameObject);
        host.Step();
    }
}

/// <summary>Stands in for the tutorial director on the map: records what the stores arm.</summary>
internal sealed class StoreTutorialProbe : Behaviour
{
    public readonly List<int> Armed = new();

    public static StoreTutorialProbe Install()
    {
        var obj = new GameObject("Tutorial probe");
        obj.AddTag("Tutorial_Manager");
        GameObject.DontDestroyOnLoad(obj);
        return obj.AddComponent<StoreTutorialProbe>();
    }

    private void Tutorial_Nam_Set(int nam) => Armed.Add(nam);

    private void Tutorial_Chk(int nam)
    {
    }
}
