using System.Numerics;
using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// The kitchen dog, the order courier: it barks and walks out after an order was cooked and stays away
/// while an order is being delivered; otherwise it idles in random poses and tries, once per dish, to
/// steal the kitchen cat's dish.
/// </summary>
public class Inu_Manager : Behaviour
{
    public Cat_Manager? _cat_Manager;
    public GameObject? _ani_Main;
    public GameObject[] _ani_Obj = Array.Empty<GameObject>();
    public GameObject[] _targetObj = Array.Empty<GameObject>();

    public int _move;
    public int _move_cnt;
    public int _move_ani;
    public float _time_small = 10.0f;
    public float _time_big = 30.0f;
    /// <summary>The pending wait or walk.</summary>
    public Animal_Motion _tw = new();
    private readonly Animal_Motion _bark = new();
    public bool _nusumi_chareng;
    public bool _haitatu;

    private static IRandomSource Rng => GameRandom.Source;

    protected override void Start()
    {
        Animal_Move.Hide_All(_ani_Obj);
        if (DateManager.Tyuto_Chk[8] == 0) return;
        if (haitatu_chk()) return;
        Move_Set();
    }

    /// <summary>True (and the dog away) while any slot is being delivered.</summary>
    public bool haitatu_chk()
    {
        for (int i = 0; i < DateManager.Kya_Irai_HaiGyo; i++)
            if (DateManager.Kya_Irai[i, DateManager.Kya_Col_State] == DateManager.Kya_State_Delivering)
            {
                _haitatu = true;
                return true;
            }
        return false;
    }

    /// <summary>The cat serves a new dish: the dog may try again.</summary>
    public void Set_Nusumi_chareng(bool chk) => _nusumi_chareng = chk;

    private void Pose(int i)
    {
        _move_ani = i;
        Animal_Move.Show(_ani_Obj, i, true);
    }

    protected override void Update()
    {
        Done(_bark.Step());
        Done(_tw.Step());
    }

    // What happens when a wait or walk ends: 0 the next step; the others finish one step of an action.
    private void Done(int code)
    {
        switch (code)
        {
            case 0: Move_Next(); break;
            case 1: _move = 6; _move_cnt = 2; Move_Next(); break;
            case 2: _cat_Manager?.Cat_Ikari(); _move = 5; _move_cnt = 1; Move_Next(); break;
            case 3: Animal_Move.Show(_ani_Obj, 4, false); Move_Set(); break;
            case 4: AudioManager.Instance?.PlaySE("Se27", 0); Pose(7); break;
            case 5:
                Animal_Move.Show(_ani_Obj, 7, false);
                _move_ani = 8;
                if (_targetObj.Length > 0) wark_set(_targetObj[0].Transform.LocalPosition);
                break;
        }
    }

    /// <summary>Chooses the next idle pose, or a theft try when the cat's dish is out.</summary>
    public void Move_Set()
    {
        if (_haitatu) return;
        float delay;
        if (_cat_Manager is not null && _cat_Manager.Get_Ryouri_put() && !_nusumi_chareng)
        {
            _nusumi_chareng = true;
            _move = 4;
            _move_cnt = 1;
            _move_ani = 9;
            delay = Rng.Range(3.0f, 6.0f);
        }
        else
        {
            int r = Rng.Range(0, 3);
            _move = r;
            _move_ani = r;
            delay = r == 2 ? 2f : Rng.Range(_time_small, _time_big);
            _move_cnt = 0;
        }
        _tw.Wait(delay, 0);
        Pose(_move_ani);
    }

    /// <summary>After a wait or a walk: the next step of the action, or a new choice.</summary>
    public void Move_Next()
    {
        Animal_Move.Show(_ani_Obj, _move_ani, false);
        if (_move_cnt == 0)
        {
            Move_Set();
            return;
        }
        switch (_move)
        {
            case 3:
                // Out on the delivery: the dog stays away for the rest of the visit.
                _move_cnt--;
                break;
            case 4:
                if (_cat_Manager is null || !_cat_Manager.Get_Ryouri_put())
                {
                    Move_Set();
                    return;
                }
                Pose(3);
                if (_cat_Manager.Get_Move() != 0)
                    _tw.Wait(2f, 1);
                else
                    _tw.Wait(1f, 2);
                _move_cnt--;
                break;
            case 5:
                Pose(4);
                _move_cnt = 0;
                _tw.Wait(3f, 3);
                break;
            case 6:
                if (_move_cnt == 2)
                {
                    Pose(5);
                    _tw.Wait(1f, 0);
                }
                else
                {
                    Pose(6);
                    _tw.Wait(3f, 0);
                }
                _move_cnt--;
                break;
            default:
                _move_cnt = 0;
                Move_Set();
                break;
        }
    }

    /// <summary>The courier leaves: a bark, then the walk out of the kitchen.</summary>
    public void Haitatu_Start()
    {
        _tw.Kill();
        Animal_Move.Hide_All(_ani_Obj);
        _haitatu = true;
        _move = 3;
        _move_cnt = 1;
        _bark.Wait(0.2f, 4);
        _tw.Wait(1.5f, 5);
    }

    /// <summary>Walks to the target's (x, y), facing the way it goes, then takes the next step.</summary>
    public void wark_set(Vector3 target)
    {
        if (_ani_Main is null) return;
        var t = _ani_Main.Transform;
        var to = new Vector3(target.X, target.Y, 0);
        var from = new Vector2(t.LocalPosition.X, t.LocalPosition.Y);
        float d = Vector2.Distance(from, new Vector2(to.X, to.Y));
        Animal_Move.Face(_ani_Obj, _move_ani, from.X, to.X);
        _tw.Walk(t, to, Animal_Move.Per_Unit * d, 0);
        Pose(_move_ani);
    }
}
