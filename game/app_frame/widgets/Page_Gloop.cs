using System.Numerics;
using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// The recycling scroll grid: a vertical list of any length drawn with a fixed pool of cells, enough
/// rows to cover the view plus one. Rows that scroll out at one end move to the other and are refilled
/// by calling "Message_Syoki_Set"(item id) on the cell. Lists derive from it and build their item ids
/// in <see cref="Btn_Put"/>.
/// </summary>
public class Page_Gloop : Behaviour
{
    private static readonly Vector3 Scale_1 = new(1, 1, 0);

    protected int _page_Height_Yohaku = 5;
    protected bool _page_Scroll_Active = true;
    protected GameObject _page_Pre;
    protected GameObject _page_Put;
    protected RectTransform _page_ScrollContent;
    protected RectTransform _page_ScrollView;
    protected ScrollRect _page_ScrollView_ScrollRect;
    protected GameObject _page_Scrollbar;

    protected float _page_Width;
    protected float _page_Height;
    protected int _width_cnt;
    protected int _height_cnt;
    protected GameObject[] _page = Array.Empty<GameObject>();
    protected float _start_ContentY;
    protected int[] _page_myList = Array.Empty<int>();
    protected int _page_myList_Max;
    protected int _page_Nam_Small;
    protected int _page_Hai_Small;
    protected int _page_Hai_Max;
    protected int _mae_smallCnt;
    protected Vector2 prevScrollPos;

    private Action<Vector2>? _onScroll;

    /// <summary>Builds the cell pool and follows the scroll view; once, before the first <see cref="reset_Set"/>.</summary>
    public void Start_Set()
    {
        syoki_Set();
        syoki_Set_Scroll();
    }

    /// <summary>Makes the cell pool from the template and hides the template.</summary>
    public void syoki_Set()
    {
        var cell = _page_Pre.RectTransform!.Size;
        _page_Width = cell.X;
        _page_Height = cell.Y;
        var view = _page_ScrollView.Size;

        // A view narrower than one cell still shows one column.
        _width_cnt = Math.Max(1, (int)(view.X / _page_Width));
        int fullRows = (int)(view.Y / _page_Height);
        _height_cnt = fullRows + (view.Y - fullRows * _page_Height > 0.001f ? 2 : 1);
        _start_ContentY = _page_ScrollContent.LocalPosition.Y;
        int gap = _width_cnt > 1 ? (int)((view.X - _width_cnt * _page_Width) / (_width_cnt - 1)) : 0;

        _page = new GameObject[_width_cnt * _height_cnt];
        for (int k = 0; k < _page.Length; k++)
        {
            int c = k % _width_cnt, r = k / _width_cnt;
            var obj = GameObject.Instantiate(_page_Pre, _page_Put.Transform);
            obj.Transform.LocalRotation = Quaternion.Identity;
            obj.Transform.LocalScale = Scale_1;
            obj.Transform.LocalPosition = new Vector3(_page_Width * c + gap * c - view.X / 2, Row_Y(r), 0);
            obj.Name = "Page_" + k;
            _page[k] = obj;
        }
        _page_Pre.SetActive(false);
    }

    /// <summary>Refills the pool whenever the list scrolls.</summary>
    public void syoki_Set_Scroll()
    {
        _onScroll ??= OnScrollPosChanged;
        _page_ScrollView_ScrollRect.OnValueChanged.AddListener(_onScroll);
    }

