using System.Numerics;
using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>The plain gauge: its width follows the value at once.</summary>
public class Bar : Behaviour
{
    public GameObject? _objBar;
    public float _memori_width;
    public float _memori_up;
    public float _jikan_max;
    public float _jikan_cnt;

    protected override void Awake() => _memori_width = _objBar?.Transform.LocalScale.X ?? 0;

    public void SetBar(float v)
    {
        _jikan_max = v;
        // A maximum of 0 or less has nothing to show: the bar stays empty rather than infinitely wide.
        _memori_up = v > 0 ? _memori_width / v : 0;
    }

    public void SetCnt(float v)
    {
        _jikan_cnt = v < 0 ? 0 : MathF.Min(v, _jikan_max);
        cntBar();
    }

    public void cntBar()
    {
        if (_objBar is null) return;
        var s = _objBar.Transform.LocalScale;
        _objBar.Transform.LocalScale = new Vector3(MathF.Max(0, _memori_up * _jikan_cnt), s.Y, 0);
    }
}
