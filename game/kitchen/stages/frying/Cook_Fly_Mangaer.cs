using System.Collections;
using System.Numerics;
using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// The frying stage ("Cooking_6Fly"): three donuts colour stage by stage in the oil; the one button
/// turns them over, then takes them out. Each press records the side's stage; raw (0) or burnt (6, 7,
/// or a side left past the last time) fails, two good sides clear with their truncated mean.
/// </summary>
public class Cook_Fly_Mangaer : Cook_Keisyou
{
    public int _kiji_Max = 3;
    public GameObject?[] _kiji_Obj = Array.Empty<GameObject?>();
    public SpriteRenderer?[] _kiji_Renderer_Ue = Array.Empty<SpriteRenderer?>();
    public SpriteRenderer?[] _kiji_Renderer_Sita = Array.Empty<SpriteRenderer?>();
    public Sequence?[] _kiji_sequenceMove = Array.Empty<Sequence?>();
    public int _kiji_jyoutai;
    public Color32[] _kiji_color1 = { new(184, 151, 80, 255), new(163, 142, 97, 255), new(135, 122, 93, 255) };
    public Color32[] _kiji_color2 = { new(173, 113, 36, 255), new(96, 79, 44, 255), new(49, 43, 30, 255) };
    public Color32[] _kiji_ageiro1 = Array.Empty<Color32>();
    public Color32[] _kiji_ageiro2 = Array.Empty<Color32>();
    public GameObject?[] _awaObj = Array.Empty<GameObject?>();
    public int[] _kiji_Lv = new int[2];
    public GameObject?[] _dou_Obj = Array.Empty<GameObject?>();
    public GameObject? _putObj;
    public Vector3[] _target_0 = { new(0, 2.63f, -0.48f), new(0.42f, 2.63f, 0.26f), new(-0.42f, 2.63f, 0.26f) };
    public float _hujyouY = 0.29f;
    public GameObject? _btn_obj;
    public Text? _btn_text;
    public int _btn_cnt;
    public float _time_cnt;
    public float[] _time_max = Array.Empty<float>();
    public float _time_over;
    public bool _time_move;
    public GameObject?[] _kemuriParticle = Array.Empty<GameObject?>();
    public GameObject? _padObj;
    public MessageWindow_Mangaer? _messageWindow_Mangaer;

    // Where the take-out goes, in the pot's space. The defaults stage it for a camera looking into the pot
    // in perspective; a scene drawn flat sets its own, so the lift clears the oil without reaching the wall,
    // the pieces land on the pad and the pad ends under the result panel.

    /// <summary>The height a piece is lifted to out of the oil.</summary>
    public float LiftY = 1.73f;

    /// <summary>Where the last piece lands on the pad; piece n lands (count - n - 1) steps further.</summary>
    public Vector3 PadRow = new(0, 1.56f, -1.46f);

    public Vector3 PadRowStep = new(0, 0, -0.37f);

    /// <summary>The pad's two heights: under the pot to take the pieces, then where it carries them.</summary>
    public float[] PadStops = { -3.8f, -0.83f };

    protected override void Start()
    {
        _kigu_nam = 6;
        syoki_Set();
    }

    public override void syoki_Set()
    {
        base.syoki_Set();
        // This stage times itself: the frame's time-limit bar would only stand there full.
        _time_Chk_Manager?.GameObject.SetActive(false);
        _padObj?.SetActive(false);
        _kiji_jyoutai = 0;
        _btn_cnt = 0;
        if (_btn_text is not null) _btn_text.Value = Language_Other.Language_Gengo.Text(230);
        _btn_obj?.SetActive(false);
        _time_max = Date_Recipe.Time_Fly[_recipe_nam];
        _time_cnt = 0;
        _time_move = false;
        _time_over = _time_max[_time_max.Length - 1];

        _kiji_Obj = new GameObject?[_kiji_Max];
        _kiji_Renderer_Ue = new SpriteRenderer?[_kiji_Max];
        _kiji_Renderer_Sita = new SpriteRenderer?[_kiji_Max];
        _kiji_sequenceMove = new Sequence?[_kiji_Max];
        int kata = Static_Date_Kaihatu.Item3_Kata;
        var template = (uint)kata < (uint)_dou_Obj.Length ? _dou_Obj[kata] : null;
        if (template is not null)
        {
            for (int i = 0; i < _kiji_Max; i++)
            {
                var piece = GameObject.Instantiate(template, _putObj?.Transform);
                piece.Transform.LocalPosition = i < _target_0.Length ? _target_0[i] : Vector3.Zero;
                piece.Transform.LocalScale = template.Transform.LocalScale;
                piece.Transform.LocalRotation = template.Transform.LocalRotation;
                piece.SetActive(false);
                _kiji_Obj[i] = piece;
                _kiji_Renderer_Ue[i] = piece.Transform.Find("ue")?.GameObject.GetComponent<SpriteRenderer>();
                _kiji_Renderer_Sita[i] = piece.Transform.Find("sita")?.GameObject.GetComponent<SpriteRenderer>();
                StartCoroutine(kiji_in(i, 0.2f * i));
            }
        }
        foreach (var t in _dou_Obj) GameObject.Destroy(t);
        for (int i = 0; i < _kiji_Max; i++) StartCoroutine(fly_color_start(2f));
        _kiji_ageiro1 = kiji_color_set(Face_Color(_kiji_Renderer_Ue), _kiji_color1);
    }

