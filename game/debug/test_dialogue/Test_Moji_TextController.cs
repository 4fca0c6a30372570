/*
 * Plays scripted dialogue lines in a box that slides into view with a posed character. Start
 * records the slide positions, hides the poses and calls start_Set, which picks a script by
 * _cnt_nam and hands it to Serifu_Set. Update then advances the typing and both slides, and the
 * box's arrival drives the next stage. Depending on _queChk, Btn_Exit ends the script, asks the
 * question or goes on to the next script; serifu_End slides everything out when _end is 1 and
 * otherwise calls start_Set.
 */
using System.Numerics;
using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// The test bench of the dialogue player: starts by itself and plays the three test scripts in a row, asking
/// its one question through its own window. It has no caller and sends no "Serifu_End".
/// </summary>
public class Test_Moji_TextController : TextController
{
    private const float Char_Speed = 3.5f;
    private const float Bood_Speed = 300f;
    private const float Arrive = 0.01f;
    private const float Same_Place = 0.00001f;

    public GameObject[] _Char0 = Array.Empty<GameObject>();
    public GameObject[] _Char1 = Array.Empty<GameObject>();
    public Animator?[] _Ani0 = Array.Empty<Animator?>();
    public Animator?[] _Ani1 = Array.Empty<Animator?>();
    public GameObject[][] _char_obj_list = Array.Empty<GameObject[]>();
    public Animator?[][] _char_Ani_list = Array.Empty<Animator?[]>();
    public Text? _text_Name;
    public GameObject? _bood;
    public Test_MessageWindow? _test_MessageWindow;
    public GameObject? _Char_Anime;
    public GameObject? _target_Char_Start_Obj;
    public Vector3 _target_Char_Start, _target_Char_End, _target_Char;
    public GameObject? _bood_Obj;
    public GameObject? _target_Bood_Start_Obj;
    public Vector3 _target_Bood_Start, _target_Bood_End, _target_Bood;
    public int _cnt_nam;

    protected override void Start()
    {
        // start_Set comes last because Serifu_Set needs the end positions and the pose table that
        // the calls before it fill.
        syoki_set_Target();
        _bood?.SetActive(false);
        syoki_Set_Char();
        start_Set();
    }

    private void syoki_set_Target()
    {
        // The end positions are where the holders stand in the scene, so they must be read before
        // the last two lines move the holders to their start.
        if (_bood_Obj is not null) _target_Bood_End = _bood_Obj.Transform.LocalPosition;
        if (_Char_Anime is not null) _target_Char_End = _Char_Anime.Transform.LocalPosition;
        if (_target_Bood_Start_Obj is not null) _target_Bood_Start = _target_Bood_Start_Obj.Transform.LocalPosition;
        if (_target_Char_Start_Obj is not null) _target_Char_Start = _target_Char_Start_Obj.Transform.LocalPosition;
        if (_bood_Obj is not null) _bood_Obj.Transform.LocalPosition = _target_Bood_Start;
        if (_Char_Anime is not null) _Char_Anime.Transform.LocalPosition = _target_Char_Start;
    }

    private void syoki_Set_Char()
    {
        _char_obj_list = new[] { _Char0, _Char1 };
        _char_Ani_list = new Animator?[_char_obj_list.Length][];
        for (int c = 0; c < _char_obj_list.Length; c++)
        {
            // The animator table mirrors the pose table index for index, so _char and _ani address
            // both; a pose without a Mouth child leaves null there.
            _char_Ani_list[c] = new Animator?[_char_obj_list[c].Length];
            syoki_Set_Mouth(c);
            foreach (var pose in _char_obj_list[c]) pose?.SetActive(false);
        }
        _Ani0 = _char_Ani_list[0];
        _Ani1 = _char_Ani_list[1];
    }

    private void syoki_Set_Mouth(int c)
    {
        var poses = _char_obj_list[c];
        for (int a = 0; a < poses.Length; a++)
            _char_Ani_list[c][a] = poses[a]?.Transform.Find("Mouth")?.GameObject.GetComponent<Animator>();
    }

    /// <summary>Plays the next test script, if one is left.</summary>
    public void start_Set()
    {
        var script = _cnt_nam switch
        {
            0 => Test_Language_List.My_List_0,
            1 => Test_Language_List.My_List_1,
            2 => Test_Language_List.My_List_2,
            _ => null,
        };
        // It counts past the last script too: once 0, 1 and 2 are used, script is null and later
        // calls change nothing but the counter.
        _cnt_nam++;
        if (script is not null) Serifu_Set(script);
    }

