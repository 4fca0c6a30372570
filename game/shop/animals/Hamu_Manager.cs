/*
 * Plays the hamster's behaviours as short chains of waits and walks on one timer. Move_Set draws 0
 * to 9, starts the first step and sets _move_cnt to the number of steps that follow. When Update
 * sees a step end, Move_Next hides its pose and plays the step for (_move, _move_cnt), or draws
 * again at 0. Start fills _target_X before Move_Set because walks take their goals from it.
 */
using System.Numerics;
using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>The shop's hamster: idles and walks along the floor; still and hidden until the shop tutorial introduces it.</summary>
public class Hamu_Manager : Behaviour
{
    public GameObject? _hamu_Main;
    public GameObject[] _hamu_Obj = Array.Empty<GameObject>();
    public GameObject[] _targetObj = Array.Empty<GameObject>();
    public float[] _target_X = Array.Empty<float>();
    public int _move;
    public int _move_cnt;
    public float _wark_speed;
    public int _move_ani;

    private readonly Animal_Motion _tw = new();

    protected override void Update()
    {
        if (_tw.Step() == 0) Move_Next();
    }

    private static IRandomSource Rng => GameRandom.Source;

    protected override void Start()
    {
        Animal_Move.Hide_All(_hamu_Obj);
        _target_X = new float[_targetObj.Length];
        for (int i = 0; i < _targetObj.Length; i++) _target_X[i] = _targetObj[i].Transform.LocalPosition.X;
        if (_hamu_Main is not null && _target_X.Length >= 2)
        {
            var p = _hamu_Main.Transform.LocalPosition;
            // Starts at a random X between the first two targets, keeping the height and setting Z
            // to 0.
            _hamu_Main.Transform.LocalPosition = new Vector3(Rng.Range(_target_X[0], _target_X[1]), p.Y, 0);
        }
        if (DateManager.Tyuto_Chk[2] == 1) Move_Set();
    }

    private void Pose(int i)
    {
        _move_ani = i;
        Animal_Move.Show(_hamu_Obj, i, true);
    }

    private void Wait(int pose, float s)
    {
        Pose(pose);
        _tw.Wait(s, 0);
    }

    private void Walk(int pose, float x)
    {
        if (_hamu_Main is null) return;
        var t = _hamu_Main.Transform;
        _move_ani = pose;
        Animal_Move.Face(_hamu_Obj, pose, t.LocalPosition.X, x);
        var p = t.LocalPosition;
        // Only X changes, so the X gap sets the time: from 5 to 2 is 3 units times Per_Unit.
        _tw.Walk(t, new Vector3(x, p.Y, p.Z), Animal_Move.Per_Unit * Math.Abs(x - p.X), 0);
        Pose(pose);
    }

    private float Floor_X() => _target_X.Length >= 2 ? Rng.Range(_target_X[0], _target_X[1]) : 0f;

    /// <summary>Chooses and starts the next behaviour (also called by the tutorial).</summary>
    public void Move_Set()
    {
        _move = Rng.Range(0, 10);
        switch (_move)
        {
            case 0: case 7: case 9: _move_cnt = 0; Walk(4, Floor_X()); break;
            // The longest chain: pose 2, a walk to the third target at count 2, then a sound and
            // pose 7 at count 1.
            case 1: _move_cnt = 2; Wait(2, 2.0f); break;
            case 2: _move_cnt = 0; Wait(2, 2.0f); break;
            case 3: _move_cnt = 1; Wait(2, 1.5f); break;
            case 4: _move_cnt = 0; Wait(0, Rng.Range(3.0f, 7.0f)); break;
            case 5: _move_cnt = 1; Wait(0, 2.0f); break;
            default: _move_cnt = 0; Wait(6, Rng.Range(3.0f, 7.0f)); break;
        }
    }

    public void Move_Next()
    {
        Animal_Move.Show(_hamu_Obj, _move_ani, false);
        if (_move_cnt == 0)
        {
            Move_Set();
            return;
        }
        switch (_move, _move_cnt)
        {
            case (1, 2): Walk(5, _target_X.Length > 2 ? _target_X[2] : 0f); break;
            case (1, 1): AudioManager.Instance?.PlaySE("Se26", 0); Wait(7, 2.0f); break;
            case (3, 1): Wait(3, 2.0f); break;
            case (5, 1): Wait(1, 1.5f); break;
            // Returns before the decrement below, which would otherwise lower the count Move_Set
            // has just set for the new chain.
            default: _move_cnt = 0; Move_Set(); return;
        }
        _move_cnt--;
    }
}
