using System.Numerics;
using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// The die-cutting stage ("Cooking_8Katanuki"): the cutter wanders about the current mark on the dough
/// sheet and covers it once every two legs; a press while it is within 0.1 of the mark cuts a piece
/// and carries it to the tray, a press elsewhere costs 5 s. The last piece sends the tray off and clears.
/// </summary>
public class Cook_Katanuki_Mangaer : Cook_Keisyou
{
    public GameObject? _kiji_Gloop;
    public float[] _time_max = Array.Empty<float>();
    public float _time_cnt;
    public float _time_miss = 5;
    public GameObject?[] _kataObj_Gloop_0 = Array.Empty<GameObject?>();
    public GameObject?[] _kataObj_Gloop_3 = Array.Empty<GameObject?>();
    public GameObject?[] _target_Gloop_0 = Array.Empty<GameObject?>();
    public GameObject?[] _target_Gloop_3 = Array.Empty<GameObject?>();
    public Sprite?[] _recipe0_Ana_Sprite = Array.Empty<Sprite?>();
    public Sprite?[] _recipe3_Ana_Sprite = Array.Empty<Sprite?>();
    public GameObject?[] _kiji0_Gloop = Array.Empty<GameObject?>();
    public GameObject?[] _kiji3_Gloop = Array.Empty<GameObject?>();
    public GameObject?[] _ana0_Gloop = Array.Empty<GameObject?>();
    public GameObject?[] _ana3_Gloop = Array.Empty<GameObject?>();
    public GameObject? _tepanObj;
    public GameObject?[] _ita = Array.Empty<GameObject?>();
    public GameObject? _kiji;
    public ParticleSystem? _particle_Kira;
    public GameObject? _kataObj;
    public GameObject?[] _target_Gloop = Array.Empty<GameObject?>();
    public GameObject? _kiji_Pre, _ana_Pre;
    public int _kata_max;
    public int _kata_cnt;
    public Sequence? _sequence;
    public float _doSpeed = 1;
    public GameObject? _btn_katanuki;
    public MessageWindow_Mangaer? _messageWindow_Mangaer;

    // Set from a press until the cutter is looping again: a second press in the same showing does nothing.
    private bool _pressed;
    private Tween? _approach;

    // The loop leg under way. The wander runs for the whole stage, so its legs are played here in place
    // (linear, scaled time, starting where the cutter stands when the leg first moves, like a tween)
    // rather than as a new sequence each leg: a steady frame allocates nothing. `_sequence` stays null.
    private bool _legRunning, _legStarted, _legBack;
    private float _legTime;
    private Vector3 _legFrom, _legTo;
    private Action? _approachEnd;

    protected override void Start()
    {
        _kigu_nam = 2;
        syoki_Set();
    }

    public override void syoki_Set()
    {
        base.syoki_Set();
        recipe_set();
        _btn_katanuki?.SetActive(false);
        _kata_cnt = 0;
        Time_Set(Date_Recipe.Time_Katanuki[_recipe_nam]);
        _time_max = time_max;
        if (_kiji_Gloop is not null) _kiji_Gloop.Transform.DoScale(1f, 0.5f).OnComplete(move_kata);
        else move_kata();
        _kata_max = _target_Gloop.Length;
    }

    private void recipe_set()
    {
        bool donut = _recipe_nam == 3;
        int k = donut ? Static_Date_Kaihatu.Item3_Kata : Static_Date_Kaihatu.Item0_Kata;
        _target_Gloop = donut ? _target_Gloop_3 : _target_Gloop_0;
        var other = donut ? _target_Gloop_0 : _target_Gloop_3;
        if (other.Length > 0 && other[0]?.Transform.Parent is { } otherParent) GameObject.Destroy(otherParent.GameObject);

        var holes = donut ? _recipe3_Ana_Sprite : _recipe0_Ana_Sprite;
        var hole = (uint)k < (uint)holes.Length ? holes[k] : null;
        foreach (var mark in _target_Gloop)
            if (mark?.GetComponent<SpriteRenderer>() is { } r && hole is not null) r.Sprite = hole;

        _kataObj = Pick(donut ? _kataObj_Gloop_3 : _kataObj_Gloop_0, k);
        if (_kataObj is not null)
        {
            _kataObj.SetActive(true);
            _kataObj.Transform.LocalPosition = new Vector3(0, 0, -0.123f);
        }
        _kiji_Pre = Pick(donut ? _kiji3_Gloop : _kiji0_Gloop, k);
        _ana_Pre = Pick(donut ? _ana3_Gloop : _ana0_Gloop, k);
        _kiji_Pre?.SetActive(false);
        _ana_Pre?.SetActive(false);

        if (_ita.Length > 1) GameObject.Destroy(_ita[donut ? 0 : 1]);
        foreach (var g in donut ? _kataObj_Gloop_0 : _kataObj_Gloop_3) GameObject.Destroy(g);
        foreach (var g in donut ? _kiji0_Gloop : _kiji3_Gloop) GameObject.Destroy(g);
        foreach (var g in donut ? _ana0_Gloop : _ana3_Gloop) GameObject.Destroy(g);
    }

    // Keeps element k and destroys the others.
    private static GameObject? Pick(GameObject?[] all, int k)
    {
        GameObject? kept = null;
        for (int i = 0; i < all.Length; i++)
        {
            if (i == k) kept = all[i];
            else GameObject.Destroy(all[i]);
        }
        return kept;
    }

    private Vector3 Target => _target_Gloop[_kata_cnt]?.Transform.LocalPosition ?? Vector3.Zero;

    private static float Wander() => GameRandom.Source.Range(-0.3f, 0.3f);