    /// <summary>Shows this item list from its start (the list is kept, not copied).</summary>
    public void reset_Set(int[] myList)
    {
        _mae_smallCnt = 0;
        _page_myList = myList;
        _page_myList_Max = myList.Length;

        int rows = (_page_myList_Max + _width_cnt - 1) / _width_cnt;
        _page_ScrollContent.SetSize(_page_ScrollContent.Size.X, (_page_Height + _page_Height_Yohaku) * rows);

        _page_Nam_Small = 0;
        _page_Hai_Small = 0;
        _page_Hai_Max = _height_cnt - 1;
        for (int k = 0; k < _page.Length; k++) page_Nakami(k, k);

        var content = _page_ScrollContent.LocalPosition;
        _page_ScrollContent.LocalPosition = new Vector3(content.X, _start_ContentY, 0);
        _page_ScrollView_ScrollRect.StopMovement();
        for (int k = 0; k < _page.Length; k++)
        {
            var t = _page[k].Transform;
            t.LocalPosition = new Vector3(t.LocalPosition.X, Row_Y(k / _width_cnt), 0);
        }

        bool scroll = _page_Scroll_Active && _width_cnt * (_height_cnt - 2) < _page_myList_Max;
        _page_ScrollView_ScrollRect.VerticalScrollbar = scroll ? _page_Scrollbar.GetComponent<Scrollbar>() : null;
        _page_Scrollbar.SetActive(scroll);
    }

    /// <summary>Builds the item list for tab or filter nam and shows it with <see cref="reset_Set"/>.</summary>
    public virtual void Btn_Put(int nam)
    {
    }

    private float Row_Y(int r) => -_page_Height * r - _page_Height_Yohaku * r;

    private void page_Nakami(int objNam, int nam)
    {
        var cell = _page[objNam];
        if (nam >= _page_myList_Max)
        {
            cell.SetActive(false);
            return;
        }
        cell.SetActive(true);
        cell.SendMessage("Message_Syoki_Set", _page_myList[nam]);
    }

    private void OnScrollPosChanged(Vector2 pos)
    {
        reuseCells();
        prevScrollPos = pos;
    }

    // The rows scrolled and the way to move both come from the content's position, so the two cannot
    // disagree (a spring-back or a resized content would otherwise move rows the wrong way).
    private void reuseCells()
    {
        int a = (int)((_page_ScrollContent.LocalPosition.Y - _start_ContentY) / (_page_Height + _page_Height_Yohaku));
        if (a < 0) a = 0;
        if (a == _mae_smallCnt) return;
        int direction = a > _mae_smallCnt ? 1 : -1;
        for (int n = Math.Abs(a - _mae_smallCnt); n > 0; n--)
        {
            if (direction == 1) Row_Down();
            else Row_Up();
        }
        _mae_smallCnt = a;
    }

    // The top row moves below the bottom one and shows the next items.
    private void Row_Down()
    {
        float y = _page[_page_Hai_Max * _width_cnt].Transform.LocalPosition.Y - _page_Height - _page_Height_Yohaku;
        for (int j = 0; j < _width_cnt; j++)
        {
            int k = _page_Hai_Small * _width_cnt + j;
            page_Nakami(k, _page_Nam_Small + _height_cnt * _width_cnt + j);
            Move_Y(k, y);
        }
        int small = _page_Hai_Small;
        _page_Hai_Max = small;
        _page_Hai_Small = small == _height_cnt - 1 ? 0 : small + 1;
        _page_Nam_Small += _width_cnt;
    }

    // The bottom row moves above the top one and shows the items before.
    private void Row_Up()
    {
        float y = _page[_page_Hai_Small * _width_cnt].Transform.LocalPosition.Y + _page_Height + _page_Height_Yohaku;
        for (int j = 0; j < _width_cnt; j++)
        {
            int k = _page_Hai_Max * _width_cnt + j;
            page_Nakami(k, _page_Nam_Small - _width_cnt + j);
            Move_Y(k, y);
        }
        int max = _page_Hai_Max;
        _page_Hai_Small = max;
        _page_Hai_Max = max == 0 ? _height_cnt - 1 : max - 1;
        _page_Nam_Small -= _width_cnt;
    }

    private void Move_Y(int k, float y)
    {
        var t = _page[k].Transform;
        t.LocalPosition = new Vector3(t.LocalPosition.X, y, 0);
    }
}
