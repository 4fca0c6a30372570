using System.Numerics;
using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// The shop floor's nine display cases: each stocked case shows its sweet, a case button and a price tag;
/// a sale flies "+N" popups from the case to the money and shop-point counters.
/// </summary>
// Before the sales clock's first frame, which refreshes these tags and hands each picture's pulse over.
[ExecutionOrder(-10)]
public class Item_Put_Manager : Behaviour
{
    private static readonly Color32 Tag_Expired_Sale = new(200, 50, 50, 255);
    private static readonly Color32 Tag_Expired = new(100, 100, 100, 255);
    private static readonly Color32 Tag_Sale = new(255, 0, 0, 255);
    private static readonly Color32 Tag_Normal = new(50, 50, 50, 255);

    private Shop_Time_Manager _shop_Time_Manager;
    private GameObject _item_Gloop;
    private GameObject[] _target_Gloop = Array.Empty<GameObject>();
    private GameObject[] _btn_Sweet = Array.Empty<GameObject>();
    private GameObject _ensyutu_put;
    private GameObject _shopPre;
    private GameObject _moneyPre;
    private RectTransform[] _target_money = Array.Empty<RectTransform>();
    private RectTransform[] _target_shopP = Array.Empty<RectTransform>();
    private Sprite[] _nedan_Sprite_Gloop = Array.Empty<Sprite>();
    private Vector3[] _path_money = Array.Empty<Vector3>();
    private Vector3[] _path_shopP = Array.Empty<Vector3>();
    private UI_Score_Mangaer? _uI_Score_Mangaer;
    private readonly Text?[] _nedan_Text = new Text?[DateManager.ShopCase_Max];
    private readonly MoveBigSmall?[] _nedan_moveBigSmall = new MoveBigSmall?[DateManager.ShopCase_Max];
    private readonly Image?[] _nedan_Sprite = new Image?[DateManager.ShopCase_Max];
    private readonly GameObject?[] _item_Obj = new GameObject?[DateManager.ShopCase_Max];

    /// <summary>The shop-floor picture of case n, or null.</summary>
    public GameObject? Item_Obj(int n) => _item_Obj[n];

    /// <summary>The case button of case n (also after its removal was asked for, until the frame ends).</summary>
    public GameObject Btn_Sweet(int n) => _btn_Sweet[n];

    protected override void Start()
    {
        Syoki_set();
        for (int i = 0; i < DateManager.ShopCase_Max; i++) Syoki_set_Nakami(i);
        _uI_Score_Mangaer = GameObject.FindWithTag("UI_Mangaer")?.GetComponent<UI_Score_Mangaer>();
        _shopPre.SetActive(false);
        _moneyPre.SetActive(false);
        _path_money = new[] { _target_money[0].LocalPosition };
        _path_shopP = new[] { _target_shopP[0].LocalPosition };
    }

    /// <summary>Builds every case: its tag parts, its picture and the picture's pulse.</summary>
    public void Syoki_set()
    {
        for (int i = 0; i < DateManager.ShopCase_Max; i++)
        {
            if (DateManager.ShopCase_Ryouri_Cnt[i] < 1)
            {
                // Locked cases have no stock either, so their buttons go too.
                GameObject.Destroy(_btn_Sweet[i]);
                continue;
            }
            var nefuda = _btn_Sweet[i].Transform.Find("Nefuda")!;
            _nedan_Sprite[i] = nefuda.GameObject.GetComponent<Image>();
            _nedan_moveBigSmall[i] = nefuda.GameObject.GetComponent<MoveBigSmall>();
            _nedan_Text[i] = _btn_Sweet[i].Transform.Find("Nefuda/Text")?.GameObject.GetComponent<Text>();
            if (_nedan_moveBigSmall[i] is { } tagPulse) tagPulse.Enabled = false;

            // A book outside the catalogue (a hand-edited record) draws no picture, so it has no pulse to hand over.
            if (!Static_Sweet_Put_Mangaer.Put_Floor_Picture(_item_Obj!, _item_Gloop, _target_Gloop, i)) continue;
            var picture = _item_Obj[i]!;
            float rest = picture.Transform.LocalScale.X;
            var pulse = picture.AddComponent<MoveBigSmall>();
            pulse.Set_BigScalse(rest * 1.3f);
            pulse.Set_SartScalse(rest);
            pulse.Set_Speed(0.01f);
            _shop_Time_Manager?.Set_MoveBigSmall(i, pulse);
        }
    }

