/*
 * Runs one bake from door closing to grade, with the door's drawing split off into a component
 * that the animator states call. Setup picks the current book's dough and starts the door; each
 * Update then reads the door state, reacts to it while the watch flag is up, and advances the bake
 * while that flag is up. The two flags hand control along: door shut shows the start button,
 * starting runs the clock, stopping freezes the dough and sends the tray out, and the finished
 * tray triggers the grading. Elapsed time is compared with one table of limits both for the colour
 * steps and for the grade.
 */
using System.Collections;
using System.Numerics;
using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// The oven stage ("Cooking_7Oven"): the door closes, the player starts the oven, watches the dough
/// darken through seven stages and the gauge, and stops it; the baked time alone grades the bake.
/// Below 6 s is raw and from 18 s burnt, both failures; left alone the oven stops itself past 25 s.
/// </summary>
public class Cook_Oven_Mangaer : Cook_Keisyou
{
    public GameObject? _haikei_Gloop;
    public Time_Yakiagari_Chk_Manager? _time_Yakiagari_Chk_Manager;
    public GameObject? _ovenObj;
    public Animator? _oven_Animator;
    public Light? _oven_Pointlight;
    public GameObject? _btn_Oven_Start, _btn_Oven_Stop;
    public GameObject?[] _kijiObj = Array.Empty<GameObject?>();
    public SpriteRenderer?[] _kijiRenderer = Array.Empty<SpriteRenderer?>();
    public int _kiji_max;
    /// <summary>
    /// Filled by oven_set a tenth of a second after the start press, while the clock is already
    /// running, so the first limit in _time_max has to be later than that.
    /// </summary>
    public Color32[] _kiji_yakiiro = new Color32[7];

    public GameObject? _cookie_gloop;
    public GameObject?[] _cookie_Obj = Array.Empty<GameObject?>();
    /// <summary>
    /// Three target colours in the order done, over-baked, burnt, as in the tables of the other
    /// books; kiji_color_set spreads them over the seven stages.
    /// </summary>
    public Color32[] _cookie_Color = { new(197, 164, 104, 255), new(163, 131, 73, 255), new(90, 66, 44, 255) };
    public GameObject? _cake_gloop;
    public GameObject?[] _cake_Obj = Array.Empty<GameObject?>();
    public Color32[] _cake_Color = { new(198, 156, 109, 255), new(163, 131, 73, 255), new(45, 35, 25, 255) };
    public GameObject? _macron_gloop;
    public GameObject?[] _macron_Obj = Array.Empty<GameObject?>();
    public Color32[] _macron_Color = { new(0, 0, 0, 255), new(0, 0, 0, 255), new(0, 0, 0, 255) };
    public GameObject? _pudding_gloop;
    public GameObject?[] _pudding_Obj = Array.Empty<GameObject?>();
    public GameObject? _mizu_Obj;
    public Color32[] _pudding_Color = { new(255, 220, 36, 255), new(191, 170, 42, 255), new(45, 35, 25, 255) };
    public GameObject? _particle_suijyouki;
    public GameObject? _shoe_gloop;
    public GameObject?[] _shoe_Obj = Array.Empty<GameObject?>();
    public GameObject? _shoe_yakumae_Gloop, _shoe_yaku_Gloop;
    public Color32[] _shoe_Color = { new(198, 156, 109, 255), new(150, 137, 121, 255), new(45, 35, 25, 255) };
    public GameObject? _tart_gloop;
    public GameObject?[] _tart_Obj = Array.Empty<GameObject?>();
    public Color32[] _tart_Color = { new(198, 156, 109, 255), new(180, 151, 118, 255), new(45, 35, 25, 255) };

    /// <summary>The six dough groups: cookie, cake, macaron, pudding, cream puff, tart.</summary>
    public GameObject?[] _gloop = Array.Empty<GameObject?>();

