using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>A tween try: a 5-s move started by a 0-s callback, killed by name after 1 s.</summary>
public class Test_Mangaer : Behaviour
{
    public GameObject? _testObj;
    public GameObject? _target;
    public Tween? tw;

    protected override void Start()
    {
        tw = Tweens.DelayedCall(0, Begin_Move, unscaled: true).SetTarget(Transform);
        Invoke(nameof(test), 1);
    }

    private void Begin_Move()
    {
        if (_testObj is null || _target is null) return;
        tw = _testObj.Transform.DoLocalMove(_target.Transform.LocalPosition, 5);
    }

    private void test() => tw?.Kill();
}
