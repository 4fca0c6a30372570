using System.Numerics;
using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// Builds message boxes in one skin: a dimmed backdrop, a panel sized to the text, the text and a
/// centred row of buttons. A press on button i calls "Massage_Btn_Down"(i) on the box's owner. Boxes
/// are built from scratch each time; the owner destroys the root object it gets back.
/// </summary>
public class MessageWindow
{
    // The gap between buttons, and between the button row and the text above it.
    private const float Btn_Yohaku = 8f;
    // Captions sit this much inside their button.
    private const float Btn_Text_Yohaku = 10f;
    private static readonly Color Toumei_Color = new(0.3f, 0.3f, 0.3f, 0.5f);
    private static readonly Vector3 Scale_1 = new(1, 1, 0);

    private GameObject? _canvas;
    private Sprite? _sprite_haikei;
    private int _font_size = 25;
    // Kept for the skin's callers; every text is drawn in the face of the current language.
    private FontFace _font_name;
    private GameObject? _call_obj;
    private int _moji_cnt_max;
    private Vector2 _font_wh;
    private int _width_max = 500;
    private int _yohaku_X = 35;
    private int _yohaku_Y = 60;
    private Color _font_color = new(0, 0, 0, 1);
    private Vector2 _size;
    private GameObject? _toumei_haikei;
    private int _btn_font_size = 30;
    private Sprite? _btn_sprite_haikei;
    // The No of a Yes/No box (listed first), drawn apart so the two read differently at a glance.
    private Sprite? _noButtonSprite;
    private Color _btn_font_color = new(1, 1, 1, 1);
    private float _btn_height = 80;
    private bool _btn_bestFit;
    private bool _toumeiHaikei = true;

    /// <summary>The skin's font face.</summary>
    public FontFace Font => _font_name;

    /// <summary>Stores the skin and fixes how many characters fit in a row; call once before the first box.</summary>
    public void MassageWindow_Syoki(GameObject my_canvas, Sprite? haikei, Color font_color, FontFace my_font, Sprite? btn_haikei,
        Color btn_font_color)
    {
        _canvas = my_canvas;
        _sprite_haikei = haikei;
        _font_color = font_color;
        _font_name = my_font;
        _btn_sprite_haikei = btn_haikei;
        _btn_font_color = btn_font_color;

        // One full-width character measures the cell every row is counted in.
        var probe = new GameObject("Text", rect: true, my_canvas.Transform);
        var text = probe.AddComponent<Text>();
        text.FontSize = _font_size;
        text.Value = "あ";
        _font_wh = new Vector2(text.PreferredWidth, text.PreferredHeight);
        GameObject.Destroy(probe);
        // A measurer that answers nothing must not leave a row of no characters.
        float cell = MathF.Max(1f, MathF.Ceiling(_font_wh.X));
        _moji_cnt_max = Math.Max(1, (int)((_width_max - 2 * _yohaku_X) / cell));
    }

    public void Set_width_max(int width_max) => _width_max = width_max;

    public void Set_yohaku(int yohakuX, int yohakuY)
    {
        _yohaku_X = yohakuX;
        _yohaku_Y = yohakuY;
    }

    public void Set_font_color(Color my_color) => _font_color = my_color;

    public void Set_font_size(int nam) => _font_size = nam;

    public void Set_btn_font_size(int size) => _btn_font_size = size;

    public void Set_btn_bestFit() => _btn_bestFit = true;

    /// <summary>The button picture of the first of two buttons (the No of a Yes/No box); null uses the one picture.</summary>
    public void SetNoButtonSprite(Sprite? sprite) => _noButtonSprite = sprite;

    /// <summary>Boxes built from now on have no dimmed backdrop.</summary>
    public void Set_toumei_haikei_Destroy() => _toumeiHaikei = false;

    /// <summary>Recolours the backdrop of the last box built.</summary>
    public void Set_toumei_haikei(Color my_color)
    {
        if (_toumei_haikei is { IsDestroyed: false } haikei) haikei.GetComponent<Image>()!.Color = my_color;
    }