    /// <summary>
    /// Entry 0 is the smoke for bands 1 to 6 and entry 1 for bands 7 and 8; end_chk copies the
    /// chosen one under _kemuriPut and tolerates a shorter array.
    /// </summary>
    public GameObject?[] _kemuriParticle = Array.Empty<GameObject?>();
    public GameObject? _kemuriPut;
    /// <summary>
    /// True only while the bake clock runs: raised by Btn_Start, dropped by Btn_Stop or when the
    /// last limit is passed.
    /// </summary>
    public bool _yaki_chk;
    public float _time_cnt;
    /// <summary>
    /// Stage limits in seconds, in ascending order. Entries 0 to 6 each trigger a colour, entry 7
    /// stops the oven, so at least eight are needed.
    /// </summary>
    public float[] _time_max = Array.Empty<float>();
    /// <summary>
    /// Number of limits already passed, which is also the index of the next limit and of the next
    /// colour.
    /// </summary>
    public int _time_hai;
    /// <summary>
    /// True while Update should react to the door. It is up during closing, down during the bake,
    /// and raised again by oven_open_end.
    /// </summary>
    public bool _anime_chk;
    public int[] _anime_fr = new int[2];
    /// <summary>
    /// The oven's resting scale, read before any zoom. Btn_Stop returns the background to this same
    /// value, so both are expected to rest at one uniform scale.
    /// </summary>
    public float _star_oven_scale = 1;
    public MessageWindow_Mangaer? _messageWindow_Mangaer;

    // Each press acts once; a stop before the bake began leaves its visuals unstarted.
    private bool _started, _stopped;

    // The last watched state seen playing (1 door closing, 2 tray out).
    private int _last_kind;

    /// <summary>The door's states: closing at "Ugoki" 1, the door opening with the tray coming out at 2.</summary>
    public static readonly AnimatorController Door_Controller = Build_Door();

    /// <summary>
    /// The state callbacks capture nothing and find Oven_Door through the animator they are given,
    /// so one controller can serve every door. Without that component the states still advance and
    /// the stage can finish, only undrawn.
    /// </summary>
    private static AnimatorController Build_Door()
    {
        var c = new AnimatorController("Oven_Door").AddInteger("Ugoki");
        c.AddState("Open", 1f, loop: true, onUpdate: static (a, _) => a.GetComponent<Oven_Door>()?.Pose(0, 0));
        c.AddState("Door_Close", 0.8f, loop: false, tag: "Door_Close", onUpdate: static (a, t) => a.GetComponent<Oven_Door>()?.Pose(t, 0));
        c.AddState("Closed", 1f, loop: true, onUpdate: static (a, _) => a.GetComponent<Oven_Door>()?.Pose(1, 0));
        // The first half drops the door and the second slides the tray, so the tray never passes a
        // closed door: t 0.25 gives closed 0.5 and out 0, t 0.5 gives 0 and 0, t 0.75 gives 0 and
        // 0.5.
        c.AddState("Ita_Out", 1.2f, loop: false, tag: "Ita_Out", onUpdate: static (a, t) => a.GetComponent<Oven_Door>()?.Pose(1 - MathF.Min(1, t * 2), MathF.Max(0, t * 2 - 1)));
        c.AddState("Out", 1f, loop: true, onUpdate: static (a, _) => a.GetComponent<Oven_Door>()?.Pose(0, 1));
        c.AddTransition("Open", "Door_Close").When("Ugoki", AnimatorConditionMode.Equals, 1);
        c.AddTransition("Door_Close", "Closed").After(1f);
        c.AddTransition("Closed", "Ita_Out").When("Ugoki", AnimatorConditionMode.Equals, 2);
        c.AddTransition("Ita_Out", "Out").After(1f);
        return c;
    }

    protected override void Start()
    {
        _kigu_nam = 3;
        syoki_Set();
        _time_Yakiagari_Chk_Manager?.Syoki_Set(Kigu_Lv_Chk(DateManager.Kigu_Lv[3]));
    }

