using System.Numerics;
using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// The rolling stage ("Cooking_1Menbo"): each stroke of the pin from beyond one line to beyond the
/// other adds to the dough by how close to the centre it runs; past 1800 the stage clears. Strokes
/// within 0.3 s of the last good one add nothing, and every third of them costs 8 s.
/// </summary>
public class Cook_Menbo_Mangaer : Cook_Keisyou
{
    public GameObject? _kiji_Gloop;
    public GameObject? _kiji_Obj;
    public Menbou? _menbou;
    public Collider2D? _menbo_Box;
    public ParticleSystem? _kira;

    public bool _tuka_chk = true;
    public int _kiji_cnt;
    public int _kiji_max = 1800;
    public Vector2 _sca = new(1.1f, 1.3f);
    public Vector2 _haba;
    public float[] _time_max = Array.Empty<float>();
    public float _time_cnt;
    public float _time_miss = 8;
    public float _move_time_cnt;
    public float _move_time_max = 0.3f;
    public int _move_hayai_cnt;
    public int _move_hayai_max = 3;
    public bool _move_yure;
    public MessageWindow_Mangaer? _messageWindow_Mangaer;

    protected override void Start()
    {
        _kigu_nam = 1;
        syoki_Set();
    }

    public override void syoki_Set()
    {
        base.syoki_Set();
        _tuka_chk = true;
        _kiji_cnt = 0;
        var s = _kiji_Obj?.Transform.LocalScale ?? Vector3.One;
        _haba = new Vector2((_sca.X - s.X) / _kiji_max, (_sca.Y - s.Y) / _kiji_max);
        _move_time_cnt = 0;
        _move_hayai_cnt = 0;
        Time_Set(Date_Recipe.Time_Kiji);
        _time_max = time_max;
        _menbou?.Menbou_Move(true);
        _time_Chk_Manager?.Move_Set(true);
    }

    // Kept, so that a shake allocates no new callback.
    private Action? _shake_End;

    private void Shake_End() => _move_yure = false;

    protected override void Update() => _move_time_cnt += Time.DeltaTime;

    /// <summary>The pin's report while beyond a stroke line: chk true below the lower line, false above the upper.</summary>
    public virtual void menbou_Chk(bool chk, float myX)
    {
        if (_game_end_chk || chk == _tuka_chk) return;
        _tuka_chk = chk;

        if (_move_time_cnt < _move_time_max)
        {
            _move_hayai_cnt++;
            float amp = 0.5f;
            if (_move_hayai_cnt >= _move_hayai_max)
            {
                AudioManager.Instance?.PlaySE("Se17", 0);
                _move_hayai_cnt = 0;
                Miss_Set(_time_miss);
                Stage_Alert.Show(ref _messageWindow_Mangaer, 1);
                amp = 1.5f;
            }
            if (!_move_yure && _kiji_Gloop is not null)
            {
                _move_yure = true;
                _kiji_Gloop.Transform.DoPunchPosition(new Vector3(amp, 0, 0), 1f, 15, 0).OnComplete(_shake_End ??= Shake_End);
            }
            return;
        }

        _move_time_cnt = 0;
        int gain = 100 - (int)(MathF.Abs(myX) * 200);
        if (gain <= 0) return;
        _kiji_cnt += gain;
        if (_kiji_cnt > _kiji_max)
        {
            _kira?.Play();
            clear_chk();
            return;
        }
        AudioManager.Instance?.PlaySE("Se29", 0);
        if (_kiji_Obj is not null)
            _kiji_Obj.Transform.LocalScale = new Vector3(1 + _haba.X * _kiji_cnt, 1 + _haba.Y * _kiji_cnt, 1);
    }

    private void clear_chk()
    {
        if (_game_end_chk) return;
        _time_cnt = _time_Chk_Manager?.Get_time_now() ?? 0;
        Game_Clear_Chk();
    }

    protected override void Input_Off()
    {
        if (_menbo_Box is not null) GameObject.Destroy(_menbo_Box);
        _menbou?.Menbou_Move(false);
    }

    /// <summary>The debug clear button: clears at once.</summary>
    public void Btn_Test_Clear() => clear_chk();
}
