namespace Brindlewick.Game.Tests.story;

/// <summary>Which tutorial a screen check chooses from the flags, the cases, the shop level and the orders.</summary>
[Collection("GameState")]
public class TutorialChooserTests
{
    private const int Shop = 0, Kitchen = 1, Map = 2, Other = 3;
    private const int Open = DateManager.Kya_State_Open, Delivering = DateManager.Kya_State_Delivering, Delivered = DateManager.Kya_State_Delivered;

    // done: flags set, "n" for 1 or "n=v" for an odd stored value; cases: stocked cases, "nx" for one past its
    // best-before; orders: the states of slots 0, 1, 2.
    [Theory]
    [InlineData(Shop, "", 1, 3, "", "", 0, 0)]
    [InlineData(Shop, "0", 1, 3, "0", "", 2, 0)]
    [InlineData(Shop, "0", 1, 3, "0x", "", 2, 0)]                  // case 0 stocked beats its expiry
    [InlineData(Shop, "0", 1, 3, "1 2", "", -1, 0)]                // only case 0 fires the cases tutorial
    [InlineData(Shop, "0 2", 1, 6, "1 4x 5x", "", 4, 4)]           // the first expired usable case
    [InlineData(Shop, "0 2", 1, 3, "4x", "", -1, 0)]               // case 4 is not usable with 3 cases
    [InlineData(Shop, "0 2", 2, 3, "1x", "", 5, 0)]                // the map tutorial replaces the expiry one
    [InlineData(Shop, "0 2 4", 2, 3, "", "", 5, 0)]
    [InlineData(Shop, "0", 3, 3, "", "", -1, 0)]                   // the map tutorial needs the cases one done
    [InlineData(Shop, "0 2 4 5", 9, 9, "0x", "", -1, 0)]
    [InlineData(Shop, "0=2", 1, 3, "", "", -1, 0)]                 // a hand-edited flag reads as done
    [InlineData(Shop, "0=-1 2=7", 2, 3, "", "", 5, 0)]
    [InlineData(Kitchen, "", 1, 3, "", "", -1, 0)]
    [InlineData(Kitchen, "0", 1, 3, "", "", 1, 0)]
    [InlineData(Kitchen, "0 1", 4, 3, "", "0 1 0", 7, 0)]
    [InlineData(Kitchen, "0 1", 3, 3, "", "0 1 0", -1, 0)]         // orders start at level 4
    [InlineData(Kitchen, "0 1", 4, 3, "", "2 3 0", -1, 0)]         // no open order: the orders rule stops
    [InlineData(Kitchen, "0 1 7", 4, 3, "", "1 2 0", 8, 0)]
    [InlineData(Kitchen, "0 1 7", 4, 3, "", "0 0 3", -1, 0)]       // the delivered tutorial follows the delivery one
    [InlineData(Kitchen, "0 1 7 8", 4, 3, "", "2 0 3", 9, 0)]
    [InlineData(Kitchen, "0 1 7 8 9", 4, 3, "", "1 2 3", -1, 0)]
    [InlineData(Map, "", 1, 3, "", "", -1, 0)]
    [InlineData(Map, "5", 1, 3, "", "", 6, 0)]
    [InlineData(Map, "5 6", 1, 3, "", "", -1, 0)]
    [InlineData(Other, "", 1, 3, "0x", "1 2 3", -1, 0)]
    [InlineData(7, "", 1, 3, "", "", -1, 0)]
    public void A_screen_chooses_by_its_rules_in_order(int screen, string done, int lv, int usable, string cases, string orders, int tutorial, int tana)
    {
        GameStatics.ResetAll();
        foreach (var f in Words(done))
        {
            var kv = f.Split('=');
            DateManager.Tyuto_Chk[int.Parse(kv[0])] = kv.Length > 1 ? int.Parse(kv[1]) : 1;
        }
        DateManager.My_ShopLV = lv;
        DateManager.ShopCase_Cnt = usable;
        for (int i = 0; i < DateManager.ShopCase_Max; i++)
        {
            DateManager.ShopCase_Ryouri_Cnt[i] = 0;
            DateManager.ShopCase_Time_Kigen[i] = "638000000000000000";
        }
        foreach (var c in Words(cases))
        {
            int i = c[0] - '0';
            DateManager.ShopCase_Ryouri_Cnt[i] = 3;
            if (c.EndsWith('x')) DateManager.ShopCase_Time_Kigen[i] = "";
        }
        var states = Words(orders).Select(int.Parse).ToArray();
        for (int s = 0; s < DateManager.Irai_Max; s++)
            DateManager.Kya_Irai[s, DateManager.Kya_Col_State] = s < states.Length ? states[s] : DateManager.Kya_State_Empty;

        Assert.Equal(tutorial, Tutorial_Manager.Choose(screen, out int chosenCase));
        if (tutorial == 4) Assert.Equal(tana, chosenCase);
    }

    private static string[] Words(string s) => s.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
