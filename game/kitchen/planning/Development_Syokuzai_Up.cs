using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// The ingredient detail window: picture, name, level, season, colour, taste, category and the profit
/// the ingredient adds per piece at its level. Opened from the picker's cells and from the ingredient store.
/// </summary>
public class Development_Syokuzai_Up : Behaviour
{
    public GameObject _canvas = null!;
    public Image[] _starImage = Array.Empty<Image>();

    /// <summary>[0] an unlit star, [1] a lit star.</summary>
    public Sprite[] _starSprite = Array.Empty<Sprite>();

    public Image _syokuzai = null!;
    public Text _syokuzaiName = null!;
    public Text _kisetu = null!;
    public Text _color = null!;
    public Text _aji = null!;
    public Text _syurui = null!;
    public Text _rieki = null!;

    protected override void Start() => _canvas.SetActive(false);

    /// <summary>Shows ingredient nam at its current level.</summary>
    public void Syoki_Set(int nam)
    {
        int w = DateManager.Word;
        int level = DateManager.Syokuzai_List[nam];
        _canvas.SetActive(true);
        _syokuzai.Sprite = Recipe_Note_Keisyou.Syokuzai_Sprite(nam);
        _syokuzaiName.Value = Date_Syokuzai.Language_Syokuzai[nam, w];
        for (int i = 0; i < _starImage.Length; i++) _starImage[i].Sprite = _starSprite[i < level ? 1 : 0];
        _kisetu.Value = kisetu_set(nam);
        _color.Value = Date_Syokuzai.Language_Color[Date_Syokuzai.Syokuzai_Color[nam], w];
        _aji.Value = aji_set(nam);
        _syurui.Value = Date_Syokuzai.Language_Kubun[Date_Syokuzai.Syokuzai_Kubun[nam], w];
        _rieki.Value = MyFunction.Comma(Rieki(nam, level)) + Language_Other.Language_Tan[0, w];
    }

    /// <summary>
    /// The profit ingredient nam adds per piece at a level, truncated. A level outside 1..5 (a save from
    /// elsewhere) reads the nearest factor of the table.
    /// </summary>
    public static int Rieki(int nam, int level)
    {
        var up = Date_Syokuzai.Syokuzai_Rieki_Up;
        int i = Math.Clamp(level - 1, 0, up.Length - 1);
        return (int)(Date_Syokuzai.Syokuzai_Rieki[nam] * up[i]);
    }

    public string kisetu_set(int nam) => Date_Syokuzai.Language_Kisetu[Date_Syokuzai.Syokuzai_Kisetu[nam], DateManager.Word];

    public string aji_set(int nam) => Date_Syokuzai.Language_Aji[Date_Syokuzai.Syokuzai_Aji[nam], DateManager.Word];

    public void Btn_Exit()
    {
        if (!_canvas.ActiveSelf) return;
        AudioManager.Instance?.PlaySE("Se0", 0);
        _canvas.SetActive(false);
    }
}