    // The approach to the current mark: a second off it, then the loop; the button shows on arrival.
    private void move_kata()
    {
        if (_kataObj is null || _kata_cnt >= _target_Gloop.Length) return;
        float rx = Wander(), ry = Wander();
        var t = Target;
        _approachEnd ??= approach_end;
        _approach = _kataObj.Transform.DoLocalMove(new Vector3(t.X - rx, t.Y - ry, 0), 1f).OnComplete(_approachEnd);
    }

    private void approach_end()
    {
        _approach = null;
        if (_game_end_chk) return;
        _pressed = false;
        _btn_katanuki?.SetActive(true);
        move_start();
    }

    // A leg off the mark by fresh offsets; its end starts the leg back onto the mark.
    private void move_start()
    {
        if (_kataObj is null) return;
        var t = Target;
        Leg_Begin(new Vector3(t.X - Wander(), t.Y - Wander(), t.Z), back: false);
    }

    private void move_end()
    {
        if (_kataObj is null) return;
        Leg_Begin(Target, back: true);
    }

    private void Leg_Begin(Vector3 to, bool back)
    {
        _legTo = to;
        _legBack = back;
        _legTime = 0;
        _legStarted = false;
        _legRunning = true;
    }

    private void Leg_Stop() => _legRunning = false;

    protected override void Update()
    {
        if (!_legRunning) return;
        if (_kataObj is null || _kataObj.IsDestroyed)
        {
            Leg_Stop();
            return;
        }
        float dt = Time.DeltaTime;
        if (dt <= 0f) return;
        var cutter = _kataObj.Transform;
        // The leg takes its start on its first moving frame, as a tween takes its start value.
        if (!_legStarted)
        {
            _legStarted = true;
            _legFrom = cutter.LocalPosition;
        }
        float d = float.IsFinite(_doSpeed) && _doSpeed > 0 ? _doSpeed : 0f;
        _legTime += dt;
        // Steps of 1/60 s do not sum exactly to whole seconds; this much short of the end is the end.
        bool done = _legTime >= d - 1e-5f;
        float f = done || d <= 0 ? 1f : _legTime / d;
        cutter.LocalPosition = _legFrom * (1f - f) + _legTo * f;
        if (!done) return;
        _legRunning = false;
        if (_legBack) move_start();
        else move_end();
    }

    /// <summary>The cut button: good within 0.1 of the mark (depth included), else a miss.</summary>
    public void Btn_Nuku()
    {
        if (_pressed || _game_end_chk || _kataObj is null || _kata_cnt >= _target_Gloop.Length) return;
        _pressed = true;
        _sequence?.Kill();
        _sequence = null;
        Leg_Stop();
        _btn_katanuki?.SetActive(false);
        float d = Vector3.Distance(_kataObj.Transform.LocalPosition, Target);
        if (d < 0.1f) _kataObj.Transform.DoLocalMoveZ(0, 0.5f).OnComplete(katanuki_ok);
        else katanuki_ng();
    }

    private void katanuki_ok()
    {
        if (_kataObj is null) return;
        var cutter = _kataObj.Transform;
        cutter.DoLocalMoveZ(-0.21f, 0.5f);
        if (_ana_Pre is not null && _kiji is not null)
        {
            var hole = GameObject.Instantiate(_ana_Pre, _kiji.Transform);
            var w = cutter.Position;
            hole.Transform.Position = new Vector3(w.X, w.Y, -0.21f);
            hole.SetActive(true);
        }
        var mark = _target_Gloop[_kata_cnt];
        mark?.SetActive(false);
        var m = mark?.Transform.LocalPosition ?? Vector3.Zero;
        var p = m - (_kiji?.Transform.LocalPosition ?? Vector3.Zero) + (_tepanObj?.Transform.LocalPosition ?? Vector3.Zero);
        cutter.DoLocalMove(new Vector3(p.X, p.Y, -0.21f), 1f).OnComplete(() =>
        {
            if (_kiji_Pre is not null && _tepanObj is not null)
            {
                var piece = GameObject.Instantiate(_kiji_Pre, _tepanObj.Transform);
                piece.Transform.Position = cutter.Position;
                piece.SetActive(true);
            }
            _kata_cnt++;
            if (_kata_cnt < _kata_max)
            {
                move_kata();
                return;
            }
            _kataObj.SetActive(false);
            if (_tepanObj is null)
            {
                clear_chk();
                return;
            }
            var tray = _tepanObj.Transform;
            var seq = Tweens.Sequence().SetTarget(tray);
            seq.Append(tray.DoLocalMoveZ(-1f, 0.5f));
            seq.Append(tray.DoLocalMove(new Vector3(0, -1.55f, -1f), 1f));
            seq.AppendCallback(clear_chk);
        });
    }

    private void katanuki_ng()
    {
        Miss_Set(_time_miss);
        Stage_Alert.Show(ref _messageWindow_Mangaer, 4);
        Tweens.DelayedCall(0.5f, move_kata, unscaled: true).SetTarget(Transform);
    }

    private void clear_chk()
    {
        if (_game_end_chk) return;
        _particle_Kira?.Play();
        _time_cnt = _time_Chk_Manager?.Get_time_now() ?? 0;
        Game_Clear_Chk();
    }

    /// <summary>The time limit: the failure; the cutter may wander on, but the button never returns.</summary>
    public override void Send_Message_Time_Chk_End() => over_chk();

    private void over_chk() => base.Send_Message_Time_Chk_End();

    protected override void Input_Off() => _btn_katanuki?.SetActive(false);

    /// <summary>The debug clear button: grades at once with the time so far.</summary>
    public void Btn_Test_Clear() => clear_chk();
}