    /// <summary>
    /// Order matters here: the pieces are chosen first, then their renderers collected, then the
    /// macaron shells coloured, because each step reads the result of the one before.
    /// </summary>
    public override void syoki_Set()
    {
        base.syoki_Set();
        // This stage times itself: the frame's time-limit bar would only stand there full.
        _time_Chk_Manager?.GameObject.SetActive(false);
        _time_hai = 0;
        _time_max = Date_Recipe.Time_Oven[_recipe_nam];
        _time_cnt = 0;
        _yaki_chk = false;
        _oven_Pointlight?.GameObject.SetActive(false);
        _btn_Oven_Start?.SetActive(false);
        _btn_Oven_Stop?.SetActive(false);

        _oven_Animator?.SetInteger("Ugoki", 1);
        AudioManager.Instance?.PlaySE("Se8", 0);
        _anime_chk = true;
        _star_oven_scale = _ovenObj?.Transform.LocalScale.X ?? 1;

        int book = _recipe_nam;
        switch (book)
        {
            case 0:
            {
                // Only the chosen cookie shape survives, and its children become the pieces. An
                // index outside the array matches nothing, which leaves an empty piece list that
                // the later loops simply skip.
                int kata = Static_Date_Kaihatu.Item0_Kata;
                GameObject? shape = null;
                for (int k = 0; k < _cookie_Obj.Length; k++)
                {
                    if (k == kata) shape = _cookie_Obj[k];
                    else GameObject.Destroy(_cookie_Obj[k]);
                }
                shape?.SetActive(true);
                var pieces = new List<GameObject?>();
                if (shape is not null)
                    for (int i = 0; i < shape.Transform.ChildCount; i++) pieces.Add(shape.Transform.GetChild(i).GameObject);
                _kijiObj = pieces.ToArray();
                break;
            }
            case 1: _kijiObj = _cake_Obj; break;
            case 2: _kijiObj = _macron_Obj; break;
            case 4:
                _kijiObj = _pudding_Obj;
                _particle_suijyouki?.SetActive(false);
                break;
            case 5:
                _kijiObj = _shoe_Obj;
                _shoe_yaku_Gloop?.SetActive(false);
                break;
            case 6: _kijiObj = _tart_Obj; break;
            default: _kijiObj = Array.Empty<GameObject?>(); break;
        }
        _kiji_max = _kijiObj.Length;
        _kijiRenderer = new SpriteRenderer?[_kiji_max];
        for (int i = 0; i < _kiji_max; i++) _kijiRenderer[i] = _kijiObj[i]?.GetComponent<SpriteRenderer>();
        if (book == 2)
        {
            // The shells wear the first of their three colours before baking, and kiji_color_set
            // later reads that as the start of the ramp.
            _macron_Color = Macron_Colors(Static_Date_Kaihatu.Item2_SyokuSikiso);
            foreach (var r in _kijiRenderer)
                if (r is not null) r.Color = _macron_Color[0];
        }

        // Book 3 has no dough group, so later books shift down by one: book 4 uses group 3 and
        // book 6 uses group 5. An unknown book gives -1, which matches no index, and all groups
        // are destroyed.
        int own = book switch { 0 => 0, 1 => 1, 2 => 2, 4 => 3, 5 => 4, 6 => 5, _ => -1 };
        for (int g = 0; g < _gloop.Length; g++)
        {
            if (g == own) _gloop[g]?.SetActive(true);
            else GameObject.Destroy(_gloop[g]);
        }
    }

    /// <summary>The macaron's done, over-baked and burnt colours: its shell colour's red, green and blue times 0.8, 0.5 and 0.3.</summary>
    public static Color32[] Macron_Colors(int sikiso)
    {
        // The unsigned cast turns a negative index into a huge one, so a single comparison catches
        // both ends and falls back to entry 0. The byte casts below drop fractions: a channel of
        // 200 gives 160, 100 and 60.
        var s = (uint)sikiso < (uint)Date_Recipe.Macron_Color.Length ? Date_Recipe.Macron_Color[sikiso] : Date_Recipe.Macron_Color[0];
        return new[]
        {
            new Color32((byte)(s.r * 0.8f), (byte)(s.g * 0.8f), (byte)(s.b * 0.8f), 255),
            new Color32((byte)(s.r * 0.5f), (byte)(s.g * 0.5f), (byte)(s.b * 0.5f), 255),
            new Color32((byte)(s.r * 0.3f), (byte)(s.g * 0.3f), (byte)(s.b * 0.3f), 255),
        };
    }

    /// <summary>
    /// The door is read before it is acted on, so animetion_next sees this frame's state and not
    /// the last one's.
    /// </summary>
    protected override void Update()
    {
        animetion_chk();
        if (_anime_chk) animetion_next();
        if (_yaki_chk) yaki_chk();
    }

    // Reads the door: {kind, finished}, kind 1 closing, 2 the tray coming out.
    private void animetion_chk()
    {
        if (_oven_Animator is null)
        {
            // No door in the scene: every watched state counts as done at once.
            _anime_fr[0] = _stopped ? 2 : 1;
            _anime_fr[1] = 1;
            return;
        }
        var info = _oven_Animator.GetCurrentStateInfo(0);
        int kind = info.IsTag("Door_Close") ? 1 : info.IsTag("Ita_Out") ? 2 : 0;
        // Resting in Out proves the tray has come out, even if a long step carried the animator
        // through Ita_Out without this method seeing it.
        if (info.IsName("Out")) _last_kind = 2;
        if (kind != 0)
        {
            _last_kind = kind;
            _anime_fr[0] = kind;
            _anime_fr[1] = info.NormalizedTime >= 1f ? 1 : 0;
        }
        else
        {
            // A watched state that has been left has finished, even when it moved on in the very step
            // it ended or before the watch began.
            _anime_fr[0] = _last_kind;
            // While the door still stands in Open nothing has been seen, so this stays 0. In
            // Closed the remembered kind is 1 and counts as finished.
            _anime_fr[1] = _last_kind != 0 ? 1 : 0;
        }
    }

