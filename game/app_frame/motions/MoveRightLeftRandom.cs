/*
 * Steps the object along local x in each Update, towards lower x for Right and higher x for Left.
 * Once x is beyond _endX, Restart draws a new speed and height and puts it back at _startX.
 */
using System.Numerics;
using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>Drifts its object sideways by a random speed per frame and starts over at a random height past its end.</summary>
public class MoveRightLeftRandom : Behaviour
{
    public enum MoveType
    {
        Right = 0,
        Left = 1,
    }

    private MoveType _type = MoveType.Right;
    private float _speed_Max = 5;
    private float _speed_Smal = 1;
    private int _startX;
    private int _endX;
    private int _smallY;
    private int _bigY;

    private float _speed;

    protected override void Start() => Restart();

    private void Restart()
    {
        _speed = GameRandom.Source.Range(_speed_Smal, _speed_Max);
        int y = GameRandom.Source.Range(_smallY, _bigY);
        Transform.LocalPosition = new Vector3(_startX, y, 0);
    }

    protected override void Update()
    {
        var p = Transform.LocalPosition;
        if (_type == MoveType.Right)
        {
            // The test comes before the step: with _endX -300 and speed 4, x = -300 still moves to
            // -304, and the next Update restarts.
            if (p.X < _endX)
            {
                Restart();
                return;
            }
            p.X -= _speed;
        }
        else
        {
            if (p.X > _endX)
            {
                Restart();
                return;
            }
            p.X += _speed;
        }
        Transform.LocalPosition = new Vector3(p.X, p.Y, 0);
    }
}
