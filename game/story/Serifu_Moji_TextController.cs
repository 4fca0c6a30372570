using System.Numerics;
using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// The dialogue player: plays one script at a time over the current screen. The speaker's portrait and the
/// speech bubble slide in, the lines type out while the portrait's mouth moves, taps complete a line or turn
/// the page, an optional question takes an answer, then both slide out and "Serifu_End" goes by name to the
/// object that started the script. A script asked for while another plays waits and plays after it closes,
/// so every starter is answered.
/// </summary>
public class Serifu_Moji_TextController : TextController
{
    private const float Char_Speed = 500f;
    private const float Bood_Speed = 300f;
    private const float Arrive = 0.01f;
    private const float Same_Place = 0.00001f;

    /// <summary>The canvas switch.</summary>
    public Serifu_Manager? _serifu_Manager;

    /// <summary>The cat's pose objects, by pose number.</summary>
    public GameObject[] _Char0 = [];

    /// <summary>The player's pose objects, by pose number.</summary>
    public GameObject[] _Char1 = [];

    /// <summary>The pose lists by speaker.</summary>
    public GameObject[][] _char_obj_list = [];

    /// <summary>The mouth animators by speaker and pose (null where a pose has none).</summary>
    public Animator?[][] _char_Ani_list = [];

    /// <summary>The name plate.</summary>
    public Text? _text_Name;

    /// <summary>The speech bubble, shown while a script plays.</summary>
    public GameObject? _bood;

    /// <summary>The question window.</summary>
    public Serifu_Message_Window? _serifu_MessageWindow;

    /// <summary>The portrait holder that slides.</summary>
    public Transform? _Char_Anime;

    /// <summary>Marks the portrait holder's off-screen start.</summary>
    public Transform? _target_Char_Start_Obj;

    public Vector3 _target_Char_Start;
    public Vector3 _target_Char_End;

    /// <summary>Where the portrait holder is heading; null when it stands still.</summary>
    public Vector3? _target_Char;

    /// <summary>The bubble holder that slides.</summary>
    public Transform? _bood_Obj;

    /// <summary>Marks the bubble holder's off-screen start.</summary>
    public Transform? _target_Bood_Start_Obj;

    public Vector3 _target_Bood_Start;
    public Vector3 _target_Bood_End;

    /// <summary>Where the bubble holder is heading; null when it stands still.</summary>
    public Vector3? _target_Bood;

    /// <summary>The one-time set-up is done.</summary>
    public bool _start_chk;

    /// <summary>The object that started the script and is answered when it closes.</summary>
    public GameObject? _end_messageObj;

    /// <summary>The answer: -1, or the pressed button's index.</summary>
    public int _btn_nam = -1;

    // Scripts asked for while one plays, in the order asked.
    private readonly Queue<(GameObject? Starter, Serifu_List Script)> _waiting = new();

    // A script is on screen from Serifu_Set until its close (a held script never closes: the next one replaces it).
    private bool _playing;

    // The close is answering its starter: a script asked for from inside "Serifu_End" waits its turn.
    private bool _closing;

    /// <summary>True from the start of a script until its close.</summary>
    public bool IsPlaying => _playing;

    /// <summary>Scripts waiting for the current one to close.</summary>
    public int WaitingCount => _waiting.Count;

    protected override void Update()
    {
        Typing_Step();
        // The portrait's arrival does nothing more; the bubble's starts the first line or closes the dialogue.
        if (_Char_Anime is not null) Slide(_Char_Anime, ref _target_Char, Char_Speed);
        if (_bood_Obj is not null && Slide(_bood_Obj, ref _target_Bood, Bood_Speed)) Bood_Arrived();
    }

    // Moves a holder toward its target; true on the frame it arrives.
    private static bool Slide(Transform holder, ref Vector3? target, float speed)
    {
        if (target is not Vector3 to) return false;
        var pos = holder.LocalPosition;
        var d = to - pos;
        float len = d.Length();
        float step = speed * Time.DeltaTime;
        holder.LocalPosition = len <= step || len == 0 ? to : pos + d * (step / len);
        if (Vector3.Distance(holder.LocalPosition, to) >= Arrive) return false;
        target = null;
        return true;
    }

    private void Bood_Arrived()
    {
        _bood_move = false;
        if (!_kaiwa_start) SetNextLine();
        else if (_kaiwa_end) Close();
    }

    /// <summary>
    /// Plays a script; "Serifu_End" goes to message_obj when it closes. While another script is on screen
    /// this one waits and plays once that one has closed. A malformed script, or one whose speaker or pose has
    /// no portrait, is refused with one logged error and its starter is answered at once.
    /// </summary>
    public void Serifu_Set(GameObject? message_obj, Serifu_List my_list)
    {
        string? why = my_list is null ? "no script" : Refused(my_list);
        if (why is not null)
        {
            Log.Error($"Serifu_Moji_TextController: script refused: {why}");
            if (my_list is null || my_list.End == 1) Answer(message_obj, -1);
            return;
        }
        Serifu_List script = my_list!;
        if (_playing || _closing)
        {
            // A held script (no "End" 1) waits for no one: the new one replaces it.
            if (_closing || _end == 1)
            {
                _waiting.Enqueue((message_obj, script));
                return;
            }
            Hide_Pose();
        }
        Play(message_obj, script);
    }

    private string? Refused(Serifu_List s)
    {
        if (s.Malformed is string m) return m;
        First_Set();
        if ((uint)s.Char >= (uint)_char_obj_list.Length) return $"speaker {s.Char} has no portrait";
        var poses = _char_obj_list[s.Char];
        if ((uint)s.Ani >= (uint)poses.Length || poses[s.Ani] is null) return $"speaker {s.Char} has no pose {s.Ani}";
        return null;
    }