    private void animetion_next()
    {
        // The _started and _stopped tests below keep a stale result from acting: after a stop the
        // door still reports closing as finished until the tray state begins, and the watch then
        // stays up.
        if (_anime_fr[1] == 0) return;
        if (_anime_fr[0] == 1 && !_started)
        {
            _btn_Oven_Start?.SetActive(true);
            _anime_chk = false;
            AudioManager.Instance?.PlaySE("Se9", 0);
        }
        else if (_anime_fr[0] == 2 && _stopped)
        {
            _anime_chk = false;
            end_chk();
        }
    }

    /// <summary>The start button: the oven lights and zooms in, and the bake begins a moment later.</summary>
    public void Btn_Start()
    {
        if (_started || _game_end_chk) return;
        _started = true;
        AudioManager.Instance?.PlaySE("Se5", 0);
        _btn_Oven_Start?.SetActive(false);
        _oven_Pointlight?.GameObject.SetActive(true);
        _ovenObj?.Transform.DoScale(1.9f, 1f);
        _haikei_Gloop?.Transform.DoScale(1.9f, 1f);
        // The clock starts with the press, not with oven_set, so the short delay before the
        // visuals counts as baked time.
        _yaki_chk = true;
        _btn_Oven_Stop?.SetActive(true);
        Invoke("oven_set", 0.1f);
    }

    private void oven_set()
    {
        if (_stopped) return;
        AudioManager.Instance?.PlaySE("Se6", 0);
        // Growth is timed by the stage limits: tweens of length t1 end about when the second
        // colour appears, those of length t5 about when the sixth does. Changing the table
        // therefore changes the animation as well.
        float t1 = _time_max[1], t5 = _time_max[5];
        Color32[]? colours = null;
        switch (_recipe_nam)
        {
            case 0:
                foreach (var p in _kijiObj) p?.Transform.DoScale(new Vector3(1.2f, 1.2f, 2.3f), t1);
                colours = _cookie_Color;
                break;
            case 1:
                if (_kijiObj.Length > 0 && _kijiObj[0] is { } cake)
                {
                    // Relative, so the cake rises by this amount from where it stands; the other
                    // books move to absolute local heights.
                    cake.Transform.DoLocalMoveY(0.00191f, t1).SetRelative();
                    cake.Transform.DoScale(new Vector3(1.05f, 1.05f, 1f), t1);
                }
                colours = _cake_Color;
                break;
            case 2:
                foreach (var p in _kijiObj)
                {
                    if (p is null) continue;
                    p.Transform.DoLocalMoveY(0, t1);
                    p.Transform.DoScale(new Vector3(1.1f, 1.1f, p.Transform.LocalScale.Z), t5);
                }
                colours = _macron_Color;
                break;
            case 4:
                _mizu_Obj?.Transform.DoLocalMoveY(-0.265f, t5);
                _particle_suijyouki?.SetActive(true);
                colours = _pudding_Color;
                break;
            case 5:
                foreach (var p in _kijiObj)
                {
                    if (p is null) continue;
                    p.Transform.DoLocalMoveY(0, t1);
                    p.Transform.DoScale(new Vector3(1.1f, 1.1f, 1.1f), t1);
                }
                _shoe_yakumae_Gloop?.SetActive(false);
                _shoe_yaku_Gloop?.SetActive(true);
                colours = _shoe_Color;
                break;
            case 6:
                if (_kijiObj.Length > 0) _kijiObj[0]?.Transform.DoLocalMoveY(0.044f, t1);
                colours = _tart_Color;
                break;
        }
        if (colours is not null) _kiji_yakiiro = kiji_color_set(colours);
    }

    /// <summary>Seven stage colours from the first piece's colour toward the book's three.</summary>
    public Color32[] kiji_color_set(Color32[] colours)
    {
        // White stands in as the start colour when there is no piece or its first renderer is
        // missing. Only the first piece is sampled, and yaki_chk paints the resulting colours on
        // all of them.
        var s = _kijiRenderer.Length > 0 && _kijiRenderer[0] is { } r ? Kiji_Color.To32(r.Color) : new Color32(255, 255, 255, 255);
        return Kiji_Color.Ramp(s, colours);
    }

