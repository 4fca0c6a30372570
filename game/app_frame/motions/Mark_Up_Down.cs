using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>A marker that bobs up and down for ever, half a second each way.</summary>
public class Mark_Up_Down : Behaviour
{
    private float _myY_Up = 15;
    private float _myY_Down = -15;

    protected override void Start() =>
        Transform.DoLocalMoveY(_myY_Up, 0.5f).OnComplete(Bob);

    // Down then up again, looping: each loop starts where the last one ended, at the top.
    private void Bob() =>
        Tweens.Sequence()
            .Append(Transform.DoLocalMoveY(_myY_Down, 0.5f))
            .Append(Transform.DoLocalMoveY(_myY_Up, 0.5f))
            .SetLoops(-1);
}