    private static Color32 Face_Color(SpriteRenderer?[] faces)
    {
        var c = faces.Length > 0 && faces[0] is { } r ? r.Color : Color.White;
        return Kiji_Color.To32(c);
    }

    /// <summary>Seven stage colours from s toward the side colours c.</summary>
    public static Color32[] kiji_color_set(Color32 s, Color32[] c) => Kiji_Color.Ramp(s, c);

    private IEnumerator kiji_in(int n, float delay)
    {
        yield return new WaitForSeconds(delay);
        var piece = _kiji_Obj[n];
        if (piece is null) yield break;
        piece.SetActive(true);
        var t = piece.Transform;
        var seq = Tweens.Sequence().SetTarget(t);
        seq.Append(t.DoLocalMoveY(0.15f, 1f)).AppendCallback(() => AudioManager.Instance?.PlaySE("Se10", 0));
        seq.Append(t.DoLocalMoveY(_hujyouY, 1f));
        seq.AppendCallback(() => Bob(n));
        _kiji_sequenceMove[n] = seq;
    }

    // The floating bob: a soft punch up, over and over.
    private void Bob(int n)
    {
        var piece = _kiji_Obj[n];
        if (piece is null || _game_end_chk) return;
        var seq = Tweens.Sequence().SetTarget(piece.Transform);
        seq.Append(piece.Transform.DoPunchPosition(new Vector3(0, 0.03f, 0), 1f, 0, 0)).SetLoops(999);
        _kiji_sequenceMove[n] = seq;
    }

    private IEnumerator fly_color_start(float delay)
    {
        yield return new WaitForSeconds(delay);
        if (_game_end_chk || _btn_cnt >= 2) yield break;
        _time_move = true;
        _btn_obj?.SetActive(true);
    }

    protected override void Update()
    {
        if (_time_move) fly_chk();
    }

    private void fly_chk()
    {
        _time_cnt += Time.DeltaTime;
        if (_kiji_jyoutai >= _time_max.Length || !(_time_cnt > _time_max[_kiji_jyoutai])) return;
        if (_time_cnt > _time_over)
        {
            _time_move = false;
            _btn_obj?.SetActive(false);
            over_chk(7);
            return;
        }
        var ramp = _btn_cnt == 0 ? _kiji_ageiro1 : _kiji_ageiro2;
        if (_kiji_jyoutai < ramp.Length)
        {
            Color c = ramp[_kiji_jyoutai];
            for (int i = 0; i < _kiji_Max; i++)
            {
                if (_kiji_Renderer_Ue[i] is { } u) u.Color = c;
                if (_kiji_Renderer_Sita[i] is { } s) s.Color = c;
            }
        }
        _kiji_jyoutai++;
        if (_kiji_jyoutai == 5)
            foreach (var p in _kiji_Obj)
                p?.Transform.DoPunchScale(new Vector3(0.05f, 0.05f, 0.1f), 0.6f, 0, 0);
    }

    /// <summary>The button: the first press turns the pieces over, the second takes them out.</summary>
    public void Btn_Stop()
    {
        // Pressable only while a side's clock runs: a second click in the same showing does nothing.
        if (!_time_move || _game_end_chk || _btn_cnt >= 2) return;
        _btn_obj?.SetActive(false);
        _time_move = false;
        for (int i = 0; i < _kiji_Max; i++)
        {
            _kiji_sequenceMove[i]?.Kill();
            _kiji_sequenceMove[i] = null;
        }
        int side = _btn_cnt;
        _btn_cnt++;
        _kiji_Lv[side] = _kiji_jyoutai;
        if (side == 0)
        {
            if (_kiji_jyoutai is < 1 or > 5)
            {
                over_chk(_kiji_jyoutai, 0);
                _kiji_jyoutai = 0;
                return;
            }
            _kiji_ageiro2 = kiji_color_set(Face_Color(_kiji_Renderer_Sita), _kiji_color2);
            _time_cnt = 0;
            if (_btn_text is not null) _btn_text.Value = Language_Other.Language_Gengo.Text(231);
            _kiji_jyoutai = 0;
            for (int i = 0; i < _kiji_Max; i++) StartCoroutine(kiji_out(i, 0.2f * i));
            StartCoroutine(fly_color_start(2f));
            return;
        }
        AudioManager.Instance?.StopSE();
        if (_kiji_jyoutai is < 1 or > 5)
        {
            over_chk(_kiji_jyoutai, 1);
            return;
        }
        if (_kiji_Renderer_Sita.Length > 0 && _kiji_Renderer_Sita[0] is { } face)
            Static_Date_Kaihatu.Item3_Color = Kiji_Color.To32(face.Color);
        _game_end_chk = true;
        kiji_pad();
    }

