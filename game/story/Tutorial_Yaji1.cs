using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// An idle hint arrow beside a drag handle: it shows once the handle has gone unheld for 2.5 s, and hides the
/// moment the player takes hold of it.
/// </summary>
public class Tutorial_Yaji1 : Behaviour
{
    /// <summary>The handle watched.</summary>
    public MouseDragArea_Handoru? _mouseDragArea_Handoru;

    /// <summary>The arrow.</summary>
    public GameObject? _yaji;

    /// <summary>Idle seconds left before the arrow shows.</summary>
    public float _houti_cnt;

    public float _houti_max = 2.5f;

    /// <summary>Armed: the arrow follows the handle.</summary>
    public bool _move;

    // The handle was held last frame: only the first held frame restarts the idle time.
    private bool _held;

    protected override void Start()
    {
        _yaji?.SetActive(true);
        _move = true;
    }

    protected override void Update()
    {
        if (!_move) return;
        if (_mouseDragArea_Handoru is not null && _mouseDragArea_Handoru.Get_on_chk())
        {
            if (_held) return;
            _held = true;
            _houti_cnt = _houti_max;
            _yaji?.SetActive(false);
            return;
        }
        _held = false;
        _houti_cnt -= Time.DeltaTime;
        if (_houti_cnt < 0 && _yaji is not null && !_yaji.ActiveSelf) _yaji.SetActive(true);
    }

    /// <summary>Arms (true) or disarms (false) the arrow; either way it hides and the idle time starts again.</summary>
    public void Move_Set(bool chk)
    {
        _move = chk;
        _houti_cnt = _houti_max;
        _held = false;
        _yaji?.SetActive(false);
    }
}
