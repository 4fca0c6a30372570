/*
 * Drives the cat as a small state machine: _move is the action and _move_cnt the steps left in it.
 * Move_Set draws an action at random and starts its first walk; when a walk or wait ends, Update
 * receives its code from _tw, and code 0 leads to Move_Next, which plays the next step or makes a
 * new choice. Codes 1 and 2 end the serving of a dish and the angry pose. The dog reads
 * _ryouri_put and _move through the getters and calls Cat_Ikari when it is caught.
 */
using System.Numerics;
using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// The kitchen cat: visits the kitchen's spots (the fryer and the pot only when those tools are owned),
/// strolls, and now and then puts a dish on the floor, which the dog may try to steal.
/// </summary>
public class Cat_Manager : Behaviour
{
    public Inu_Manager? _inu_Manager;
    /// <summary>The cat's draw-order group: every sprite under it takes the group's order.</summary>
    public GameObject? _ani_sortingGroup;
    public GameObject? _ani_Main;
    public GameObject[] _ani_Obj = Array.Empty<GameObject>();
    public GameObject[] _kigu_Obj = Array.Empty<GameObject>();
    public GameObject[] _targetObj = Array.Empty<GameObject>();
    public float _target_L;
    public float _target_R;
    /// <summary>
    /// 0 is the stroll and 1 to 6 are the other actions. The dog is caught only if it finds 0 here
    /// when it reaches the dish.
    /// </summary>
    public int _move;
    public int _move_cnt;
    public float _wark_speed;
    public int _move_ani;
    public int _sort_back = 3;
    public int _sort_front = 10;
    /// <summary>
    /// True from the end of the serving wait until the cat chooses to fetch the dish back.
    /// </summary>
    public bool _ryouri_put;
    /// <summary>The running walk or wait, so that it can be stopped.</summary>
    public Animal_Motion _tw = new();
    public List<int> _move_gloop = new();

    private SpriteRenderer[] _sorted = Array.Empty<SpriteRenderer>();
    /// <summary>
    /// Starts at a value no draw order here uses, so the first Sort call is not skipped.
    /// </summary>
    private int _sort = int.MinValue;

    private static IRandomSource Rng => GameRandom.Source;

    protected override void Start()
    {
        Animal_Move.Hide_All(_ani_Obj);
        if (_ani_sortingGroup is not null)
        {
            var list = new List<SpriteRenderer>();
            // Inactive sprites are included, so a pose that is hidden now has the right order when
            // it shows later.
            _ani_sortingGroup.GetComponentsInChildren(list, includeInactive: true);
            _sorted = list.ToArray();
        }
        _target_L = Spot(7).X;
        _target_R = Spot(8).X;
        Prop(2, false);
        _move_gloop = new List<int>();
        int pot = DateManager.Kigu_Lv[4];
        // A tool outside levels 1 to 5 loses both its entry in the draw and its prop, so the cat
        // is not sent to it.
        if (pot >= 1 && pot <= 5) _move_gloop.Add(1);
        else Prop(4, false);
        int fryer = DateManager.Kigu_Lv[6];
        if (fryer >= 1 && fryer <= 5) _move_gloop.Add(0);
        else Prop(5, false);
        // Entries 2 and 3 both mean a stroll, and 6 and 7 both mean the dish, which doubles their
        // odds: with both tools owned each pair has 2 chances in 8 and each other entry 1 in 8.
        _move_gloop.AddRange(new[] { 2, 3, 4, 5, 6, 7 });
        Move_Set();
    }

    public bool Get_Ryouri_put() => _ryouri_put;

    public int Get_Move() => _move;

    /// <summary>
    /// A spot that is not set counts as the origin.
    /// </summary>
    private Vector3 Spot(int i) => (uint)i < (uint)_targetObj.Length && _targetObj[i] is not null ? _targetObj[i].Transform.LocalPosition : Vector3.Zero;

    private void Prop(int i, bool show)
    {
        if ((uint)i < (uint)_kigu_Obj.Length && _kigu_Obj[i] is not null) Animal_Move.Set_Shown(_kigu_Obj[i], show);
    }

    private void Sort(int order)
    {
        if (order == _sort) return;
        _sort = order;
        foreach (var r in _sorted) r.SortingOrder = order;
    }

    private void Pose(int i)
    {
        // Remembered so that Move_Next and Cat_Ikari can hide this pose; showing a pose does not
        // hide the one before it.
        _move_ani = i;
        Animal_Move.Show(_ani_Obj, i, true);
    }

    private void Wait(float s, int code) => _tw.Wait(s, code);

    protected override void Update()
    {
        // Step gives -1 while nothing has ended, which matches no case.
        switch (_tw.Step())
        {
            case 0: Move_Next(); break;
            case 1:
                // The dish is down: the dog may try for it.
                _ryouri_put = true;
                // Clears the dog's mark of having tried, so each dish allows one new attempt.
                _inu_Manager?.Set_Nusumi_chareng(false);
                Animal_Move.Show(_ani_Obj, 11, false);
                _move_cnt = 0;
                Move_Set();
                break;
            case 2:
                Animal_Move.Show(_ani_Obj, 9, false);
                _move_cnt = 0;
                Move_Set();
                break;
        }
    }

