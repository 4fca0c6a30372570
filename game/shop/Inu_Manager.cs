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
    public Tween? _tw;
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

    private void Wait(float s, Action a)
    {
        _tw?.Kill();
        _tw = Animal_Move.Wait(this, s, a);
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
        Wait(delay, Move_Next);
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
                    Wait(2f, () => { _move = 6; _move_cnt = 2; Move_Next(); });
                else
                    Wait(1f, () => { _cat_Manager?.Cat_Ikari(); _move = 5; _move_cnt = 1; Move_Next(); });
                _move_cnt--;
                break;
            case 5:
                Pose(4);
                _move_cnt = 0;
                Wait(3f, () => { Animal_Move.Show(_ani_Obj, 4, false); Move_Set(); });
                break;
            case 6:
                if (_move_cnt == 2)
                {
                    Pose(5);
                    Wait(1f, Move_Next);
                }
                else
                {
                    Pose(6);
                    Wait(3f, Move_Next);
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
        _tw?.Kill();
        if (_ani_Main is not null) _ani_Main.Transform.DoKill();
        Animal_Move.Hide_All(_ani_Obj);
        _haitatu = true;
        _move = 3;
        _move_cnt = 1;
        Animal_Move.Wait(this, 0.2f, () =>
        {
            AudioManager.Instance?.PlaySE("Se27", 0);
            Pose(7);
        });
        _tw = Animal_Move.Wait(this, 1.5f, () =>
        {
            Animal_Move.Show(_ani_Obj, 7, false);
            _move_ani = 8;
            if (_targetObj.Length > 0) wark_set(_targetObj[0].Transform.LocalPosition);
        });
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
        t.DoLocalMove(to, Animal_Move.Per_Unit * d).OnComplete(Move_Next);
        Pose(_move_ani);
    }
}
