using System.Numerics;
using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// The piping stage ("Cooking_5Siboru"): the bag visits each point on the tray; holding the squeeze
/// button grows a blob, and a release that leaves it within a tenth of full size fixes it. A blob too
/// small, too big or burst costs 5 s and the point is piped again. The last good blob clears the stage.
/// </summary>
public class Cook_Siboru_Mangaer : Cook_Keisyou
{
    public GameObject? _siboru_Gloop;
    public GameObject? _siboribukuro;

    /// <summary>By book: the group whose children are the piping points.</summary>
    public GameObject?[] _target_Zahyou_Gloop = Array.Empty<GameObject?>();

    /// <summary>By book: the blob template.</summary>
    public GameObject?[] _kijiPre_Gloop = Array.Empty<GameObject?>();

    public GameObject? _target_gloop;
    public GameObject? _btn_siboru;

    public int[] _kiji_Max = { 0, 0, 6, 0, 0, 5, 0 };
    public GameObject?[] _kijiObj = Array.Empty<GameObject?>();
    public GameObject? _kijiPre;
    public List<GameObject> _target = new();
    public int _kiji_cnt;
    public float _kiji_Scale = 1;
    public float _kiji_gosa = 0.1f;
    public float _kiji_ng_max = 0.2f;
    public float _speed = 0.2f;
    public bool _btn_On;
    public float[] _time_max = Array.Empty<float>();
    public float _time_cnt;
    public float _time_miss = 5;
    public MessageWindow_Mangaer? _messageWindow_Mangaer;

    // The check that follows a release; a blob that bursts before it comes is judged once, as burst.
    private Tween? _check;
    private bool _released;

    // The macaron's shell colour: copies are made from the template's description, so each blob takes it too.
    private Color? _shell;

    protected override void Start()
    {
        _kigu_nam = 5;
        syoki_Set();
    }

    public override void syoki_Set()
    {
        base.syoki_Set();
        _kiji_Scale = 1;
        _kiji_cnt = 0;
        _btn_siboru?.SetActive(false);
        _btn_On = false;
        _released = false;
        int book = _recipe_nam;
        int max = (uint)book < (uint)_kiji_Max.Length ? _kiji_Max[book] : 0;
        _kijiObj = new GameObject?[max];

        Time_Set(Date_Recipe.Time_KijiSiboru[book]);
        _time_max = time_max;

        _target.Clear();
        for (int b = 0; b < _target_Zahyou_Gloop.Length; b++)
        {
            var g = _target_Zahyou_Gloop[b];
            if (g is null) continue;
            if (b != book)
            {
                GameObject.Destroy(g);
                continue;
            }
            g.SetActive(true);
            for (int i = 0; i < g.Transform.ChildCount; i++) _target.Add(g.Transform.GetChild(i).GameObject);
        }
        for (int b = 0; b < _kijiPre_Gloop.Length; b++)
        {
            var t = _kijiPre_Gloop[b];
            if (t is null) continue;
            if (b != book) GameObject.Destroy(t);
            else _kijiPre = t;
        }
        if (_kijiPre is not null)
        {
            if (book == 2)
            {
                var shell = _kijiPre.Transform.Find("sibori_kiji_" + 2)?.GameObject.GetComponent<SpriteRenderer>();
                int k = Static_Date_Kaihatu.Item2_SyokuSikiso;
                if ((uint)k < (uint)Date_Recipe.Macron_Color.Length) _shell = Date_Recipe.Macron_Color[k];
                if (shell is not null && _shell is { } c) shell.Color = c;
            }
            _kijiPre.SetActive(false);
        }

        _siboru_Gloop?.Transform.DoLocalMoveZ(-1.8f, 1f);
        Bag_Move();
    }

    // The bag travels to the current point; on arrival the button shows and a fresh blob waits there.
    private void Bag_Move()
    {
        if (_siboribukuro is null || _kiji_cnt >= _target.Count) return;
        var point = _target[_kiji_cnt].Transform.LocalPosition;
        _siboribukuro.Transform.DoLocalMove(point, 1f).OnComplete(() =>
        {
            if (_game_end_chk || _kijiPre is null) return;
            _released = false;
            _btn_siboru?.SetActive(true);
            var blob = GameObject.Instantiate(_kijiPre, _target_gloop?.Transform);
            blob.Transform.LocalPosition = point;
            blob.Transform.LocalEulerAngles = Vector3.Zero;
            blob.Transform.LocalScale = new Vector3(0.2f, 0.2f, 0.2f);
            blob.SetActive(true);
            if (_shell is { } c && blob.Transform.Find("sibori_kiji_" + 2)?.GameObject.GetComponent<SpriteRenderer>() is { } r) r.Color = c;
            if (_kiji_cnt < _kijiObj.Length) _kijiObj[_kiji_cnt] = blob;
        });
    }

