using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// The picker's slots: the pad's slot array drawn as frames with the chosen pictures and a clear
/// button on each filled slot. It edits the page's array itself, so every change is live.
/// </summary>
public class Pad_Gloop : Behaviour
{
    public GameObject[] _padObj = Array.Empty<GameObject>();
    public GameObject[] _btnObj = Array.Empty<GameObject>();
    public Image[] _syokuzai = Array.Empty<Image>();
    public MessageWindow_Mangaer? _messageWindow_Mangaer;
    public int[] _list = Array.Empty<int>();

    /// <summary>Shows the slots of list_date, the array to be edited.</summary>
    public void Syoki_Set(int[] list_date)
    {
        _list = list_date;
        for (int k = 0; k < _padObj.Length; k++)
        {
            _syokuzai[k].Enabled = false;
            _btnObj[k].SetActive(false);
            _padObj[k].SetActive(k < _list.Length);
        }
        for (int k = 0; k < _list.Length && k < _padObj.Length; k++)
            if (_list[k] != -1) Show(k);
    }

    /// <summary>Fills the first empty slot with ingredient nam; with every slot full, says so and changes nothing.</summary>
    public void Syokuzai_Set(int nam)
    {
        for (int k = 0; k < _list.Length; k++)
        {
            if (_list[k] != -1) continue;
            _list[k] = nam;
            if (k < _padObj.Length) Show(k);
            return;
        }
        _messageWindow_Mangaer ??= GameObject.FindWithTag("MessageWindow_Mangaer")?.GetComponent<MessageWindow_Mangaer>();
        _messageWindow_Mangaer?.Alert_Set(Language_Other.Language_Gengo[197, DateManager.Word], -360);
    }

    public int[] Get_List_Syokuzai() => _list;

    /// <summary>Empties slot nam.</summary>
    public void Btn_Kesu(int nam)
    {
        if ((uint)nam >= (uint)_list.Length) return;
        _list[nam] = -1;
        _syokuzai[nam].Enabled = false;
        _btnObj[nam].SetActive(false);
    }

    private void Show(int k)
    {
        _syokuzai[k].Enabled = true;
        _syokuzai[k].Sprite = Recipe_Note_Keisyou.Syokuzai_Sprite(_list[k]);
        _btnObj[k].SetActive(true);
    }
}
