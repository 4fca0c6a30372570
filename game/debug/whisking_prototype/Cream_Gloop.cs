/*
 * Scales and spins the cream. Move_Start_Set picks a size limit by level and starts the growth,
 * Move_End_Set starts the shrinking, and Update moves the scale until it meets its limit and sets
 * _move_Stop. Spinning is separate: both calls switch it on, reaching a limit leaves it on, and
 * only Move_Stop_Set switches it off. Syoki_Set must fill the level limits before the first
 * Move_Start_Set.
 */
using System.Numerics;
using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>The prototype's cream: fast turns swell it by level, a good turn lets it settle; it spins while stirred.</summary>
public class Cream_Gloop : Behaviour
{
    public MoveRotation? _cream_MoveRotation;
    public MoveRotation? _suji_MoveRotation;
    public float _start_Scale;
    public float _start_ScaleZ;
    public float[] _end_Scale = { 1.03f, 1.05f, 1.08f };
    public float _speed = 0.5f;
    public bool _move_big;
    public bool _move_Stop = true;
    public int _end_Lv;
    public int[] _end_Lv_cnt = new int[3];

    protected override void Start()
    {
        _start_Scale = Transform.LocalScale.X;
        _start_ScaleZ = Transform.LocalScale.Z;
    }

    public void Syoki_Set(int nam)
    {
        for (int i = 0; i < 3; i++) _end_Lv_cnt[i] = nam / 3 * (i + 1);
        _end_Lv = 0;
    }

    public void Move_Start_Set(int nam)
    {
        _move_big = true;
        _move_Stop = false;
        // With limits 2 and 4 from Syoki_Set(6), nam 1 grows to 1.03, 3 to 1.05 and 5 to 1.08.
        _end_Lv = nam < _end_Lv_cnt[0] ? 0 : nam < _end_Lv_cnt[1] ? 1 : 2;
        Cream_Move();
    }

    public void Move_End_Set()
    {
        _move_big = false;
        _move_Stop = false;
        Cream_Move();
    }

    public void Move_Stop_Set()
    {
        _move_Stop = true;
        Spin(false);
    }

    public void Clear_Set() => Move_Stop_Set();

    public void Cream_Move() => Spin(true);

    private void Spin(bool on)
    {
        if (_cream_MoveRotation is not null) _cream_MoveRotation.Enabled = on;
        if (_suji_MoveRotation is not null) _suji_MoveRotation.Enabled = on;
    }

    protected override void Update()
    {
        if (_move_Stop) return;
        float s = Transform.LocalScale.X;
        float step = _speed * Time.DeltaTime;
        if (_move_big)
        {
            // At 0.5 per second, growing from 1 to 1.03 takes about 0.06 s; a step past the limit
            // is cut back to it.
            s += step;
            float end = _end_Scale[_end_Lv];
            if (s >= end)
            {
                s = end;
                _move_Stop = true;
            }
        }
        else
        {
            s -= step;
            if (s <= _start_Scale)
            {
                s = _start_Scale;
                _move_Stop = true;
            }
        }
        Transform.LocalScale = new Vector3(s, s, _start_ScaleZ);
    }
}
