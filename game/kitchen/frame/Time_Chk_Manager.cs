using System.Numerics;
using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// The time-limit bar of a stage: the gauge shows the time left, the zones behind it mark the grade
/// thresholds, and at the limit the stage is told by name.
/// </summary>
public class Time_Chk_Manager : Behaviour
{
    public BarMove _barMove;

    /// <summary>The zone segments; element 4 at its scene width is the full bar.</summary>
    public GameObject[] _barHaikei = Array.Empty<GameObject>();

    public GameObject? _messageObj;
    public bool _move;
    public float _time_max;
    public float _time_now;

    // Where the bar rests: a shake that starts during another one starts from here, not from mid-shake.
    private Vector3 _home;
    private Tween? _punch;

    protected override void Awake() => _home = Transform.LocalPosition;

    /// <summary>Starts the clock for stage object obj with the limit max_time; the gauge starts full.</summary>
    public void Syoki_Set(GameObject obj, float max_time)
    {
        _messageObj = obj;
        _time_max = max_time;
        _time_now = 0;
        _move = true;
        _barMove.SetBar(max_time, 5, max_time);
    }

    /// <summary>Lays the zone segments out at the thresholds' share of the full width.</summary>
    public void Kigu_Set(float[] time_kugiri)
    {
        var full = _barHaikei[4].Transform.LocalScale;
        foreach (var seg in _barHaikei) seg.SetActive(false);
        for (int i = 0; i < time_kugiri.Length && i < _barHaikei.Length; i++)
        {
            var seg = _barHaikei[i];
            float x = _time_max > 0 ? full.X * time_kugiri[i] / _time_max : 0;
            seg.Transform.LocalScale = new Vector3(x, full.Y, seg.Transform.LocalScale.Z);
            seg.SetActive(true);
        }
    }

    public void Move_Set(bool chk) => _move = chk;

    /// <summary>A fault: the bar shakes, and when the shake ends nam seconds are added.</summary>
    public void Miss_Set(float nam)
    {
        AudioManager.Instance?.PlaySE("Se17", 0);
        if (_punch is { IsActive: true }) _punch.Kill();
        Transform.LocalPosition = _home;
        _punch = Transform.DoPunchPosition(new Vector3(0, 20, 0), 0.5f, 10, 1);
        // Each penalty counts when its own shake would end, on scaled time like the clock.
        Tweens.DelayedCall(0.5f, () => _time_now += nam, unscaled: false).SetTarget(Transform);
    }

    public float Get_time_now() => _time_now;

    protected override void Update()
    {
        if (!_move) return;
        _time_now += Time.DeltaTime;
        if (_time_now >= _time_max)
        {
            _move = false;
            _time_now = _time_max;
            _messageObj?.SendMessage("Send_Message_Time_Chk_End");
        }
        _barMove.SetCnt(_time_max - _time_now);
    }
}
