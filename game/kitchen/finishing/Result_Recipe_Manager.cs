using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// The naming screen after the result: the dish name in an editable field, the detail panel of the
/// stored sweet, and OK, which keeps the name and leaves for the shop (a display case) or the kitchen
/// (an order, where the courier sets off).
/// </summary>
public class Result_Recipe_Manager : Behaviour
{
    public GameObject _canvas_Recipe;
    public InputField _recipe_inputField;

    /// <summary>The hint under the field.</summary>
    public Text _text_setumei;

    /// <summary>The screen's title.</summary>
    public Text? _text_title;

    public Sweet_Syousai_Mangaer? _sweet_Syousai_Mangaer;
    public int _tana_nam;

    // OK leaves the scene once: a second press neither counts the interstitial nor switches again.
    private bool _ok_chk;

    protected override void Start() => _canvas_Recipe.SetActive(false);

    private static bool Shop => Static_Date_Kaihatu.Cooking_Memo == -1;

    /// <summary>Opens the screen on the name stored for container tana_nam.</summary>
    public void Syoki_Set(int tana_nam)
    {
        Kitchen_Calls.PlaySE("Se25");
        var name = (Shop ? DateManager.ShopCase_Recipe_Name : DateManager.Irai_Recipe_Name)[tana_nam] ?? "";
        // A default longer than the limit (English names join without a space) is shown whole; the limit governs typing.
        _recipe_inputField.LimitTypingOnly = true;
        _recipe_inputField.Text = name;
        _canvas_Recipe.SetActive(true);
        _tana_nam = tana_nam;
        _recipe_inputField.CharacterLimit = Date_Recipe.Recipe_Name_Moji_Max;
        _text_setumei.Value = Language_Other.Language_Gamen[0, DateManager.Word];
        if (_text_title is not null) _text_title.Value = Kansei_Text.Text(Kansei_Text.Recipe_Name_Title);
        _sweet_Syousai_Mangaer = GameObject.FindWithTag("Sweet_Syousai_Mangaer")?.GetComponent<Sweet_Syousai_Mangaer>();
    }

    /// <summary>The field's text becomes the container's dish name.</summary>
    public void recipe_name_Date_Set()
    {
        var names = Shop ? DateManager.ShopCase_Recipe_Name : DateManager.Irai_Recipe_Name;
        names[_tana_nam] = _recipe_inputField.Text;
    }

    /// <summary>Rename: the field takes typing.</summary>
    public void Btn_Name_Change()
    {
        if (_ok_chk) return;
        Kitchen_Calls.PlaySE("Se0");
        _recipe_inputField.Interactable = true;
        _recipe_inputField.ActivateInputField();
    }

    /// <summary>The detail panel of the stored sweet, its figures recomputed from its own decoration.</summary>
    public void Btn_Syousai()
    {
        if (_ok_chk) return;
        Kitchen_Calls.PlaySE("Se0");
        recipe_name_Date_Set();
        int t = _tana_nam, rec = Static_Date_Kaihatu.Book_Nam;
        if (Shop)
        {
            var zai = DateManager.ShopCase_Zai[t];
            var syu = DateManager.ShopCase_Syu[t];
            DateManager.ShopCase_Aji[t] = Static_Cook_Date_Set.Cook_Aji(zai, syu, rec);
            DateManager.ShopCase_Season[t] = Static_Cook_Date_Set.Cook_Season(zai, syu, rec);
            DateManager.ShopCase_Color[t] = Static_Cook_Date_Set.Cook_Color(zai, rec, 0, t);
            DateManager.ShopCase_Kubun[t] = Static_Cook_Date_Set.Cook_Kubun(zai, syu);
        }
        else
        {
            var zai = DateManager.Irai_Zai[t];
            var syu = DateManager.Irai_Syu[t];
            DateManager.Irai_Aji[t] = Static_Cook_Date_Set.Cook_Aji(zai, syu, rec);
            DateManager.Irai_Season[t] = Static_Cook_Date_Set.Cook_Season(zai, syu, rec);
            DateManager.Irai_Color[t] = Static_Cook_Date_Set.Cook_Color(zai, rec, 1, t);
            DateManager.Irai_Kubun[t] = Static_Cook_Date_Set.Cook_Kubun(zai, syu);
        }
        _sweet_Syousai_Mangaer?.Syoki_Set(Shop ? "S" : "I", t, null, null);
    }

    /// <summary>Keeps the name and leaves for the hub screen; counts toward the interstitial.</summary>
    public void Btn_OK()
    {
        if (_ok_chk) return;
        _ok_chk = true;
        _recipe_inputField.DeactivateInputField();
        _recipe_inputField.Interactable = false;
        recipe_name_Date_Set();
        Kitchen_Calls.Banner(true);
        int target = 0;
        if (!Shop)
        {
            Static_Date_Kaihatu.Haitatu_Start = true;
            target = 1;
        }
        GameObject.FindWithTag("UI_Mangaer")?.SendMessage("Menu_Change", target);
        AdMobManager.Ad_Cnt_Set();
    }
}