    private IEnumerator kiji_out(int n, float delay)
    {
        yield return new WaitForSeconds(delay);
        var piece = _kiji_Obj[n];
        if (piece is null || _game_end_chk) yield break;
        var t = piece.Transform;
        var seq = Tweens.Sequence().SetTarget(t);
        seq.Append(t.DoLocalMoveY(_hujyouY, 0.2f));
        seq.AppendCallback(() =>
        {
            AudioManager.Instance?.StopSE();
            AudioManager.Instance?.PlaySE("Se10", 0);
            if (_game_end_chk) return;
            var turn = Tweens.Sequence().SetTarget(t);
            turn.Append(t.DoLocalRotate(new Vector3(90, 0, 0), 1f));
            turn.AppendCallback(() => Bob(n));
            _kiji_sequenceMove[n] = turn;
        });
        _kiji_sequenceMove[n] = seq;
    }

    private void kiji_pad()
    {
        if (_padObj is null)
        {
            StartCoroutine(pad_cneter(0));
            return;
        }
        _padObj.SetActive(true);
        _padObj.Transform.DoLocalMoveY(PadStop(0), 1.5f).OnComplete(() =>
        {
            for (int n = 0; n < _kiji_Max; n++) StartCoroutine(pad_kiji_on(n, 0.5f * n));
        });
        StartCoroutine(pad_cneter(6f));
    }

    private IEnumerator pad_kiji_on(int n, float delay)
    {
        yield return new WaitForSeconds(delay);
        var piece = _kiji_Obj[n];
        if (piece is null) yield break;
        if (n < _awaObj.Length) _awaObj[n]?.SetActive(false);
        var t = piece.Transform;
        var q = t.LocalRotation;
        float x = 65 + q.X;
        var seq = Tweens.Sequence().SetTarget(t);
        seq.Append(t.DoLocalMoveY(LiftY, 1f));
        seq.Append(t.DoLocalMove(PadRow + (_kiji_Max - n - 1) * PadRowStep, 2f));
        seq.Join(t.DoLocalRotate(new Vector3(x, 0, 0), 2f));
        _kiji_sequenceMove[n] = seq;
    }

    private IEnumerator pad_cneter(float delay)
    {
        yield return new WaitForSeconds(delay);
        if (_padObj is not null)
        {
            foreach (var p in _kiji_Obj) p?.Transform.SetParent(_padObj.Transform);
            _padObj.Transform.DoLocalMoveY(PadStop(1), 1f).OnComplete(clear_chk);
        }
        else clear_chk();
    }

    private float PadStop(int i) => i < PadStops.Length ? PadStops[i] : 0f;

    private void clear_chk()
    {
        _cook_deki = (_kiji_Lv[0] + _kiji_Lv[1]) / 2;
        if (_kemuriParticle.Length > 0) _kemuriParticle[0]?.SetActive(true);
        game_clear();
    }

    // n is the side's stage; side 0 is the first side, 1 the second.
    private void over_chk(int n, int side = -1)
    {
        if (side < 0) side = _btn_cnt == 0 ? 0 : 1;
        if (_game_end_chk) return;
        _game_end_chk = true;
        AudioManager.Instance?.StopSE();
        _btn_obj?.SetActive(false);
        if (n == 0) Alert(6);
        else
        {
            Alert(7);
            if (_kemuriParticle.Length > 1) _kemuriParticle[1]?.SetActive(true);
            for (int i = 0; i < _kiji_Max; i++)
            {
                var piece = _kiji_Obj[i];
                if (piece is null) continue;
                _kiji_sequenceMove[i]?.Kill();
                if (side == 0)
                {
                    // The second side's colours are made only at a good first press: a burnt first side
                    // shows the first side's own burnt colour.
                    if (_kiji_Renderer_Sita[i] is { } s) s.Color = _kiji_color1[2];
                    piece.Transform.DoLocalRotate(new Vector3(90, 0, 0), 1f);
                }
                else
                {
                    if (_kiji_Renderer_Ue[i] is { } u) u.Color = _kiji_ageiro2.Length > 6 ? _kiji_ageiro2[6] : _kiji_color2[2];
                    piece.Transform.DoLocalRotate(new Vector3(-90, 0, 0), 1f);
                }
            }
        }
        game_over();
    }

    private void Alert(int row)
    {
        if (_messageWindow_Mangaer is not { IsAlive: true })
            _messageWindow_Mangaer = GameObject.FindWithTag("MessageWindow_Mangaer")?.GetComponent<MessageWindow_Mangaer>();
        _messageWindow_Mangaer?.Alert_Set(Language_Other.Language_Tyouri.Text(row), -220);
    }
}
