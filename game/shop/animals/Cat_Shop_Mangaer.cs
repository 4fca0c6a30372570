/*
 * Runs the cat as a loop on one timer. Move_Set picks a state and starts a wait or walk, Update
 * steps it, and end code 0 leads to Move_Next, which hides the last pose and plays a remaining
 * step or picks again. _move holds the state (0 out, 1 entering, 2 strolling, 3 leaving, 4
 * resting), _move_cnt the steps still to come.
 */
using System.Numerics;
using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>The shop's cat: comes in, sits, strolls, rests and leaves again; still and hidden until the shop tutorial introduces it.</summary>
public class Cat_Shop_Mangaer : Behaviour
{
    public GameObject? _ani_Main;
    public GameObject[] _ani_Obj = Array.Empty<GameObject>();
    public GameObject[] _targetObj = Array.Empty<GameObject>();
    public float _target_L;
    public float _target_R;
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
        // Stands in as the previous state for the first Move_Set: 0 or 3 counts as out.
        _move = Rng.Range(0, 5);
        Animal_Move.Hide_All(_ani_Obj);
        _target_R = Spot(0).X;
        _target_L = Spot(1).X;
        if (DateManager.Tyuto_Chk[2] == 1) Move_Set();
    }

    private Vector3 Spot(int i) => (uint)i < (uint)_targetObj.Length ? _targetObj[i].Transform.LocalPosition : Vector3.Zero;

    private void Pose(int i)
    {
        // Recorded even while out, because Move_Next hides the pose named here.
        _move_ani = i;
        // Pose 0 of the "out" state is never shown: the cat is away.
        if (_move != 0) Animal_Move.Show(_ani_Obj, i, true);
    }

    private void Wait(int pose, float s)
    {
        Pose(pose);
        _tw.Wait(s, 0);
    }

    private void Walk(int pose, Vector3 to)
    {
        if (_ani_Main is null) return;
        var t = _ani_Main.Transform;
        _move_ani = pose;
        Animal_Move.Face(_ani_Obj, pose, t.LocalPosition.X, to.X);
        _tw.Walk(t, to, Animal_Move.Per_Unit * Vector3.Distance(t.LocalPosition, to), 0);
        Pose(pose);
    }

    /// <summary>Chooses and starts the next state (also called by the tutorial): out or coming in when out, else stroll, rest or leave.</summary>
    public void Move_Set()
    {
        // Reads the state that just ended, so it must run before _move is overwritten: after 3 the
        // draw is 0 or 1, after 1 it is 2 to 4.
        bool out_ = _move == 0 || _move == 3;
        _move = out_ ? Rng.Range(0, 2) : Rng.Range(2, 5);
        var t = _ani_Main?.Transform.LocalPosition ?? Vector3.Zero;
        switch (_move)
        {
            case 0: _move_cnt = 0; Wait(0, Rng.Range(10.0f, 25.0f)); break;
            case 1:
            {
                _move_cnt = 1;
                int ms = GameEngine.Require().Services.Clock.Now.Millisecond;
                Walk(ms % 3 == 0 ? 3 : 1, Spot(3));
                break;
            }
            case 2: _move_cnt = 0; Walk(1, new Vector3(Rng.Range(_target_L, _target_R), t.Y, t.Z)); break;
            case 3: _move_cnt = 0; Walk(1, Spot(2)); break;
            default: _move_cnt = 0; Wait(0, Rng.Range(2.0f, 5.0f)); break;
        }
    }

    public void Move_Next()
    {
        Animal_Move.Show(_ani_Obj, _move_ani, false);
        if (_move_cnt == 0)
        {
            Move_Set();
            return;
        }
        // Once the cat has come in, pose 2 holds for 2 seconds; the count then drops to 0, so the
        // next end calls Move_Set.
        if (_move_cnt == 1 && _move == 1) Wait(2, 2.0f);
        _move_cnt--;
    }
}
