using System.Globalization;
using System.Numerics;
using System.Text;
using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// The detail panel of one record, a display case ("S") or an order slot ("I"): dish name, stars, figures,
/// taste, season, category, colours and the sweet's picture. On close it tells the asker by "Message_Syousai".
/// </summary>
public class Sweet_Syousai_Mangaer : Behaviour
{
    private GameObject _canvas;
    private GameObject _target_Sweet;
    private Text _recipeName;
    private Image[] _cook_Star = Array.Empty<Image>();
    private Image[] _zairyou_Star = Array.Empty<Image>();
    private Text _shop_Point;
    private Text _rieki;
    private Text _aji;
    private Text _kisetu;
    private Text _color;
    private Text _kubun;
    private GameObject? _new_Obj;
    private GameObject? _messege_obj;
    private GameObject? _itemObj;

    protected override void Awake() => _canvas.SetActive(false);

    /// <summary>True while the panel shows.</summary>
    public bool IsOpen => _canvas.ActiveSelf;

    /// <summary>The picture the panel shows, or null.</summary>
    public GameObject? ItemObj => _itemObj;

    /// <summary>
    /// Opens the panel for record cook_nam of family syu. obj: a picture to show (the panel takes it over and
    /// destroys it on close), or null to have one built from the record. message_obj: told "Message_Syousai" on close.
    /// </summary>
    public void Syoki_Set(string syu, int cook_nam, GameObject? obj, GameObject? message_obj)
    {
        // Opened again while open: the picture shown so far goes, or it would show again at the next opening.
        if (_itemObj is not null && _itemObj != obj) GameObject.Destroy(_itemObj);
        if (_new_Obj is not null && _new_Obj != obj) GameObject.Destroy(_new_Obj);
        _itemObj = null;

        _messege_obj = message_obj;
        _new_Obj = null;
        _canvas.SetActive(true);

        var r = Read(syu, cook_nam);

        if (obj is null)
        {
            _new_Obj = new GameObject("Syousai_Item", rect: true, _canvas.Transform);
            // The built root is the picture: set at the anchor, it drops the raise its book gave it, which would
            // lift it off its card into the dish name. A book without a picture shows the empty holder.
            obj = Static_Sweet_Put_Mangaer.Put_Panel_Picture(syu, cook_nam, _new_Obj) ?? _new_Obj;
        }
        _itemObj = obj;
        obj.Transform.SetParent(_canvas.Transform, worldPositionStays: false);
        obj.Transform.LocalPosition = _target_Sweet.Transform.LocalPosition;
        obj.Transform.LocalScale = new Vector3(0.6f, 0.6f, 0f);

        _recipeName.Value = r.Name;
        for (int i = 0; i < _zairyou_Star.Length; i++) _zairyou_Star[i].Enabled = i < r.Zairyou_LV;
        for (int i = 0; i < _cook_Star.Length; i++) _cook_Star[i].Enabled = i < r.Cook_LV;
        _shop_Point.Value = r.ShopP.ToString(CultureInfo.InvariantCulture) + Language_Other.Language_Tan.Text(1);
        _rieki.Value = r.Rieki.ToString(CultureInfo.InvariantCulture) + Language_Other.Language_Tan.Text(0);
        _aji.Value = Row(Date_Syokuzai.Language_Aji, r.Aji);
        _kisetu.Value = Row(Date_Syokuzai.Language_Kisetu, r.Season);
        _kubun.Value = Row(Date_Syokuzai.Language_Kubun, r.Kubun);
        _color.Value = Colours(r.Color);
    }

    /// <summary>The close button.</summary>
    public void Btn_Exit()
    {
        if (_new_Obj is not null) GameObject.Destroy(_new_Obj);
        _new_Obj = null;
        _messege_obj?.SendMessage("Message_Syousai");
        _messege_obj = null;
        AudioManager.Instance?.PlaySE("Se0", 0);
        GameObject.Destroy(_itemObj);
        _itemObj = null;
        _canvas.SetActive(false);
    }

    private readonly record struct Record(string Name, int Zairyou_LV, int Cook_LV, int ShopP, int Rieki, int Aji, int Season,
        int Kubun, IReadOnlyList<int> Color);

    private static Record Read(string syu, int n)
    {
        // An unknown family reads as nothing: an empty name, zero figures, row 0 of each table, no colours.
        if (syu == "S" && (uint)n < DateManager.ShopCase_Max)
            return new Record(DateManager.ShopCase_Recipe_Name[n] ?? "", DateManager.ShopCase_Zairyou_LV[n], DateManager.ShopCase_Cook_LV[n],
                DateManager.ShopCase_ShopP[n], DateManager.ShopCase_Rieki[n], DateManager.ShopCase_Aji[n], DateManager.ShopCase_Season[n],
                DateManager.ShopCase_Kubun[n], n < DateManager.ShopCase_Color.Count ? DateManager.ShopCase_Color[n] : Array.Empty<int>());
        if (syu == "I" && (uint)n < DateManager.Irai_Max)
            return new Record(DateManager.Irai_Recipe_Name[n] ?? "", DateManager.Irai_Zairyou_LV[n], DateManager.Irai_Cook_LV[n],
                DateManager.Irai_ShopP[n], DateManager.Irai_Rieki[n], DateManager.Irai_Aji[n], DateManager.Irai_Season[n],
                DateManager.Irai_Kubun[n], n < DateManager.Irai_Color.Count ? DateManager.Irai_Color[n] : Array.Empty<int>());
        return new Record("", 0, 0, 0, 0, 0, 0, 0, Array.Empty<int>());
    }

    // A value outside its table (a hand-edited record) shows no text.
    private static string Row(Trilingual_Table table, int row) => (uint)row < (uint)table.Rows ? table.Text(row) : "";

    private static string Colours(IReadOnlyList<int> ids)
    {
        var sb = new StringBuilder();
        foreach (int id in ids)
        {
            if ((uint)id >= (uint)Date_Syokuzai.Language_Color.Rows) continue;
            if (sb.Length > 0) sb.Append(',');
            sb.Append(Date_Syokuzai.Language_Color.Text(id));
        }
        return sb.ToString();
    }
}