    /// <summary>
    /// The cast to uint turns a negative index into a huge one, -1 into 4294967295, so one
    /// comparison per index refuses both ends and Pose becomes null.
    /// </summary>
    private GameObject? Pose => (uint)_char < (uint)_char_obj_list.Length && (uint)_ani < (uint)_char_obj_list[_char].Length
        ? _char_obj_list[_char][_ani]
        : null;

    public void Serifu_Set(Serifu_List list)
    {
        _char = list.Char;
        _end = list.End;
        _ani = list.Ani;
        _serifu = list.Serifu.ToArray();
        _queChk = list.QueChk;
        _queMoji = list.QueMoji;
        _queBtn = list.QueBtn.ToArray();
        Pose?.SetActive(true);
        _bood?.SetActive(true);
        var lines = new string[_serifu.Length];
        for (int i = 0; i < lines.Length; i++) lines[i] = Test_Language_List.Char_Serifu(_serifu[i]);
        Syoki_Set(lines);
        if (_text_Name is not null) _text_Name.Value = Test_Language_List.Char_Name(_char);
        _bood_move = true;
        _target_Char = _target_Char_End;
        _target_Bood = _target_Bood_End;
        // A box left in place by the script before has no way to slide, so the line starts here.
        // Clearing the target keeps the next Update from reporting an arrival for it.
        if (_bood_Obj is not null && Vector3.Distance(_bood_Obj.Transform.LocalPosition, _target_Bood_End) < Same_Place)
        {
            _bood_move = false;
            _target_Bood = Vector3.Zero;
            SetNextLine();
        }
    }

    protected override void Update()
    {
        Typing_Step();
        target_move_char();
        target_move_bood();
    }

    /// <summary>
    /// Moves holder one step toward target and returns true only on the frame it arrives;
    /// Vector3.Zero marks no pending slide, which is why arrival resets it. At speed 300 and a 0.02
    /// s frame the step is 6: from 100 away it covers 6/100 of d, from 4 away it lands on target.
    /// </summary>
    private static bool Slide(GameObject holder, ref Vector3 target, float speed)
    {
        if (target == Vector3.Zero) return false;
        var pos = holder.Transform.LocalPosition;
        var d = target - pos;
        float len = d.Length();
        float step = speed * Time.DeltaTime;
        holder.Transform.LocalPosition = len <= step || len == 0 ? target : pos + d * (step / len);
        if (Vector3.Distance(holder.Transform.LocalPosition, target) >= Arrive) return false;
        target = Vector3.Zero;
        return true;
    }

    private void target_move_char()
    {
        if (_Char_Anime is not null) Slide(_Char_Anime, ref _target_Char, Char_Speed);
    }

    private void target_move_bood()
    {
        if (_bood_Obj is null || !Slide(_bood_Obj, ref _target_Bood, Bood_Speed)) return;
        _bood_move = false;
        // _kaiwa_start tells the first slide in from later arrivals, and _kaiwa_end, set by
        // serifu_End, marks the slide out.
        if (!_kaiwa_start)
        {
            _kaiwa_start = true;
            SetNextLine();
        }
        else if (_kaiwa_end)
        {
            _kaiwa_end = false;
            _bood?.SetActive(false);
            Pose?.SetActive(false);
        }
    }

    // The tap plays no sound here.
    public override void Btn_Put() => base.Btn_Put();

    public override void Btn_Exit()
    {
        if (_queChk == 0) serifu_End();
        else Exit_End();
    }

    protected override void Char_Open() => Mouth(1);

    protected override void Char_Close() => Mouth(0);

    private void Mouth(int v)
    {
        if ((uint)_char < (uint)_char_Ani_list.Length && (uint)_ani < (uint)_char_Ani_list[_char].Length)
            _char_Ani_list[_char][_ani]?.SetInteger("Ugoki", v);
    }

    protected override void Exit_End()
    {
        // The window gets this GameObject as receiver, so its answer comes back by name to
        // Message_Btn_Nam and from there to serifu_End.
        if (_queChk == 1)
        {
            var caps = new string[_queBtn.Length];
            for (int i = 0; i < caps.Length; i++) caps[i] = Test_Language_List.Char_Btn(_queBtn[i]);
            _test_MessageWindow?.Window_Set(Test_Language_List.Char_Question(_queMoji), caps, GameObject);
        }
        else start_Set();
    }

    protected override void Btn_Snd()
    {
    }

    /// <summary>The question window's answer; the index is not kept.</summary>
    public void Message_Btn_Nam(int index) => serifu_End();

    private void serifu_End()
    {
        if (_end != 1)
        {
            // Hidden before start_Set, because Serifu_Set overwrites _char and _ani and Pose would
            // then point at the new script's pose.
            Pose?.SetActive(false);
            start_Set();
            return;
        }
        _target_Char = _target_Char_Start;
        _target_Bood = _target_Bood_Start;
        _kaiwa_end = true;
    }
}
