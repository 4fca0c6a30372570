using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// The recipe-book list, first screen of planning a run: the books the player owns and, for an order,
/// the order's memo. Opened by the kitchen's cook button and by the order board.
/// </summary>
public class Development_Book : Behaviour
{
    public Development_Recipe _development_Recipe = null!;

    /// <summary>The order memo (its controller comes with the order board); answers by name.</summary>
    public GameObject? _iraiMemo_Mangaer;

    /// <summary>Shows the list and refreshes the order memo.</summary>
    public void Syoki_Set()
    {
        GameObject.SetActive(true);
        _iraiMemo_Mangaer?.SendMessage("Syoki_Set");
    }

    /// <summary>Picks book n: its page opens and the list closes.</summary>
    public void Btn_Book(int n)
    {
        // One pick per showing: a second press in the same moment would open the page twice.
        if (!GameObject.ActiveSelf) return;
        AudioManager.Instance?.PlaySE("Se0", 0);
        Static_Date_Kaihatu.Book_Nam = n;
        _development_Recipe.Syoki_Set();
        GameObject.SetActive(false);
    }

    /// <summary>Closes the list; an order waits again for the player.</summary>
    public void Btn_Exit()
    {
        if (!GameObject.ActiveSelf) return;
        AudioManager.Instance?.PlaySE("Se0", 0);
        int memo = Static_Date_Kaihatu.Cooking_Memo;
        if ((uint)memo < DateManager.Irai_Max)
        {
            DateManager.Kya_Irai[memo, 0] = DateManager.Kya_State_Open;
            _iraiMemo_Mangaer?.SendMessage("Memo_Active_False");
        }
        GameObject.SetActive(false);
    }
}
