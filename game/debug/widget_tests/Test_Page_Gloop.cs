/*
 * Hands the inherited list one of the data component's arrays by index, starting with list 0.
 */
namespace Brindlewick.Game;

/// <summary>The recycling list with the demo's seven lists.</summary>
public class Test_Page_Gloop : Page_Gloop
{
    public string _date_setumei_start = "↓設定箇所はじめ□□□";
    public Test_uGUI_Scroll_Date? _test_uGUI_Scroll_Date;
    public string _date_setumei_end = "↑設定箇所おわり□□□";

    protected override void Start()
    {
        Start_Set();
        Btn_Put(0);
    }

    public override void Btn_Put(int n)
    {
        // An index outside 0 to 6, or no data component, yields null and skips the reset.
        if (_test_uGUI_Scroll_Date?.List(n) is { } list) reset_Set(list);
    }
}