    private void Walk(int pose, Vector3 target)
    {
        // Without the cat's object no walk starts, so no code comes to bring the next step.
        if (_ani_Main is null) return;
        var t = _ani_Main.Transform;
        var to = new Vector3(target.X, target.Y, 0);
        _move_ani = pose;
        Animal_Move.Face(_ani_Obj, pose, t.LocalPosition.X, to.X);
        // Measured in x and y only; 4 units take 6 s.
        float d = Vector2.Distance(new Vector2(t.LocalPosition.X, t.LocalPosition.Y), new Vector2(to.X, to.Y));
        _tw.Walk(t, to, Animal_Move.Per_Unit * d, 0);
        Pose(pose);
    }

    private static float Long_Wait() => Rng.Range(5.0f, 15.0f);

    /// <summary>Picks one of the choice entries and walks there.</summary>
    public void Move_Set()
    {
        if (_move_gloop.Count == 0) return;
        int entry = _move_gloop[Rng.Range(0, _move_gloop.Count)];
        switch (entry)
        {
            case 0: _move = 1; _move_cnt = 2; Walk(5, Spot(0)); break;
            case 1: _move = 2; _move_cnt = 2; Walk(5, Spot(1)); break;
            case 2:
            case 3:
                _move = 0; _move_cnt = 0;
                Walk(5, new Vector3(Rng.Range(_target_L, _target_R), Spot(7).Y, 0));
                break;
            case 4: _move = 3; _move_cnt = 3; Walk(5, Spot(2)); break;
            case 5: _move = 4; _move_cnt = 1; Walk(5, Spot(3)); break;
            default:
                if (_ryouri_put)
                {
                    _move = 6; _move_cnt = 3;
                    // Cleared before the walk, not on arrival: a dog about to try gives up at its
                    // next check, although the dish's prop still shows.
                    _ryouri_put = false;
                    Walk(5, Spot(5));
                }
                else
                {
                    _move = 5; _move_cnt = 3;
                    Walk(5, Spot(4));
                }
                break;
        }
    }

    /// <summary>After a wait or a walk: the next step of the behaviour, or a new choice.</summary>
    public void Move_Next()
    {
        Animal_Move.Show(_ani_Obj, _move_ani, false);
        if (_move_cnt == 0)
        {
            Move_Set();
            return;
        }
        switch (_move, _move_cnt)
        {
            case (1, 2): Sort(_sort_front); Prop(5, false); AudioManager.Instance?.PlaySE("Se30", 0); Pose(4); Wait(Long_Wait(), 0); break;
            // Returns rather than breaks, here and in the other closing steps, because Move_Set
            // has already set the new action's count and the decrement below would skip its first
            // step.
            case (1, 1): Sort(_sort_back); Prop(5, true); _move_cnt = 0; Move_Set(); return;
            case (2, 2): Sort(_sort_front); Prop(4, false); Pose(3); Wait(Long_Wait(), 0); break;
            case (2, 1): Sort(_sort_back); Prop(4, true); _move_cnt = 0; Move_Set(); return;
            case (3, 3): Sort(_sort_front); Prop(3, false); Pose(2); Wait(Long_Wait(), 0); break;
            case (3, 2):
                // One time in three the count goes back to 3 and the decrement makes it 2, so this
                // 2 s step plays again; otherwise it falls to 1 and the visit ends.
                if (Rng.Range(0, 3) == 0) _move_cnt = 3;
                Pose(1); Wait(2.0f, 0);
                break;
            case (3, 1): Sort(_sort_back); Prop(3, true); _move_cnt = 0; Move_Set(); return;
            case (4, 1): Pose(6); Wait(Long_Wait(), 0); break;
            case (5, 3): Prop(0, false); Pose(7); Wait(2.0f, 0); break;
            case (5, 2): Prop(0, true); Walk(8, Spot(5)); break;
            case (5, 1):
                Prop(2, true);
                Pose(11);
                // Code 1 rather than 0, so the dish is open to the dog only after these 2 s,
                // though its prop shows at once.
                Wait(2.0f, 1);
                _move_cnt--;
                return;
            // Fetching the dish: its prop goes, the cat carries on to spot 9 in pose 8, then walks
            // to spot 7 in pose 5 and chooses anew.
            case (6, 3): Prop(2, false); Pose(11); Wait(1.0f, 0); break;
            case (6, 2): Walk(8, Spot(9)); break;
            case (6, 1): Walk(5, Spot(7)); break;
            default: _move_cnt = 0; Move_Set(); return;
        }
        _move_cnt--;
    }

    /// <summary>The cat caught the dog: it stops what it was doing and is angry for 3 s.</summary>
    public void Cat_Ikari()
    {
        _tw.Kill();
        Animal_Move.Show(_ani_Obj, _move_ani, false);
        Pose(9);
        // The interrupted action is not resumed: code 2 hides pose 9, sets the count to 0 and
        // makes a new choice.
        _tw.Wait(3.0f, 2);
    }
}
