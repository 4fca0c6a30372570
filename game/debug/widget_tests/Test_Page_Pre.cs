using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>One cell of the list demo: the item's number and price.</summary>
public class Test_Page_Pre : Behaviour
{
    public Text? _text_No;
    public Text? _text_Money;
    public Test_uGUI_Scroll_Date? _test_uGUI_Scroll_Date;
    public int _nam;

    public void Message_Syoki_Set(int id)
    {
        _nam = id;
        if (_text_No is not null) _text_No.Value = "No." + id;
        // An id outside the price table shows its number only.
        if (_text_Money is not null && _test_uGUI_Scroll_Date is { } d && (uint)id < (uint)d.Test_Kakaku.Length)
            _text_Money.Value = d.Test_Kakaku[id].ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void Btn_Ok()
    {
    }
}
