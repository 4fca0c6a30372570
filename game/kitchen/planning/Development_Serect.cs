using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// The ingredient picker of one pad: the owned ingredients that fit it and the pad's slots. Edits go
/// straight into the pad's own slot array; closing hands the array back to the page. There is no cancel.
/// </summary>
public class Development_Serect : Behaviour
{
    public Development_Syokuzai_Up _development_Syokuzai_Up = null!;
    public Zairyou_Gloop _zairyou_Gloop = null!;
    public Pad_Gloop _pad_Gloop = null!;
    public GameObject? _recipe_Note;

    /// <summary>Opens the picker for pad btn_nam of book recipe_nam on the pad's slot array; messageObj is the page.</summary>
    public void Syoki_Set(int recipe_nam, int btn_nam, int[] list_date, GameObject messageObj)
    {
        _recipe_Note = messageObj;
        GameObject.SetActive(true);
        _zairyou_Gloop.Syokuzai_list_set(recipe_nam, btn_nam);
        _pad_Gloop.Syoki_Set(list_date);
    }

    /// <summary>Closes the picker and hands the slot array back to the page, once.</summary>
    public void Btn_Exit()
    {
        if (!GameObject.ActiveSelf) return;
        GameObject.SetActive(false);
        _recipe_Note?.SendMessage("Message_Syokuzai", _pad_Gloop.Get_List_Syokuzai());
    }
}
