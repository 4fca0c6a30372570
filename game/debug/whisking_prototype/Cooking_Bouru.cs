/*
 * Shakes the bowl by moving its local position toward _target in Update. Syoki_Set fills the level
 * tables first, Bouru_Move_Start picks a level and starts a shake, and each arrival counts _cnt
 * down to choose the next target. Bouru_Move_Stop drops the shake and sends the bowl back to rest.
 * A _target of Vector3.Zero means there is nothing to move to.
 */
using System.Numerics;
using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>The prototype's bowl: a fast turn jolts it to two random points near its rest position and back.</summary>
public class Cooking_Bouru : Behaviour
{
    public Cream_Gloop? _cream_Gloop;
    public Vector3 _target;
    public Vector3 _startTransform;
    public bool _move;
    public float _speed = 1;
    public int _cnt;
    public int[] _yureCntLV = new int[3];
    public float[] _yurehaba = new float[3];
    public int _yureLV;

    protected override void Start() => _startTransform = Transform.LocalPosition;

    public void Syoki_Set(int nam)
    {
        for (int i = 0; i < 3; i++)
        {
            // A nam of 6 gives limits 2, 4, 6 and widths 0.05, 0.1, 0.15, so in Bouru_Move_Start
            // turn 1 is level 0, turns 2 and 3 level 1, later ones level 2.
            _yureCntLV[i] = nam / 3 * (i + 1);
            _yurehaba[i] = 0.05f * (i + 1);
        }
        _yureLV = 0;
    }

    public void Bouru_Move_Start(float nam)
    {
        _move = true;
        _cnt = 3;
        _yureLV = nam < _yureCntLV[0] ? 0 : nam < _yureCntLV[1] ? 1 : 2;
        New_Target();
    }

    public void Bouru_Move_Stop()
    {
        _move = false;
        _target = _startTransform;
    }

    private void New_Target()
    {
        var random = GameObject.Engine.Services.Random;
        float h = _yurehaba[_yureLV];
        _target = _startTransform + new Vector3(random.Range(-h, h), random.Range(-h, h), 0);
    }

    protected override void Update()
    {
        if (_target == Vector3.Zero) return;
        var p = Transform.LocalPosition;
        var to = _target - p;
        float step = _speed * Time.DeltaTime;
        float d = to.Length();
        Transform.LocalPosition = d <= step ? _target : p + to / d * step;
        // Local with local: the bowl rests wherever its parent stands.
        if (Vector3.Distance(Transform.LocalPosition, _target) >= 0.01f) return;
        if (!_move)
        {
            _target = Vector3.Zero;
            return;
        }
        // _cnt starts at 3: the first arrival picks a second random point, the next heads for
        // rest, and the third ends the shake and lets the cream settle.
        int was = _cnt;
        _cnt--;
        if (was == 2) _target = _startTransform;
        else if (was == 1)
        {
            _target = Vector3.Zero;
            _cream_Gloop?.Move_End_Set();
        }
        else New_Target();
    }
}