    private GameObject? Blob => _kiji_cnt < _kijiObj.Length ? _kijiObj[_kiji_cnt] : null;

    /// <summary>The squeeze button went down: the blob starts to grow.</summary>
    public void Btn_Siboru_Down()
    {
        if (_game_end_chk || _btn_On || _released || Blob is null) return;
        if (_btn_siboru is { ActiveInHierarchy: false }) return;
        _btn_On = true;
        _siboribukuro?.Transform.DoScaleX(0.85f, 0.5f);
    }

    /// <summary>The squeeze button came up (wherever the pointer is): the bag steps aside and the blob is judged shortly.</summary>
    public void Btn_Siboru_Up()
    {
        if (!_btn_On || _released) return;
        _released = true;
        _siboribukuro?.Transform.DoScaleX(1f, 0.3f);
        _btn_siboru?.SetActive(false);
        if (_siboribukuro is not null)
        {
            var p = _siboribukuro.Transform.LocalPosition;
            _siboribukuro.Transform.DoLocalMoveX(p.X + 0.5f, 0.2f);
        }
        _check = Tweens.DelayedCall(0.2f, kiji_chk, unscaled: true).SetTarget(Transform);
    }

    protected override void Update()
    {
        if (!_btn_On || Blob is not { } blob) return;
        float s = blob.Transform.LocalScale.X + _speed * Time.DeltaTime;
        blob.Transform.LocalScale = new Vector3(s, s, s);
        if (s > _kiji_Scale + _kiji_ng_max)
        {
            _btn_On = false;
            _check?.Kill();
            _check = null;
            _btn_siboru?.SetActive(false);
            kiji_miss();
        }
    }

    // A minimised window (or one that loses its pointer) lets the bag go.
    protected override void OnApplicationPause(bool paused)
    {
        if (paused) Btn_Siboru_Up();
    }

    private void kiji_chk()
    {
        _check = null;
        if (!_btn_On) return;
        _btn_On = false;
        if (_game_end_chk) return;
        var blob = Blob;
        float s = blob?.Transform.LocalScale.X ?? 0;
        if (Kiji_Ok(s, _kiji_Scale, _kiji_gosa))
        {
            var done = _target[_kiji_cnt];
            _kiji_cnt++;
            if (_kiji_cnt < _target.Count && _kiji_cnt < _kijiObj.Length) Bag_Move();
            else clear_chk();
            if (done.Transform.ChildCount > 0) GameObject.Destroy(done.Transform.GetChild(0).GameObject);
            return;
        }
        kiji_miss();
    }

    /// <summary>A blob is good when its scale lies within the tolerance of the target, both bounds included.</summary>
    public static bool Kiji_Ok(float scale, float target, float gosa) => scale >= target - gosa && scale <= target + gosa;

    private void kiji_miss()
    {
        Miss_Set(_time_miss);
        Stage_Alert.Show(ref _messageWindow_Mangaer, 5);
        if (_siboribukuro is null) return;
        int point = _kiji_cnt;
        _siboribukuro.Transform.DoPunchPosition(new Vector3(0.3f, 0, 0), 0.5f, 10, 1).OnComplete(() =>
        {
            if (point < _kijiObj.Length)
            {
                GameObject.Destroy(_kijiObj[point]);
                _kijiObj[point] = null;
            }
            if (!_game_end_chk) Bag_Move();
        });
    }

    private void clear_chk()
    {
        if (_game_end_chk) return;
        _siboru_Gloop?.Transform.DoLocalMoveZ(1f, 0.5f);
        _time_cnt = _time_Chk_Manager?.Get_time_now() ?? 0;
        Game_Clear_Chk();
    }

    protected override void Input_Off()
    {
        _btn_siboru?.SetActive(false);
        _btn_On = false;
        _check?.Kill();
        _check = null;
    }

    /// <summary>The debug clear button: clears at once.</summary>
    public void Btn_Test_Clear() => clear_chk();
}