    // The scene places both holders on screen; the first script moves them to their starts.
    private void First_Set()
    {
        if (_start_chk) return;
        _start_chk = true;
        if (_bood_Obj is not null)
        {
            _target_Bood_Start = _target_Bood_Start_Obj?.LocalPosition ?? _bood_Obj.LocalPosition;
            _target_Bood_End = _bood_Obj.LocalPosition;
            _bood_Obj.LocalPosition = _target_Bood_Start;
        }
        if (_Char_Anime is not null)
        {
            _target_Char_Start = _target_Char_Start_Obj?.LocalPosition ?? _Char_Anime.LocalPosition;
            _target_Char_End = _Char_Anime.LocalPosition;
            _Char_Anime.LocalPosition = _target_Char_Start;
        }
        _bood?.SetActive(false);
        _char_obj_list = [_Char0, _Char1];
        _char_Ani_list = new Animator?[_char_obj_list.Length][];
        for (int c = 0; c < _char_obj_list.Length; c++)
        {
            var poses = _char_obj_list[c];
            _char_Ani_list[c] = new Animator?[poses.Length];
            for (int a = 0; a < poses.Length; a++)
            {
                if (poses[a] is null) continue;
                _char_Ani_list[c][a] = poses[a].Transform.Find("Kao/Mouth")?.GameObject.GetComponent<Animator>();
                poses[a].SetActive(false);
            }
        }
    }

    private void Play(GameObject? message_obj, Serifu_List my_list)
    {
        _playing = true;
        _end_messageObj = message_obj;
        _btn_nam = -1;
        _kaiwa_start = false;
        _kaiwa_end = false;
        if (_serifu_Manager is not null) _serifu_Manager.Syoki_Set();

        _char = my_list.Char;
        _end = my_list.End;
        _ani = my_list.Ani;
        _serifu = [.. my_list.Serifu];
        _queChk = my_list.QueChk;
        _queMoji = my_list.QueMoji;
        _queBtn = [.. my_list.QueBtn];

        _char_obj_list[_char][_ani].SetActive(true);
        _bood?.SetActive(true);

        var lines = new string[_serifu.Length];
        for (int i = 0; i < lines.Length; i++) lines[i] = Serifu_Date_Manager.Char_Serifu(_serifu[i]);
        Syoki_Set(lines);
        // The plate stays for every speaker; the player has no name in English and Chinese, so theirs is empty.
        if (_text_Name is not null) _text_Name.Value = Serifu_Date_Manager.Char_Name(_char);

        _bood_move = true;
        _target_Bood = _target_Bood_End;
        _target_Char = _target_Char_End;
        if (_bood_Obj is null || Vector3.DistanceSquared(_bood_Obj.LocalPosition, _target_Bood_End) < Same_Place * Same_Place)
        {
            // Already in place: no arrival will come to start the first line.
            _bood_move = false;
            _target_Bood = null;
            SetNextLine();
        }
    }

    /// <summary>A tap on the dialogue's tap area: every tap sounds, then the typewriter takes it.</summary>
    public override void Btn_Put()
    {
        AudioManager.Instance?.PlaySE("Se0", 0f);
        base.Btn_Put();
    }

    /// <summary>The tap after the last line: the question, or the slide-out, or (no "End" 1) the last line stays.</summary>
    public override void Btn_Exit()
    {
        if (_queChk != 0)
        {
            Exit_End();
            return;
        }
        if (_end == 1) Slide_Out();
    }

    protected override void Exit_End()
    {
        if (_queChk != 1) return;
        var captions = new string[_queBtn.Length];
        for (int i = 0; i < captions.Length; i++) captions[i] = Serifu_Date_Manager.Char_Btn(_queBtn[i]);
        _serifu_MessageWindow?.Window_Set(Serifu_Date_Manager.Char_Question(_queMoji), captions, GameObject);
    }

    /// <summary>The question's answer: the pressed button's index.</summary>
    public void Message_Btn_Nam(int nam)
    {
        _btn_nam = nam;
        if (_end == 1) Slide_Out();
    }

    private void Slide_Out()
    {
        _target_Char = _target_Char_Start;
        _target_Bood = _target_Bood_Start;
        _kaiwa_end = true;
        if (_bood_Obj is null) Close();
    }

    private void Close()
    {
        _kaiwa_end = false;
        _bood?.SetActive(false);
        Hide_Pose();
        if (_serifu_Manager is not null) _serifu_Manager.End_Set();
        _playing = false;
        _closing = true;
        try
        {
            Answer(_end_messageObj, _btn_nam);
        }
        finally
        {
            _closing = false;
        }
        _end_messageObj = null;
        if (_waiting.Count > 0 && !_playing)
        {
            var (starter, script) = _waiting.Dequeue();
            Play(starter, script);
        }
    }

    private static void Answer(GameObject? starter, int nam)
    {
        // A starter gone by now gets nothing.
        if (starter is null || starter.IsDestroyed) return;
        starter.SendMessage("Serifu_End", nam);
    }

    private void Hide_Pose()
    {
        if ((uint)_char < (uint)_char_obj_list.Length && (uint)_ani < (uint)_char_obj_list[_char].Length)
            _char_obj_list[_char][_ani]?.SetActive(false);
    }

    protected override void Char_Open() => Mouth(1);

    protected override void Char_Close() => Mouth(0);

    private void Mouth(int ugoki)
    {
        if ((uint)_char >= (uint)_char_Ani_list.Length) return;
        var poses = _char_Ani_list[_char];
        if ((uint)_ani < (uint)poses.Length) poses[_ani]?.SetInteger("Ugoki", ugoki);
    }
}
