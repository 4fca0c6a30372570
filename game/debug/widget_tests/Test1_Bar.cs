using Brindlewick.Engine;
using Brindlewick.Game;

namespace MyFile;

/// <summary>The gauge test: the plain gauge fills by one a frame beside an animated one.</summary>
public class Test1_Bar : Behaviour
{
    public Bar? _bar;
    public BarMove? _barMove;
    public int _bar_cnt = 50;

    protected override void Start()
    {
        _bar?.SetBar(100);
        _bar?.SetCnt(_bar_cnt);
        _barMove?.SetBar(100, 1, 10);
        _barMove?.SetCnt(50);
    }

    protected override void Update()
    {
        _bar_cnt++;
        _bar?.SetCnt(_bar_cnt);
    }
}