    private void yaki_chk()
    {
        _time_cnt += Time.DeltaTime;
        // Returning here keeps a late stage from being painted after the stop. The time is already
        // beyond the last limit, so the grade falls in band 8.
        if (_time_cnt > _time_max[7])
        {
            _yaki_chk = false;
            _btn_Oven_Stop?.SetActive(false);
            Btn_Stop();
            return;
        }
        // At most one stage is passed per frame, so after a long frame the colours catch up over
        // the next ones. The grade is unaffected, since it uses _time_cnt and not _time_hai.
        if (_time_hai < 7 && _time_cnt > _time_max[_time_hai])
        {
            Color c = _kiji_yakiiro[_time_hai];
            foreach (var r in _kijiRenderer)
                if (r is not null) r.Color = c;
            _time_hai++;
            _time_Yakiagari_Chk_Manager?.Yaki_set(_time_hai);
            // The fifth limit has just been passed, which opens the five-star band; the pieces
            // give a short bounce as the cue to stop.
            if (_time_hai == 5)
            {
                float a = _recipe_nam switch { 4 => 0.07f, 6 => 1.5f, _ => 0.05f };
                foreach (var p in _kijiObj) p?.Transform.DoPunchScale(new Vector3(a, a, 0), 0.6f, 0, 0);
            }
        }
    }

    /// <summary>The stop button (also the oven's own stop past the last time): the baked time is final, the tray comes out.</summary>
    public void Btn_Stop()
    {
        if (!_started || _stopped || _game_end_chk) return;
        _stopped = true;
        // A stop within the first tenth of a second would otherwise let the baking visuals start
        // on an oven that is already off.
        CancelInvoke("oven_set");
        AudioManager.Instance?.StopSE();
        AudioManager.Instance?.PlaySE("Se7", 0);
        if (_mizu_Obj is not null) Tweens.Pause(_mizu_Obj.Transform);
        _particle_suijyouki?.SetActive(false);
        // Pausing, rather than completing, holds each piece at the size and height it had reached
        // when the oven stopped.
        foreach (var p in _kijiObj)
            if (p is not null) Tweens.Pause(p.Transform);
        _btn_Oven_Stop?.SetActive(false);
        _oven_Pointlight?.GameObject.SetActive(false);
        _yaki_chk = false;
        if (_haikei_Gloop is not null)
        {
            // A stop during the one-second zoom-in would leave two tweens writing the same scale,
            // so the old one is ended first; the oven below needs the same.
            Tweens.Kill(_haikei_Gloop.Transform);
            _haikei_Gloop.Transform.DoScale(_star_oven_scale, 1f);
        }
        if (_ovenObj is not null)
        {
            Tweens.Kill(_ovenObj.Transform);
            _ovenObj.Transform.DoScale(_star_oven_scale, 1f).OnComplete(() =>
            {
                _oven_Animator?.SetInteger("Ugoki", 2);
                AudioManager.Instance?.PlaySE("Se8", 0);
            });
        }
        else _oven_Animator?.SetInteger("Ugoki", 2);
        StartCoroutine(oven_open_end());
    }

    /// <summary>
    /// The wait gives the one-second zoom-out and the start of the tray's movement time to happen.
    /// If the tray is still moving afterwards, animetion_next keeps waiting; with no animator, this
    /// delay alone holds back the grading.
    /// </summary>
    private IEnumerator oven_open_end()
    {
        yield return new WaitForSeconds(2f);
        _anime_chk = true;
    }

    /// <summary>The grade band of a baked time: the first stage time it is below, or 8 past them all.</summary>
    public static int dekiagari_chk(float[] t, float time)
    {
        // The comparison is strict, so a time equal to a limit belongs to the next band. With
        // limits of 6 s first, 18 s seventh and 25 s eighth, 5.9 gives 0, 17.9 gives 6, 18 gives 7
        // and 25 gives 8.
        for (int i = 0; i < t.Length; i++)
            if (time < t[i]) return i;
        return 8;
    }

    /// <summary>Stars by band: 1..5 clear, the over-baked band 6 counts 4, 0 is raw and 7, 8 are burnt.</summary>
    public static int Deki_Of_Band(int e) => e == 6 ? 4 : e;