    /// <summary>
    /// Builds one box and returns its root "MassageWindow". basyo places the text (1 centred, 2 right,
    /// otherwise upper left); obj_Y is the panel's height on the canvas; btn_moji null builds no button row.
    /// </summary>
    public GameObject MassageWindow_Put(string masage_text, int basyo, GameObject? call_obj, float obj_Y, string[]? btn_moji)
    {
        var canvas = _canvas ?? throw new InvalidOperationException("MassageWindow_Syoki was not called");
        _call_obj = call_obj;
        var root = Make("MassageWindow", canvas);
        moji_size(masage_text);

        if (_toumeiHaikei)
        {
            _toumei_haikei = Make("Toumei_Haikei", root);
            var haikei = _toumei_haikei.AddComponent<Image>();
            haikei.RectTransform.SetSize(640, 1136);
            haikei.Color = Toumei_Color;
        }

        var group = Make("Massage", root);

        var panelObj = Make("MasageHaikei", group);
        var panel = panelObj.AddComponent<Image>();
        if (_sprite_haikei is not null)
        {
            panel.Sprite = _sprite_haikei;
            panel.Type = ImageType.Tiled;
            panel.RaycastTarget = false;
        }

        var text = Make("Text", group).AddComponent<Text>();
        text.RectTransform.SetSize(_size.X, _size.Y);
        text.FontSize = _font_size;
        text.Value = masage_text;
        text.Color = _font_color;
        text.RaycastTarget = false;
        // The box is sized from a character count; a line more than counted still shows.
        text.VerticalOverflow = VerticalWrapMode.Overflow;
        if (basyo == 1) text.Alignment = TextAnchor.MiddleCenter;
        else if (basyo == 2) text.Alignment = TextAnchor.MiddleRight;

        if (btn_moji is null)
        {
            panel.RectTransform.SetSize(_size.X + _yohaku_X, _size.Y + _yohaku_Y);
            group.Transform.LocalPosition = new Vector3(0, obj_Y, 0);
            return root;
        }

        int n = btn_moji.Length;
        float c = n > 0 ? (_width_max - Btn_Yohaku * (n + 1)) / n : 0;
        float p = c + Btn_Yohaku;
        float x0 = n % 2 == 1 ? -(p * (n / 2)) : -0.5f * p - p * (n / 2 - 1);
        float btnY = -_size.Y / 2 - _btn_height / 2 - Btn_Yohaku;
        for (int i = 0; i < n; i++)
        {
            var btn = Make("Btn_" + i, group);
            var image = btn.AddComponent<Image>();
            image.RectTransform.SetSize(c, _btn_height);
            if (_sprite_haikei is not null)
            {
                image.Sprite = n == 2 && i == 0 && _noButtonSprite is not null ? _noButtonSprite : _btn_sprite_haikei;
                image.Type = ImageType.Tiled;
            }
            btn.AddComponent<EventTrigger>().PointerDown.AddListener(() => Btn_Down(btn, root));
            btn.Transform.LocalPosition = new Vector3(x0 + i * p, btnY, 0);

            var caption = Make("Text", btn).AddComponent<Text>();
            caption.RectTransform.SetSize(c - Btn_Text_Yohaku, _btn_height - Btn_Text_Yohaku);
            caption.FontSize = _btn_font_size;
            caption.Value = btn_moji[i];
            caption.Color = _btn_font_color;
            caption.RaycastTarget = false;
            caption.Alignment = TextAnchor.MiddleCenter;
            if (_btn_bestFit)
            {
                caption.BestFit = true;
                caption.MaxSize = _btn_font_size;
            }
        }

        panel.RectTransform.SetSize(_width_max + _yohaku_X, _size.Y + _yohaku_Y + _btn_height + 20);
        panelObj.Transform.LocalPosition = new Vector3(0, -(_btn_height / 2 + Btn_Yohaku), 0);
        group.Transform.LocalPosition = new Vector3(0, _btn_height / 2 + Btn_Yohaku + obj_Y, 0);
        return root;
    }

    // The text area: one row per line break plus the rows the whole length fills.
    private void moji_size(string masage_text)
    {
        int pieces = 1;
        foreach (char ch in masage_text)
            if (ch == '\n') pieces++;
        _size = new Vector2(_moji_cnt_max * _font_wh.X, (_font_wh.Y + 5) * (pieces + masage_text.Length / _moji_cnt_max));
    }

    private static GameObject Make(string name, GameObject parent)
    {
        var obj = new GameObject(name, rect: true, parent.Transform);
        obj.Transform.LocalPosition = Vector3.Zero;
        obj.Transform.LocalScale = Scale_1;
        return obj;
    }

    private void Btn_Down(GameObject btn, GameObject root)
    {
        // A box already answered or replaced in this frame takes no second press.
        if (root.IsDestroyPending) return;
        var name = btn.Name.AsSpan();
        int nam = int.Parse(name[(name.IndexOf('_') + 1)..]);
        if (_call_obj is { IsDestroyed: false } owner) owner.SendMessage("Massage_Btn_Down", nam);
    }
}
