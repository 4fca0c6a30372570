/*
 * Slides the object along its parent's Y axis between _downY and _topY. Awake puts it at the edge
 * it leaves from, and Update moves it once _start is Auto, set by Start_Set or Syoki_Set. Crossing
 * the far edge flips _type when _loop is set, otherwise destroys the object.
 */
using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>Moves its object up or down at a speed per second; turns at its bounds when looping, else vanishes there.</summary>
public class MoveDestroyUpDown : Behaviour
{
    public enum MoveType
    {
        Up = 0,
        Down = 1,
    }

    public enum StartMoveType
    {
        Auto = 0,
        Manual = 1,
    }

    private MoveType _type = MoveType.Up;
    private StartMoveType _start = StartMoveType.Manual;
    private float _speed;
    private float _topY;
    private float _downY;
    private bool _loop;

    private Transform _myTransform;

    protected override void Awake()
    {
        _myTransform = Transform;
        var p = _myTransform.LocalPosition;
        // Moving down begins at the top bound, moving up at the bottom one.
        p.Y = _type == MoveType.Down ? _topY : _downY;
        _myTransform.LocalPosition = p;
    }

    public void Start_Set() => _start = StartMoveType.Auto;

    /// <summary>
    /// Sets direction, start mode, speed and bounds without moving the object; a move or start
    /// other than 0 or 1 keeps the current setting.
    /// </summary>
    public void Syoki_Set(int move, int start, float speed, float topY, float downY)
    {
        if (move == 1) _type = MoveType.Down;
        else if (move == 0) _type = MoveType.Up;
        if (start == 1) _start = StartMoveType.Manual;
        else if (start == 0) _start = StartMoveType.Auto;
        _speed = speed;
        _topY = topY;
        _downY = downY;
    }

    protected override void Update()
    {
        if (_start == StartMoveType.Manual) return;
        var p = _myTransform.LocalPosition;
        if (_type == MoveType.Down)
        {
            // Scaled by frame time: a speed of 60 over a 0.02 s frame moves 1.2 units.
            p.Y -= _speed * Time.DeltaTime;
            _myTransform.LocalPosition = p;
            if (p.Y < _downY)
            {
                if (_loop) _type = MoveType.Up;
                else GameObject.Destroy(GameObject);
            }
        }
        else
        {
            p.Y += _speed * Time.DeltaTime;
            _myTransform.LocalPosition = p;
            if (p.Y > _topY)
            {
                // The position is not clamped, so the way back begins slightly beyond the bound.
                if (_loop) _type = MoveType.Down;
                else GameObject.Destroy(GameObject);
            }
        }
    }
}