    private void end_chk()
    {
        if (_game_end_chk) return;
        // Set before grading so that a second call does nothing and the start and stop buttons no
        // longer respond.
        _game_end_chk = true;
        int e = dekiagari_chk(_time_max, _time_cnt);
        _cook_deki = Deki_Of_Band(e);
        GameObject? smoke = null;
        if (e is >= 1 and <= 6)
        {
            // Keeps the first piece's baked colour in the shared data, for whichever book was
            // baked; raw and burnt results leave the stored colour alone.
            if (_kijiRenderer.Length > 0 && _kijiRenderer[0] is { } r) Static_Date_Kaihatu.Item0_Color = Kiji_Color.To32(r.Color);
            smoke = _kemuriParticle.Length > 0 ? _kemuriParticle[0] : null;
        }
        else if (e >= 7) smoke = _kemuriParticle.Length > 1 ? _kemuriParticle[1] : null;
        if (smoke is not null)
        {
            var copy = GameObject.Instantiate(smoke, _kemuriPut?.Transform);
            copy.Transform.LocalPosition = smoke.Transform.LocalPosition;
            copy.SetActive(true);
        }
        if (_cook_deki is >= 1 and <= 5)
        {
            game_clear();
            return;
        }
        // Looks the window up by tag when the reference is null or its object is no longer alive;
        // if none is found, the alert is skipped and the game over still follows.
        if (_messageWindow_Mangaer is not { IsAlive: true })
            _messageWindow_Mangaer = GameObject.FindWithTag("MessageWindow_Mangaer")?.GetComponent<MessageWindow_Mangaer>();
        _messageWindow_Mangaer?.Alert_Set(Language_Other.Language_Tyouri.Text(_cook_deki == 0 ? 2 : 3), -200);
        game_over();
    }

    /// <summary>The debug clear button: grades as if baked to the fifth stage time.</summary>
    public void Btn_Test_Clear()
    {
        // The fifth limit is not below itself but is below the sixth, so dekiagari_chk returns
        // band 5 and the stage clears with five stars.
        _time_cnt = _time_max[4];
        end_chk();
    }
}

/// <summary>The oven's door and tray as the door's states pose them; sits beside the oven's animator.</summary>
public class Oven_Door : Behaviour
{
    /// <summary>Hinged at its lower edge; its picture stands above the hinge.</summary>
    public GameObject? _door;

    /// <summary>The tray with the dough on it.</summary>
    public GameObject? _ita;

    public SpriteRenderer? _door_Renderer;
    public Vector3 _ita_In, _ita_Out;
    public float _ita_Out_Scale = 1.15f;
    public int _door_Order_Closed = 30, _door_Order_Open = 4;

    protected override void Awake()
    {
        var animator = GetComponent<Animator>();
        // A controller already set on the animator is kept; the shared one only fills a gap. The
        // pose that follows shows the open door before any state has run.
        if (animator is not null && animator.Controller is null) animator.Controller = Cook_Oven_Mangaer.Door_Controller;
        Pose(0, 0);
    }

    /// <summary>closed 0 (folded down) .. 1 (shut); out 0 (tray in) .. 1 (tray out).</summary>
    public void Pose(float closed, float out_)
    {
        if (_door is not null)
        {
            // The fold is faked by vertical scale, the cosine of the door's angle. Shut is 0
            // degrees and scale 1, half way is 55 degrees and about 0.57, and fully open is 110
            // degrees and about -0.34, where the negative value flips the picture below its hinge.
            float a = (1 - closed) * 110f * Mathf.Deg2Rad;
            var s = _door.Transform.LocalScale;
            _door.Transform.LocalScale = new Vector3(s.X, MathF.Cos(a), s.Z);
        }
        // The sorting order switches at the half-way point, so a mostly shut door uses its closed
        // order and a mostly open one its open order.
        if (_door_Renderer is not null) _door_Renderer.SortingOrder = closed > 0.5f ? _door_Order_Closed : _door_Order_Open;
        if (_ita is not null)
        {
            _ita.Transform.LocalPosition = Vector3.Lerp(_ita_In, _ita_Out, out_);
            // Grows the tray as it slides out: with a full-out scale of 1.15, half way gives
            // 1.075. The scale is overwritten and not multiplied, so the tray is expected to rest
            // at scale 1.
            float k = 1 + (_ita_Out_Scale - 1) * out_;
            _ita.Transform.LocalScale = new Vector3(k, k, 1);
        }
    }
}
