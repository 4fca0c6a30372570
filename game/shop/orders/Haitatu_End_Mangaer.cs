using System.Collections;
using System.Globalization;
using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// The delivery result: the order's conditions tested against the sweet cooked for the slot, the pass
/// marks and the four reward lines revealed one by one, the customer's face by the outcome, a help
/// dialogue for each failed condition, and on close the reward paid and the slot freed.
/// </summary>
public class Haitatu_End_Mangaer : Behaviour
{
    public Image? _kya_image;
    public GameObject[] _btnObj = Array.Empty<GameObject>();
    public GameObject[] _jyoukenObj = Array.Empty<GameObject>();
    public Text[] _text_jyouken = Array.Empty<Text>();
    public Text[] _text_naiyou = Array.Empty<Text>();
    public GameObject[] _kekkaObj = Array.Empty<GameObject>();
    public Image[] _kekka_image = Array.Empty<Image>();
    public Sprite[] _kekka_Sprite = Array.Empty<Sprite>();
    public Text[] _text_score = Array.Empty<Text>();
    public Tyumon_Irai? _tyumon_Irai;
    public Sprite[] _kao_Sprite = Array.Empty<Sprite>();
    public Image? _kao_Image;
    public MoveBigSmall? _moveBigSmall;
    public GameObject? _kao_Obj;
    public Serifu_Moji_TextController? _serifu_Moji_TextController;
    public Serifu_Manager? _serifu_Manager;

    public int _nam = -1;
    public int _kekka_cnt;
    public int _kekka_max;
    public Sweet_Syousai_Mangaer? _sweet_Syousai_Mangaer;
    public UI_Score_Mangaer? _uI_Score_Mangaer;
    public int _syou;
    public int _bou;
    public int _shopP;
    public int _jyou;
    public Canvas_Tyumon_Mangaer? _canvas_Tyumon_Mangaer;
    public List<int> _jyo_Nam = new();
    public bool[] _jyo_chk = new bool[3];

    private Routine? _hyouji;

    protected override void Start()
    {
        Find_Parts();
        // The face shows only at the end of a reveal.
        if (_nam < 0) _kao_Obj?.SetActive(false);
    }

    private void Find_Parts()
    {
        if (_sweet_Syousai_Mangaer is not { IsAlive: true })
            _sweet_Syousai_Mangaer = GameObject.FindWithTag("Sweet_Syousai_Mangaer")?.GetComponent<Sweet_Syousai_Mangaer>();
        if (_uI_Score_Mangaer is not { IsAlive: true })
            _uI_Score_Mangaer = GameObject.FindWithTag("UI_Mangaer")?.GetComponent<UI_Score_Mangaer>();
        if (_canvas_Tyumon_Mangaer is not { IsAlive: true })
            _canvas_Tyumon_Mangaer = GameObject.FindWithTag("Canvas_Tyumon_Mangaer")?.GetComponent<Canvas_Tyumon_Mangaer>();
    }

    /// <summary>Opens the result of slot nam; the rewards are fixed here.</summary>
    public void Syoki_Set(int nam)
    {
        if ((uint)nam >= DateManager.Irai_Max) return;
        Find_Parts();
        _syou = _bou = _shopP = _jyou = 0;
        _nam = nam;
        GameObject.SetActive(true);
        _kao_Obj?.SetActive(false);
        _jyo_Nam = new List<int>(3);
        for (int i = 0; i < _jyo_chk.Length; i++) _jyo_chk[i] = false;
        foreach (var b in _btnObj) b.SetActive(false);
        jyouken_set();
        housyu_set();
        kyara_set();
        hihyouji_set();
        if (_hyouji is not null) StopCoroutine(_hyouji);
        _hyouji = StartCoroutine(hyouji());
    }

