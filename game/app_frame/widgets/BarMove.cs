using System.Numerics;
using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// An animated horizontal gauge: the bar's x scale shows a value of 0..maximum and follows its target
/// by a fixed step per frame.
/// </summary>
public class BarMove : Behaviour
{
    private GameObject _objBar;
    private float _memori_width;
    private float _memori_up;
    private float _jikan_max;
    private float _jikan_cnt;
    private float _jikan_genzai;
    private float _speed;

    protected override void Awake() => _memori_width = _objBar.Transform.LocalScale.X;

    /// <summary>Maximum v, step s per frame; the shown value and the target start at syoki (at most v).</summary>
    public void SetBar(float v, float s, float syoki)
    {
        _jikan_max = v;
        _jikan_genzai = _jikan_cnt = MathF.Min(syoki, v);
        _speed = s;
        // A gauge of maximum 0 has nothing to show: it stays empty.
        _memori_up = v > 0 ? _memori_width / v : 0;
        BarSet();
    }

    /// <summary>A new target, kept inside 0..maximum.</summary>
    public void SetCnt(float v) => _jikan_cnt = v < 0 ? 0 : MathF.Min(v, _jikan_max);

    /// <summary>True when the shown value has reached the target.</summary>
    public bool BarMoveChk() => _jikan_genzai == _jikan_cnt;

    protected override void Update()
    {
        if (_jikan_genzai == _jikan_cnt) return;
        if (_jikan_genzai < _jikan_cnt) _jikan_genzai = MathF.Min(_jikan_genzai + _speed, _jikan_cnt);
        else _jikan_genzai = MathF.Max(_jikan_genzai - _speed, _jikan_cnt);
        BarSet();
    }

    private void BarSet()
    {
        var t = _objBar.Transform;
        t.LocalScale = new Vector3(_memori_up * _jikan_genzai, t.LocalScale.Y, 0);
    }
}
