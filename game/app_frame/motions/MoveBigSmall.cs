/*
 * Pulses the object's scale by multiplying a running value each frame. PyoStart, or _auto at
 * Start, sets the two flags Update reads. Each finished shrink begins another growth or clears
 * _moveScalse, which leaves Update idle.
 */
using System.Numerics;
using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>A grow-and-shrink pulse that draws the eye to a change; stepped once per frame by a factor.</summary>
public class MoveBigSmall : Behaviour
{
    private bool _loop;
    private int _cntMax;
    private bool _auto;
    private float _bigScalse = 1.5f;
    private float _startScalse = 1f;
    private float _speed = 0.05f;

    private int _cnt;
    private float _big_speed;
    private float _small_speed;
    private float _thisScalse;
    private bool _moveScalse;
    private bool _moveBig;

    protected override void Awake()
    {
        _big_speed = 1 + _speed;
        _small_speed = 1 - _speed;
    }

    protected override void Start()
    {
        Transform.LocalScale = new Vector3(_startScalse);
        _thisScalse = _startScalse;
        if (_auto) _moveScalse = _moveBig = true;
    }

    protected override void Update()
    {
        if (!_moveScalse) return;
        // This is the scale written last frame, so a turn comes one step late: with 1.5 and a
        // speed of 0.05, 1.551 is seen, one more step makes 1.629, then it shrinks.
        float shown = Transform.LocalScale.X;
        if (_moveBig)
        {
            _thisScalse *= _big_speed;
            if (shown > _bigScalse) _moveBig = false;
        }
        else
        {
            _thisScalse *= _small_speed;
            if (shown < _startScalse)
            {
                // The last shrink step lands below the start scale; resetting keeps that error out
                // of the next pulse.
                _thisScalse = _startScalse;
                if (_loop)
                {
                    _moveBig = true;
                }
                else
                {
                    // A _cntMax of 0 or 1 both give one pulse.
                    _cnt++;
                    if (_cnt < _cntMax) _moveBig = true;
                    else _moveScalse = false;
                }
            }
        }
        Transform.LocalScale = new Vector3(_thisScalse);
    }

    /// <summary>
    /// A call in mid-pulse grows on from the current scale.
    /// </summary>
    public void PyoStart() => _moveScalse = _moveBig = true;

    public void Set_BigScalse(float nam) => _bigScalse = nam;

    public void Set_SartScalse(float nam) => _startScalse = nam;

    public void Set_Speed(float nam)
    {
        _speed = nam;
        _big_speed = 1 + _speed;
        _small_speed = 1 - _speed;
    }
}