    /// <summary>The rows: at most three conditions, each tested against the slot's sweet.</summary>
    public void jyouken_set()
    {
        _kekka_cnt = 0;
        foreach (var r in _jyoukenObj) r.SetActive(false);
        int row = 0;
        foreach (int c in Static_Tyumon_Jyouken.Jyouken_List(_nam))
        {
            if (c == DateManager.Kya_Col_Zairyou_2 || c == DateManager.Kya_Col_Zairyou_3) continue;
            if (row >= 3 || row >= _jyoukenObj.Length) break;
            _jyoukenObj[row].SetActive(true);
            var pair = Static_Tyumon_Jyouken.Jyouken_Syousai(_nam, c);
            if (row < _text_jyouken.Length) _text_jyouken[row].Value = pair[0];
            if (row < _text_naiyou.Length) _text_naiyou[row].Value = pair[1];
            bool met = Static_Tyumon_Jyouken.Kekka_Chk(c, _nam);
            if (met) _kekka_cnt++;
            _jyo_chk[row] = met;
            if (row < _kekka_image.Length && _kekka_Sprite.Length >= 2) _kekka_image[row].Sprite = _kekka_Sprite[met ? 1 : 0];
            _jyo_Nam.Add(c);
            row++;
        }
        _kekka_max = row;
    }

    /// <summary>The four reward lines, by the share of conditions met.</summary>
    public void housyu_set()
    {
        int nam = _nam;
        float x = _kekka_cnt == _kekka_max ? 1f : (float)_kekka_cnt / _kekka_max;
        // A hand-edited book reads as the nearest one there is.
        int book = Math.Clamp(DateManager.Irai_Recipe[nam], 0, Date_Recipe.Recipe_Put_Max_Irai.Length - 1);
        int pieces = Date_Recipe.Recipe_Put_Max_Irai[book];
        int rieki = DateManager.Irai_Rieki[nam];
        int shopP = DateManager.Irai_ShopP[nam];
        _syou = Reward(pieces, x * rieki, Date_Other.Money_Max);
        _bou = DateManager.Kya_Irai[nam, DateManager.Kya_Col_Oisogi] == 1 ? Reward(pieces, x * rieki * 0.5f, Date_Other.Money_Max) : 0;
        _shopP = Reward(pieces, x * shopP, int.MaxValue);
        _jyou = _kekka_cnt == _kekka_max ? Reward(pieces, shopP * 0.5f, int.MaxValue) : 0;
        var tan = Language_Other.Language_Tan;
        if (_text_score.Length < 4) return;
        _text_score[0].Value = MyFunction.Comma(_syou) + tan.Text(0);
        _text_score[1].Value = MyFunction.Comma(_bou) + tan.Text(0);
        _text_score[2].Value = _shopP.ToString(CultureInfo.InvariantCulture) + tan.Text(1);
        _text_score[3].Value = _jyou.ToString(CultureInfo.InvariantCulture) + tan.Text(1);
    }

    /// <summary>
    /// pieces times the truncated amount per piece, worked out in 64 bits so that a huge profit cannot wrap round
    /// into a negative reward, and kept inside 0..cap (the wallet's bounds).
    /// </summary>
    internal static int Reward(int pieces, float each, int cap)
    {
        long per = each >= int.MaxValue ? int.MaxValue : each > 0 ? (long)each : 0;
        return (int)Math.Clamp(Math.Max(0, pieces) * per, 0L, cap);
    }

