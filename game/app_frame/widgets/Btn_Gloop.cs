/*
 * Builds the cells in Start, then keeps them in step with the content's position through the
 * scroll view's value-changed event. The cell arrays share one index, and _btn_Tab links a cell to
 * the tab it shows at the moment. The cells form a ring, with _btn_Hai_Small and _btn_Hai_Max as
 * its left and right ends and _btn_Nam_Small as the tab number at the left end. These three and
 * the cell positions must change together, because each recycling step starts from where the last
 * one left them.
 */
using System.Numerics;
using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// The tab strip of a <see cref="Page_Gloop"/>: pressing tab n calls the list's Btn_Put(n) and lights
/// that tab's caption. When there are more tabs than fit, one cell more than fits is recycled along
/// the strip as it scrolls.
/// </summary>
public class Btn_Gloop : Behaviour
{
    private static readonly Vector3 Scale_1 = new(1, 1, 0);

    private Sprite[] _btn_Sprite = Array.Empty<Sprite>();
    /// <summary>
    /// Number in the caption name of tab 0; later tabs count up from it, so tab 3 gets "Text_74".
    /// </summary>
    private int _btn_WordNam = 71;
    private int _btn_Yohaku = 4;
    private bool _btn_Scroll_Active = true;
    private Color _btn_text_On = Color.White;
    private Color _btn_text_Off = Color.White;
    private GameObject _btn_Pre;
    private GameObject _btn_Put;
    private RectTransform _btn_ScrollContent;
    private RectTransform _btn_ScrollView;
    private ScrollRect _btn_ScrollView_ScrollRect;
    private GameObject _btn_Scrollbar;
    private Page_Gloop? _page_Gloop;

    private float _btn_Width;
    private float _btn_ScrollView_Width;
    private GameObject[] _btn = Array.Empty<GameObject>();
    private Button[] _btn_Button = Array.Empty<Button>();
    private Image[] _btn_Image = Array.Empty<Image>();
    private GameObject[] _btn_Obj_Text = Array.Empty<GameObject>();
    private Word1[] _btn_Word1 = Array.Empty<Word1>();
    private Text[] _btn_Text = Array.Empty<Text>();
    // The tab each cell shows.
    private int[] _btn_Tab = Array.Empty<int>();
    /// <summary>
    /// Goes below 0 while the strip is overscrolled at its start, which btn_Nakami allows for.
    /// </summary>
    private int _btn_Nam_Small;
    private int _btn_Hai_Small;
    private int _btn_Hai_Max;
    private bool _btn_ScrollMove;
    private Vector2 prevScrollPos;

    private float _start_ContentX;
    // Caption names per tab, made once so scrolling allocates nothing.
    private string[] _btn_Text_Name = Array.Empty<string>();

    protected override void Start()
    {
        syoki_Set_Btn();
        syoki_Set_Scroll();
        // Only the colour is set here; the list's Btn_Put is not called. Without sprites there are
        // no cells, hence the length test.
        if (_btn_Text.Length > 0) _btn_Text[0].Color = _btn_text_On;
    }

    private int Tab_Cnt => _btn_Sprite.Length;

    private void syoki_Set_Btn()
    {
        var size = _btn_Pre.RectTransform!.Size;
        _btn_Width = size.X;
        float h = size.Y;
        _btn_ScrollView_Width = _btn_ScrollView.Size.X;
        int tabs = Tab_Cnt;

        _btn_Text_Name = new string[tabs];
        for (int t = 0; t < tabs; t++) _btn_Text_Name[t] = "Text_" + (t + _btn_WordNam);

        // With a cell 96 wide, a gap of 4 and a view of 500, fit is 5: 8 tabs get 6 recycled
        // cells, while 5 tabs get 5 cells and count as not scrolling.
        int fit = (int)(_btn_ScrollView_Width / (_btn_Width + _btn_Yohaku));
        _btn_ScrollMove = fit < tabs;
        int cells = _btn_ScrollMove ? fit + 1 : tabs;

        _btn_Nam_Small = 0;
        _btn_Hai_Small = 0;
        _btn_Hai_Max = cells - 1;

        _btn = new GameObject[cells];
        _btn_Button = new Button[cells];
        _btn_Image = new Image[cells];
        _btn_Obj_Text = new GameObject[cells];
        _btn_Word1 = new Word1[cells];
        _btn_Text = new Text[cells];
        _btn_Tab = new int[cells];
        for (int i = 0; i < cells; i++)
        {
            var obj = GameObject.Instantiate(_btn_Pre, _btn_Put.Transform);
            obj.Transform.LocalRotation = Quaternion.Identity;
            obj.Transform.LocalScale = Scale_1;
            // Centres lie one pitch apart, starting half a cell in: 48, 148, 248 for width 96 and
            // gap 4.
            obj.Transform.LocalPosition = new Vector3((i + 1) * _btn_Width + i * _btn_Yohaku - _btn_Width / 2, -h / 2, 0);
            obj.Name = "BTN_" + i;
            _btn[i] = obj;
            _btn_Button[i] = obj.GetComponent<Button>()!;
            _btn_Image[i] = obj.GetComponent<Image>()!;
            _btn_Obj_Text[i] = obj.Transform.FindChild("Text")!.GameObject;
            _btn_Word1[i] = _btn_Obj_Text[i].AddComponent<Word1>();
            _btn_Text[i] = _btn_Obj_Text[i].GetComponent<Text>()!;
            // Each listener needs its own copy, since the loop variable is shared by the lambdas.
            // The tab is looked up at the press, because recycling changes what the cell shows.
            int cell = i;
            _btn_Button[i].OnClick.AddListener(() => Btn_Put(_btn_Tab[cell]));
            btn_Nakami(i, i);
        }

        if (!_btn_Scroll_Active || !_btn_ScrollMove)
        {
            _btn_Scroll_Active = false;
            _btn_ScrollView_ScrollRect.HorizontalScrollbar = null;
            _btn_Scrollbar.SetActive(false);
        }
        // There is no gap after the last tab: 8 tabs of 96 with gap 4 give 796.
        _btn_ScrollContent.SetSize(tabs * _btn_Yohaku + tabs * _btn_Width - _btn_Yohaku, h + _btn_Yohaku);
        _start_ContentX = _btn_ScrollContent.LocalPosition.X;
        _btn_Pre.SetActive(false);
    }

