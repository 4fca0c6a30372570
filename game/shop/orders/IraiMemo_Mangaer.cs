using System.Numerics;
using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// The order memo inside the recipe-book chooser: a copy of the accepted order's card, so the player can
/// read the conditions while planning. The copy is drawn once and never changes the order.
/// </summary>
public class IraiMemo_Mangaer : Behaviour
{
    public Tyumon_Irai? _tyumon_Irai;
    public GameObject? _iraiMemoObj;
    public GameObject? _memoObj;

    /// <summary>Refreshes the memo when the chooser opens; hidden when cooking for the display cases.</summary>
    public void Syoki_Set()
    {
        int memo = Static_Date_Kaihatu.Cooking_Memo;
        if ((uint)memo >= DateManager.Irai_Max)
        {
            GameObject.SetActive(false);
            return;
        }
        GameObject.SetActive(true);
        _iraiMemoObj?.SetActive(false);
        if (_memoObj is not null) GameObject.Destroy(_memoObj);
        _memoObj = null;
        // The board may be closed (a resumed run): reach it through the generator, which is always shown.
        if (_tyumon_Irai is not { IsAlive: true })
            _tyumon_Irai = GameObject.FindWithTag("Canvas_Tyumon_Mangaer")?.GetComponent<Canvas_Tyumon_Mangaer>()?._tyumon_Irai;
        var copy = _tyumon_Irai?.Memo_Copy(memo);
        if (copy is null || _iraiMemoObj is null) return;
        // The memo only shows the order: its copy has no buttons.
        GameObject.Destroy(copy.Transform.Find("Btn_Bood")?.GameObject);
        GameObject.Destroy(copy.Transform.Find("Btn_Ticket")?.GameObject);
        copy.Transform.SetParent(_iraiMemoObj.Transform, worldPositionStays: false);
        copy.Transform.LocalPosition = new Vector3(0, 183, 0);
        copy.Transform.LocalScale = Vector3.One;
        _memoObj = copy;
    }

    /// <summary>Opens the memo window.</summary>
    public void Btn_Memo()
    {
        AudioManager.Instance?.PlaySE("Se0", 0);
        _iraiMemoObj?.SetActive(true);
    }

    /// <summary>Closes the memo window.</summary>
    public void Btn_Exit()
    {
        AudioManager.Instance?.PlaySE("Se0", 0);
        _iraiMemoObj?.SetActive(false);
    }

    /// <summary>Hides the whole memo (the chooser closed while cooking for an order).</summary>
    public void Memo_Active_False()
    {
        AudioManager.Instance?.PlaySE("Se0", 0);
        GameObject.SetActive(false);
    }
}