    /// <summary>The customer of the slot.</summary>
    public void kyara_set()
    {
        if (_kya_image is null) return;
        int pic = DateManager.Kya_Irai[_nam, DateManager.Kya_Col_Image];
        if ((uint)pic >= Date_Other.Kya_Image_Max) pic = 0;
        _kya_image.Sprite = Resources.LoadSprite("Sprite/Kyaku/kyaku-" + pic.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Hides the pass marks and the reward lines before the reveal.</summary>
    public void hihyouji_set()
    {
        foreach (var k in _kekkaObj) k.SetActive(false);
        foreach (var t in _text_score) t.GameObject.SetActive(false);
    }

    /// <summary>The reveal: marks, reward lines, the face, then the help buttons of failed rows.</summary>
    public IEnumerator hyouji()
    {
        for (int i = 0; i < _kekkaObj.Length && i < _jyoukenObj.Length; i++)
        {
            if (!_jyoukenObj[i].ActiveSelf) continue;
            AudioManager.Instance?.PlaySE("Se16", 0);
            _kekkaObj[i].SetActive(true);
            yield return new WaitForSeconds(0.5f);
        }
        for (int i = 0; i < _text_score.Length; i++)
        {
            AudioManager.Instance?.PlaySE("Se16", 0);
            _text_score[i].GameObject.SetActive(true);
            yield return new WaitForSeconds(0.5f);
        }
        int face = _kekka_cnt == _kekka_max ? 2 : _kekka_cnt > 0 ? 1 : 0;
        if (_kao_Image is not null && face < _kao_Sprite.Length) _kao_Image.Sprite = _kao_Sprite[face];
        _kao_Obj?.SetActive(true);
        AudioManager.Instance?.PlaySE("Se16", 0);
        _moveBigSmall?.PyoStart();
        for (int i = 0; i < _btnObj.Length && i < _jyoukenObj.Length; i++)
            if (_jyoukenObj[i].ActiveSelf && !_jyo_chk[i]) _btnObj[i].SetActive(true);
        _hyouji = null;
    }

    /// <summary>The help dialogue of result row 0..2: why its condition was not met.</summary>
    public void Btn_Chk(int row)
    {
        if ((uint)row >= (uint)_jyo_Nam.Count) return;
        if (_serifu_Manager is not { IsAlive: true })
            _serifu_Manager = GameObject.FindWithTag("Serifu_Manager")?.GetComponent<Serifu_Manager>();
        if (_serifu_Moji_TextController is not { IsAlive: true })
            _serifu_Moji_TextController = GameObject.FindWithTag("Serifu_Moji_TextController")?.GetComponent<Serifu_Moji_TextController>();
        var script = Help_Script(_jyo_Nam[row]);
        if (script is null) return;
        _serifu_Manager?.Syoki_Set();
        _serifu_Moji_TextController?.Serifu_Set(GameObject, script);
    }

    /// <summary>The dialogue that explains condition column c.</summary>
    public static Serifu_List? Help_Script(int c) => c switch
    {
        3 => Serifu_Date_Manager.My_List_50,
        4 => Serifu_Date_Manager.My_List_51,
        7 => Serifu_Date_Manager.My_List_52,
        8 => Serifu_Date_Manager.My_List_53,
        9 => Serifu_Date_Manager.My_List_54,
        10 => Serifu_Date_Manager.My_List_55,
        11 => Serifu_Date_Manager.My_List_56,
        12 => Serifu_Date_Manager.My_List_57,
        13 => Serifu_Date_Manager.My_List_58,
        14 => Serifu_Date_Manager.My_List_59,
        15 => Serifu_Date_Manager.My_List_60,
        _ => null,
    };

    /// <summary>Shows the delivered sweet in the detail panel.</summary>
    public void Btn_Kakunin()
    {
        if (_nam < 0) return;
        Find_Parts();
        _sweet_Syousai_Mangaer?.Syoki_Set("I", _nam, null, null);
    }

    /// <summary>
    /// Close and pay. The reward is paid once, and only for an order still delivered; the stored points are
    /// credited before the shown ones, so the level check at a crossing sees the new level.
    /// </summary>
    public void Btn_Exit()
    {
        if (_hyouji is not null) StopCoroutine(_hyouji);
        _hyouji = null;
        int nam = _nam;
        _nam = -1;
        if ((uint)nam < DateManager.Irai_Max && DateManager.Kya_Irai[nam, DateManager.Kya_Col_State] == DateManager.Kya_State_Delivered)
        {
            Find_Parts();
            int m = (int)Math.Min((long)_syou + _bou, Date_Other.Money_Max);
            int p = (int)Math.Min((long)_shopP + _jyou, int.MaxValue);
            if (_uI_Score_Mangaer is { IsAlive: true } w)
            {
                w.Date_Money(m);
                w.Set_Money(m);
                w.Date_ShopP(p);
                w.Set_ShopP(p);
            }
            else
            {
                UI_Score_Mangaer.Stored_Money(m);
                UI_Score_Mangaer.Stored_ShopP(p);
            }
            DateManager.Kya_Irai[nam, DateManager.Kya_Col_State] = DateManager.Kya_State_Empty;
            _canvas_Tyumon_Mangaer?.Memo_set();
            _tyumon_Irai?.Syoki_Set();
        }
        _kao_Obj?.SetActive(false);
        GameObject.SetActive(false);
    }
}