    private void syoki_Set_Scroll() => _btn_ScrollView_ScrollRect.OnValueChanged.AddListener(OnScrollPosChanged);

    // A tab outside the strip (an overscroll at an end) leaves the cell showing what it showed.
    private void btn_Nakami(int cell, int t)
    {
        if (t < 0 || t >= Tab_Cnt) return;
        _btn_Tab[cell] = t;
        _btn_Image[cell].Sprite = _btn_Sprite[t];
        _btn_Obj_Text[cell].Name = _btn_Text_Name[t];
        // Called after the rename, so it runs with the new tab's caption name in place.
        _btn_Word1[cell].Syoki_Set();
    }

    /// <summary>A click on the cell showing tab n.</summary>
    public void Btn_Put(int n)
    {
        _page_Gloop?.Btn_Put(n);
        for (int i = 0; i < _btn.Length; i++) _btn_Text[i].Color = _btn_Tab[i] == n ? _btn_text_On : _btn_text_Off;
    }

    private void OnScrollPosChanged(Vector2 pos)
    {
        reuseCells();
        prevScrollPos = pos;
    }

    // As in the list, the tabs scrolled and the way to move come from the content's position alone.
    private void reuseCells()
    {
        float pitch = _btn_Width + _btn_Yohaku;
        // Negative once the content has moved left; the cast drops a part-scrolled tab. At pitch
        // 100, 250 to the left gives k = -2, so from _btn_Nam_Small 0 two cells move right and it
        // becomes 2. Back at 150, k = -1 and a = 1, so one cell returns to the left.
        int k = (int)((_btn_ScrollContent.LocalPosition.X - _start_ContentX) / pitch);
        int a = _btn_Nam_Small + k;
        if (a == 0) return;
        int cells = _btn.Length;
        for (int n = Math.Abs(a); n > 0; n--)
        {
            if (a > 0)
            {
                // Towards earlier tabs: the rightmost cell moves to the left end.
                float x = _btn[_btn_Hai_Small].Transform.LocalPosition.X - pitch;
                // Lowered before the fill, because the cell takes the tab just before the old left
                // end.
                _btn_Nam_Small -= 1;
                btn_Nakami(_btn_Hai_Max, _btn_Nam_Small);
                Move_X(_btn_Hai_Max, x);
                if (_btn_Hai_Max >= 1)
                {
                    // The moved cell is the new left end and its lower neighbour the new right
                    // end: with 6 cells, ends 0 and 5 become 5 and 4. The else branch wraps when
                    // cell 0 was the one moved.
                    _btn_Hai_Small = _btn_Hai_Max;
                    _btn_Hai_Max -= 1;
                }
                else
                {
                    _btn_Hai_Small = 0;
                    _btn_Hai_Max = cells - 1;
                }
            }
            else
            {
                // Towards later tabs: the leftmost cell moves to the right end.
                float x = _btn[_btn_Hai_Max].Transform.LocalPosition.X + pitch;
                // Filled before the count goes up: with 6 cells showing tabs 0 to 5, the moved
                // cell takes tab 6 and the strip then starts at tab 1.
                btn_Nakami(_btn_Hai_Small, _btn_Nam_Small + cells);
                _btn_Nam_Small += 1;
                Move_X(_btn_Hai_Small, x);
                if (_btn_Hai_Small < cells - 1)
                {
                    _btn_Hai_Max = _btn_Hai_Small;
                    _btn_Hai_Small += 1;
                }
                else
                {
                    _btn_Hai_Small = 0;
                    _btn_Hai_Max = cells - 1;
                }
            }
        }
    }

    private void Move_X(int cell, float x)
    {
        var t = _btn[cell].Transform;
        t.LocalPosition = new Vector3(x, t.LocalPosition.Y, 0);
    }
}
