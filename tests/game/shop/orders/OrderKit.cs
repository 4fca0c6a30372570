using Brindlewick.Engine;
using static Brindlewick.Game.Tests.shop.economy.WalletKit;

namespace Brindlewick.Game.Tests.shop.orders;

/// <summary>Order rows written by hand and the real "Kitchen" entered from a saved game.</summary>
internal static class OrderKit
{
    /// <summary>An order row: the state, the customer picture, a rush flag and the condition columns given as (column, value).</summary>
    public static void Row(int slot, int state, int image = 0, int rush = 0, params (int Col, int Val)[] conditions)
    {
        for (int c = 0; c < DateManager.Kya_Irai_HaiRetu; c++) DateManager.Kya_Irai[slot, c] = -1;
        DateManager.Kya_Irai[slot, DateManager.Kya_Col_State] = state;
        DateManager.Kya_Irai[slot, DateManager.Kya_Col_Image] = image;
        DateManager.Kya_Irai[slot, 2] = 0;
        DateManager.Kya_Irai[slot, 21] = 0;
        DateManager.Kya_Irai[slot, DateManager.Kya_Col_Oisogi] = rush;
        DateManager.Kya_Irai[slot, DateManager.Kya_Col_Memo_Pop] = 0;
        DateManager.Kya_Irai[slot, DateManager.Kya_Col_New] = 0;
        foreach (var (c, v) in conditions) DateManager.Kya_Irai[slot, c] = v;
    }

    /// <summary>The kitchen at a shop level (its level-up panels seen), after <paramref name="setup"/> changed the loaded state.</summary>
    public static HeadlessHost InKitchen(int shopLevel = 16, Action<HeadlessHost>? setup = null)
    {
        var host = InShop(h =>
        {
            DateManager.My_ShopLV = DateManager.My_LevelUP = shopLevel;
            ShopRecords.Lists();
            setup?.Invoke(h);
        });
        host.Click("Btn_Kitchen");
        Brindlewick.Game.Tests.app_frame.AppFrameKit.RunUntilShown(host, "Kitchen");
        return host;
    }

    public static Canvas_Tyumon_Mangaer Generator => GameObject.FindWithTag("Canvas_Tyumon_Mangaer")!.GetComponent<Canvas_Tyumon_Mangaer>()!;

    public static Tyumon_Irai Board => Generator._tyumon_Irai!;

    public static Tyumon_Bood Card(int i) => Board._tyumon_Bood[i];

    public static Haitatu_End_Mangaer Result => Generator.Transform.Find("Result")!.GameObject.GetComponent<Haitatu_End_Mangaer>()!;

    public static int State(int slot) => DateManager.Kya_Irai[slot, DateManager.Kya_Col_State];

    /// <summary>The open message box's text, or null.</summary>
    public static string? BoxText()
    {
        var service = GameObject.FindWithTag("MessageWindow_Mangaer")!;
        foreach (var t in service.Transform.Children)
            if (t.GameObject.Name == "MassageWindow" && !t.GameObject.IsDestroyPending)
                return t.Find("Massage/Text")?.GameObject.GetComponent<Text>()?.Value;
        return null;
    }

    /// <summary>Presses button index of the open box (0 No, 1 Yes).</summary>
    public static void Answer(HeadlessHost host, int index)
    {
        var service = GameObject.FindWithTag("MessageWindow_Mangaer")!;
        GameObject? box = null;
        foreach (var t in service.Transform.Children)
            if (t.GameObject.Name == "MassageWindow" && !t.GameObject.IsDestroyPending) box = t.GameObject;
        Assert.NotNull(box);
        host.Click(box!.Transform.Find("Massage/Btn_" + index)!.GameObject);
        host.Step();
    }
}