    /// <summary>Refreshes case tana_nam's tag, or removes its button and picture once it has no stock.</summary>
    public void Syoki_set_Nakami(int tana_nam)
    {
        int t = tana_nam;
        if (DateManager.ShopCase_Ryouri_Cnt[t] < 1)
        {
            GameObject.Destroy(_btn_Sweet[t]);
            GameObject.Destroy(_item_Obj[t]);
            return;
        }
        var text = _nedan_Text[t];
        var back = _nedan_Sprite[t];
        if (text is null || back is null) return;
        bool sale = DateManager.ShopCase_Sale[t] == 1;
        if (DateManager.ShopCase_Time_Kigen[t].Length == 0)
        {
            text.Color = sale ? Tag_Expired_Sale : Tag_Expired;
            back.Sprite = _nedan_Sprite_Gloop[2];
            text.SetValue(Language_Other.Language_Gengo.Text(104));
            return;
        }
        text.Color = sale ? Tag_Sale : Tag_Normal;
        back.Sprite = _nedan_Sprite_Gloop[sale ? 1 : 0];
        // Written in place and only when it reads differently: a sale makes no new text.
        string before = Language_Other.Language_Gengo.Text(94), after = Language_Other.Language_Gengo.Text(95);
        Span<char> words = stackalloc char[before.Length + 11 + after.Length];
        before.CopyTo(words);
        DateManager.ShopCase_Ryouri_Cnt[t].TryFormat(words[before.Length..], out int digits, default, System.Globalization.CultureInfo.InvariantCulture);
        after.CopyTo(words[(before.Length + digits)..]);
        text.SetValue(words[..(before.Length + digits + after.Length)]);
    }

    /// <summary>One sale's money from case tana_nam: stored at once, shown when its popup arrives.</summary>
    public void Uriage_put(int money, int tana_nam)
    {
        pre_set(money, tana_nam, _moneyPre, _path_money, 0);
        _uI_Score_Mangaer?.Date_Money(money);
    }

    /// <summary>One sale's shop points from case tana_nam: stored at once, shown when its popup arrives.</summary>
    public void Shop_put(int shopP, int tana_nam)
    {
        pre_set(shopP, tana_nam, _shopPre, _path_shopP, 1);
        _uI_Score_Mangaer?.Date_ShopP(shopP);
    }

    private void pre_set(int nam, int tana_nam, GameObject pre, Vector3[] path, int syu)
    {
        var popup = Popup_Get(pre, syu);
        var go = popup.Obj;
        go.Transform.LocalRotation = Quaternion.Identity;
        go.Transform.LocalScale = Vector3.One;
        go.SetActive(true);
        // The button still stands until the frame ends, even when this sale emptied the case.
        go.Transform.LocalPosition = _btn_Sweet[tana_nam].Transform.LocalPosition;
        if (popup.Label is not null)
        {
            Span<char> label = stackalloc char[1 + MyFunction.Comma_Max];
            label[0] = '+';
            popup.Label.SetValue(label[..(1 + MyFunction.Comma(nam, label[1..]))]);
        }
        popup.Nam = nam;
        // Each popup flies on the same two tweens every time it is used.
        if (popup.Fly?.Restart() != true)
            popup.Fly = go.Transform.DoLocalPath(path, 1.0f, PathType.CatmullRom, 10).SetEase(Ease.OutQuad).OnComplete(popup.Arrived).SetAutoKill(false);
    }

    private void point_chk(int syu, int nam, GameObject obj, RectTransform rect, Popup popup)
    {
        if (popup.Shrink?.Restart() != true)
            popup.Shrink = rect.DoScale(new Vector3(0.2f, 0.2f, 0f), 0.2f).OnComplete(popup.Ended).SetAutoKill(false);
    }

    // A popup that has landed is put away for the next sale rather than destroyed, so selling builds nothing
    // from its template once each kind has enough popups in the air.
    private void Popup_End(Popup popup)
    {
        popup.Obj.SetActive(false);
        (popup.Syu == 0 ? _pool_money : _pool_shopP).Push(popup);
        if (popup.Syu == 0) _uI_Score_Mangaer?.Set_Money(popup.Nam);
        else _uI_Score_Mangaer?.Set_ShopP(popup.Nam);
    }

    private Popup Popup_Get(GameObject pre, int syu)
    {
        var pool = syu == 0 ? _pool_money : _pool_shopP;
        while (pool.Count > 0)
        {
            var p = pool.Pop();
            if (!p.Obj.IsDestroyPending) return p;
        }
        var go = GameObject.Instantiate(pre, _ensyutu_put.Transform);
        return new Popup(this, go, syu);
    }

    private readonly Stack<Popup> _pool_money = new();
    private readonly Stack<Popup> _pool_shopP = new();

    /// <summary>One sale popup with its two steps made once, so a flight allocates no callbacks of its own.</summary>
    private sealed class Popup
    {
        public readonly GameObject Obj;
        public readonly Text? Label;
        public readonly int Syu;
        public int Nam;
        public readonly Action Arrived;
        public readonly Action Ended;
        public Tweener? Fly, Shrink;

        public Popup(Item_Put_Manager owner, GameObject obj, int syu)
        {
            Obj = obj;
            Syu = syu;
            Label = obj.Transform.Find("Text")?.GameObject.GetComponent<Text>();
            Arrived = () => owner.point_chk(Syu, Nam, Obj, Obj.RectTransform!, this);
            Ended = () => owner.Popup_End(this);
        }
    }
}
