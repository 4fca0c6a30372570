/*
 * Shows spilled cream blobs and toggles the game's pause. Koboreru_Set starts each blob; Update
 * grows it past _scaleBig and then schedules kesu, which hides it. The pause button stands apart
 * and only calls Move_Set on the Cook_Awadate_Manager.
 */
using System.Numerics;
using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>One spilled blob: it grows from small to big, then hides 1.5 s later.</summary>
public class Kobore : Behaviour
{
    public float _scaleSmall = 0.2f;
    public float _scaleBig = 0.6f;
    public bool _move_big;
    public float _speed = 1;

    protected override void Start() => GameObject.SetActive(false);

    public void Start_Set()
    {
        if (_move_big) return;
        // A hide still pending from an earlier spill would otherwise blank this one partway.
        CancelInvoke(nameof(kesu));
        GameObject.SetActive(true);
        Transform.LocalScale = new Vector3(_scaleSmall, _scaleSmall, Transform.LocalScale.Z);
        _move_big = true;
    }

    protected override void Update()
    {
        if (!_move_big) return;
        var s = Transform.LocalScale;
        // Growing from 0.2 to 0.6 at 1 per second takes about 0.4 s.
        float step = _speed * Time.DeltaTime;
        Transform.LocalScale = new Vector3(s.X + step, s.Y + step, s.Z);
        if (Transform.LocalScale.X <= _scaleBig) return;
        _move_big = false;
        Invoke(nameof(kesu), 1.5f);
    }

    private void kesu() => GameObject.SetActive(false);
}

/// <summary>The spilled blobs of the prototype.</summary>
public class Kobore_Manager : Behaviour
{
    public Kobore[] _kobore1 = Array.Empty<Kobore>();

    public void Koboreru_Set()
    {
        foreach (var k in _kobore1) k?.Start_Set();
    }
}

/// <summary>The prototype's pause button: the first press pauses, the next resumes.</summary>
public class test_awadate_btn : Behaviour
{
    public Cook_Awadate_Manager? _cook_Awadate_Manager;
    public bool _stop = true;

    public void Btn_Stop()
    {
        // _stop starts true, so the first press sends Move_Set(false), a pause, and the second
        // sends true.
        bool old = _stop;
        _stop = !_stop;
        _cook_Awadate_Manager?.Move_Set(!old);
    }
}
