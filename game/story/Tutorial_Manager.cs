using System.Collections;
using System.Numerics;
using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// The tutorial director of a hub screen. Asked to look at a screen (<see cref="Tutorial_Chk"/>) it picks the
/// one pending tutorial that fits the screen and the game state; a few first-time events name one directly
/// (<see cref="Tutorial_Nam_Set"/>). A tutorial is a countdown of steps: dialogue scripts, pointer overlays
/// whose press performs the real control underneath, menu buttons revealed and two gifts. Every step but the
/// last waits for the player ("Serifu_End" from the dialogue player, or an overlay press).
/// </summary>
/// <remarks>
/// The done flags live in <see cref="DateManager.Tyuto_Chk"/>; the director's own fields are not saved, so a
/// tutorial cut off by quitting starts again from its first step.
/// </remarks>
public class Tutorial_Manager : Behaviour
{
    /// <summary>The dialogue player of this scene; found by its tag when unset.</summary>
    public Serifu_Moji_TextController? _serifu_Moji_TextController;

    /// <summary>Tutorial being run, -1 none.</summary>
    public int _tutorial_nam = -1;

    /// <summary>The next step to run; steps count down to 0, -1 once the last one has run.</summary>
    public int _tutorial_cnt;

    /// <summary>The screen (or direct tutorial number) of the last check.</summary>
    public int _seen_nam;

    /// <summary>The transparent backdrop that takes every tap but the overlay's while a pointer waits.</summary>
    public GameObject? _haikei_toumei;

    /// <summary>The arrow above the shown overlay.</summary>
    public GameObject? _mark_obj;

    /// <summary>The pointer overlays by number, each a rectangle over a real control carrying a button.</summary>
    public GameObject?[] _btn_obj = new GameObject?[10];

    /// <summary>The root of the overlays.</summary>
    public GameObject? _siji_gamen_obj;

    /// <summary>Gap of the arrow above the overlay's top edge.</summary>
    public float _mark_h = 20;

    /// <summary>The display case the best-before tutorial points at.</summary>
    public int _tana_sweet;

    /// <summary>The level-up display's canvas: an armed tutorial waits while it is up.</summary>
    public GameObject? _levelup_Cnavas;

    /// <summary>The kept menu bar; found by its tag when unset.</summary>
    public UI_MenuBtn_Mangaer? _uI_MenuBtn_Mangaer;

    /// <summary>Armed: a tutorial was chosen and its step routine is to start.</summary>
    public bool _move;

    /// <summary>A step waits for the player.</summary>
    public bool _move_end_chk;

    /// <summary>The kept stamina bar; found by its tag when unset.</summary>
    public UI_Tairyoku_Mangaer? _uI_Tairyoku_Mangaer;

    /// <summary>Attempts of the current step that found a required object missing.</summary>
    public int _chk_cnt;

    public int _chk_max = 5;

    /// <summary>Display-case centres for overlay 6, by case number, in the overlay root.</summary>
    public Vector2[] _tana_pos =
    {
        new(-210, 178), new(0, 178), new(210, 178),
        new(-210, -17), new(0, -17), new(210, -17),
        new(-210, -212), new(0, -212), new(210, -212),
    };

    private const float Step_Wait = 0.1f;

    // First step number per tutorial; -1 for a number without steps.
    private static readonly int[] First_Step = { 2, 7, 1, -1, 4, 2, 1, 3, 1, 1, 1, 1, 1, 1, 1 };

    private static readonly WaitForSeconds Wait_Step = new(Step_Wait);

    // Step routines started and still in their wait.
    private int _pending;

    // The waiting step shows a pointer overlay (rather than a dialogue).
    private bool _pointer_wait;

    /// <summary>The first step of tutorial t, -1 when t has no steps.</summary>
    public static int First_Step_Of(int t) => (uint)t < (uint)First_Step.Length ? First_Step[t] : -1;

    /// <summary>True while a step routine waits to run its step.</summary>
    public bool Step_Pending => _pending > 0;

    protected override void Awake() => Hide_Overlays();

    protected override void Update()
    {
        if (!_move) return;
        var levelup = LevelUp_Canvas();
        if (levelup is not null && levelup.ActiveInHierarchy) return;
        _move = false;
        _chk_cnt = 0;
        Start_Step();
    }

    // ---- checks ----

    /// <summary>Looks at hub screen nam (0 Shop, 1 Kitchen, 2 Map, 3 Other) and arms the tutorial that fits.</summary>
    public void Tutorial_Chk(int nam)
    {
        // A waiting step, or one a resumption is about to run, is left alone.
        if (_move_end_chk || _pending > 0) return;
        _siji_gamen_obj?.SetActive(false);
        _move = false;
        if (Tyuto_Index.Done(Tyuto_Index.Tyuto_All_End)) return;
        _seen_nam = nam;
        tutorial_nam_chk();
    }

    /// <summary>Arms tutorial nam (10..14) at its one dialogue step; the caller has tested its flag.</summary>
    public void Tutorial_Nam_Set(int nam)
    {
        _tutorial_nam = nam;
        _tutorial_cnt = 1;
        // A pointer step hidden here can never be pressed: its wait ends with it.
        if (_pointer_wait)
        {
            _move_end_chk = false;
            _pointer_wait = false;
        }
        _siji_gamen_obj?.SetActive(false);
        _seen_nam = nam;
        _move = true;
    }

    private void tutorial_nam_chk()
    {
        _tutorial_nam = -1;
        _tutorial_cnt = 0;
        _tutorial_nam = Choose(_seen_nam, out int tana);
        if (_tutorial_nam < 0) return;
        if (_tutorial_nam == 4) _tana_sweet = tana;
        _tutorial_cnt = First_Step_Of(_tutorial_nam);
        _move = true;
    }

    /// <summary>The tutorial screen nam calls for in the current game state, -1 none; tana is the case tutorial 4 shows.</summary>
    public static int Choose(int nam, out int tana)
    {
        tana = 0;
        int chosen = -1;
        switch (nam)
        {
            case 0:
                if (!Tyuto_Index.Done(Tyuto_Index.Tyuto_Shop_Start)) return Tyuto_Index.Tyuto_Shop_Start;
                // Only case 0 is looked at.
                if (!Tyuto_Index.Done(Tyuto_Index.Tyuto_Shop_Case) && DateManager.ShopCase_Ryouri_Cnt[0] >= 1) return Tyuto_Index.Tyuto_Shop_Case;
                if (!Tyuto_Index.Done(Tyuto_Index.Tyuto_Syoumi_Kigen))
                {
                    int n = Math.Min(DateManager.ShopCase_Cnt, DateManager.ShopCase_Max);
                    for (int i = 0; i < n; i++)
                    {
                        if (DateManager.ShopCase_Ryouri_Cnt[i] < 1 || DateManager.ShopCase_Time_Kigen[i] != "") continue;
                        chosen = Tyuto_Index.Tyuto_Syoumi_Kigen;
                        tana = i;
                        break;
                    }
                }
                if (!Tyuto_Index.Done(Tyuto_Index.Tyuto_Map_Open) && Tyuto_Index.Done(Tyuto_Index.Tyuto_Shop_Case) && DateManager.My_ShopLV >= 2)
                    chosen = Tyuto_Index.Tyuto_Map_Open;
                return chosen;
            case 1:
                if (Tyuto_Index.Done(Tyuto_Index.Tyuto_Shop_Start) && !Tyuto_Index.Done(Tyuto_Index.Tyuto_Kitchen_Start)) return Tyuto_Index.Tyuto_Kitchen_Start;
                if (!Tyuto_Index.Done(Tyuto_Index.Tyuto_Tyumon) && DateManager.My_ShopLV >= Date_Other.Kya_Naindo[0])
                    return Any_Order(DateManager.Kya_State_Open) ? Tyuto_Index.Tyuto_Tyumon : -1;
                if (Tyuto_Index.Done(Tyuto_Index.Tyuto_Tyumon) && !Tyuto_Index.Done(Tyuto_Index.Tyuto_Haitatu) && Any_Order(DateManager.Kya_State_Delivering))
                    chosen = Tyuto_Index.Tyuto_Haitatu;
                if (Tyuto_Index.Done(Tyuto_Index.Tyuto_Haitatu) && !Tyuto_Index.Done(Tyuto_Index.Tyuto_Haitatu_End) && Any_Order(DateManager.Kya_State_Delivered))
                    chosen = Tyuto_Index.Tyuto_Haitatu_End;
                return chosen;
            case 2:
                return Tyuto_Index.Done(Tyuto_Index.Tyuto_Map_Open) && !Tyuto_Index.Done(Tyuto_Index.Tyuto_Map_Start) ? Tyuto_Index.Tyuto_Map_Start : -1;
            default:
                return -1;
        }
    }

    private static bool Any_Order(int state)
    {
        for (int s = 0; s < DateManager.Irai_Max; s++)
            if (DateManager.Kya_Irai[s, DateManager.Kya_Col_State] == state) return true;
        return false;
    }

    // ---- resumption ----

    /// <summary>A script ended (the answer is ignored): the waiting step is over.</summary>
    public void Serifu_End(int btn_nam)
    {
        _move_end_chk = false;
        _pointer_wait = false;
        _chk_cnt = 0;
        Start_Step();
    }

    /// <summary>The press of overlay nam: performs the control underneath, hides the overlays and resumes.</summary>
    public void Btn_Push(int nam)
    {
        _move_end_chk = false;
        _pointer_wait = false;
        _chk_cnt = 0;
        // A tutorial's closing step runs before the control: a control that ends the scene ends the director too.
        bool closing = _tutorial_cnt == 0 && First_Step_Of(_tutorial_nam) >= 0;
        if (closing) tutorial_step();
        Push_Control(nam);
        _siji_gamen_obj?.SetActive(false);
        if (!closing) Start_Step();
    }

    private void Push_Control(int nam)
    {
        switch (nam)
        {
            case 0: Menu_Bar()?.Btn_Kitchen(); break;
            case 1: Tagged<Canvas_KitchenUI_Manager>("Canvas_KitchenUI_Manager")?.Btn_Tyouri(); break;
            case 2: Tagged<Development_Book>("Canvas_Book")?.Btn_Book(0); break;
            case 3: Tagged<Recipe_Note_0>("Recipe_Note_0")?.Btn_Katanuki(); break;
            case 4: Tagged<Serect_Page_Gloop>("Serect_Page_Gloop")?.Btn_Exit(); break;
            case 5: Tagged<Recipe_Note_Keisyou>("Recipe_Note_0")?.Btn_Tukuru(); break;
            case 6: Tagged<Sweet_Up_Mangaer>("Sweet_Up_Mangaer")?.Btn_Sweet(_tana_sweet); break;
            case 7: Tagged<Sweet_Up_Mangaer>("Sweet_Up_Mangaer")?.Btn_Ticket(); break;
            case 8: Menu_Bar()?.Btn_Map(); break;
            case 9: Tagged<Canvas_KitchenUI_Manager>("Canvas_KitchenUI_Manager")?.Btn_Tyumon(); break;
        }
    }

    private static T? Tagged<T>(string tag) where T : Component => GameObject.FindWithTag(tag)?.GetComponent<T>();

    // ---- the step routine ----

    private void Start_Step() => StartCoroutine(tutorial_set());

    private IEnumerator tutorial_set()
    {
        _pending++;
        yield return Wait_Step;
        _pending--;
        tutorial_step();
    }

    /// <summary>Runs step <see cref="_tutorial_cnt"/> of the current tutorial unless a step waits.</summary>
    private void tutorial_step()
    {
        if (_move_end_chk) return;
        int t = _tutorial_nam;
        int n = First_Step_Of(t);
        if (n < 0) return;
        int c = _tutorial_cnt;
        if (c < 0 || c > n)
        {
            _tutorial_cnt--;
            return;
        }
        if (!Step(t, c)) return;
        _tutorial_cnt--;
    }

    // Performs step c of tutorial t; false when a required object is missing (the step is retried).
    private bool Step(int t, int c)
    {
        switch (t)
        {
            case 0:
                if (c == 2) Dialogue(0);
                else if (c == 1) { Reveal(1); Pointer(0); }
                else Done(t);
                break;
            case 1:
                switch (c)
                {
                    case 7: Dialogue(1); break;
                    case 6: Pointer(1); break;
                    case 5: Dialogue(2); break;
                    case 4: Pointer(2); break;
                    case 3: Pointer(3); break;
                    // The shape chooser takes the player's own taps until its exit is pressed.
                    case 2: _haikei_toumei?.SetActive(false); Pointer(4); break;
                    case 1: _haikei_toumei?.SetActive(true); Pointer(5); break;
                    default: Done(t); break;
                }
                break;
            case 2:
                if (c == 1)
                {
                    var cat = GameObject.FindWithTag("Cat_Shop_Manager");
                    if (cat is null) return Missing();
                    Dialogue(3);
                    cat.SendMessage("Move_Set");
                    GameObject.FindWithTag("Hamu_Manager")?.SendMessage("Move_Set");
                }
                else Done(t);
                break;
            case 4:
                switch (c)
                {
                    case 4: Dialogue(4); break;
                    case 3: Pointer(6); break;
                    case 2: Dialogue(5); break;
                    case 1:
                        var wallet = GameObject.FindWithTag("UI_Mangaer")?.GetComponent<UI_Score_Mangaer>();
                        if (wallet is null) return Missing();
                        _move_end_chk = true;
                        wallet.Date_Ticket(Date_Other.Ticket_Tyumon_Hukkatu);
                        wallet.Set_Ticket(Date_Other.Ticket_Tyumon_Hukkatu);
                        Done(t);
                        Pointer(7);
                        break;
                }
                break;
            case 5:
                if (c == 2) Dialogue(6);
                else if (c == 1) { Reveal(2); Pointer(8); }
                else Done(t);
                break;
            case 6:
                if (c == 1) Dialogue(7);
                else
                {
                    Reveal(3);
                    Reveal(4);
                    Done(t);
                }
                break;
            case 7:
                switch (c)
                {
                    case 3: Dialogue(8); break;
                    case 2: Pointer(9); break;
                    case 1: Dialogue(9); break;
                    default: Done(t); break;
                }
                break;
            default:
                // 8..14: one dialogue, then done; the stamina tutorial fills the bar first.
                if (c == 1) Dialogue(t + 2);
                else
                {
                    if (t == Tyuto_Index.Tyuto_Tairyoku) Refill();
                    Done(t);
                }
                break;
        }
        return true;
    }

    private bool Missing()
    {
        _chk_cnt++;
        if (_chk_cnt < _chk_max) Start_Step();
        return false;
    }

    private static void Done(int t) => DateManager.Tyuto_Chk[t] = 1;

    private void Dialogue(int k)
    {
        _move_end_chk = true;
        var player = Player();
        if (player is null || !Serifu_Date_Manager.Scripts.TryGetValue(k, out var script))
        {
            // No one to play it: the step is over at once.
            Serifu_End(-1);
            return;
        }
        player.Serifu_Set(GameObject, script);
    }

    private void Pointer(int k)
    {
        _move_end_chk = true;
        _pointer_wait = true;
        gamen_set(k);
    }

    private void Reveal(int k) => Menu_Bar()?.Bnt_UI_Set(k);

    private void Refill()
    {
        var bar = Stamina_Bar();
        if (bar is not null) bar.Tairyoku_Kaifuku(Date_Other.My_Tairyoku_Max);
        else Kitchen_Calls.Tairyoku_Kaifuku(Date_Other.My_Tairyoku_Max);
    }

    // ---- the overlays ----

    /// <summary>Shows overlay nam alone, over its control, with the arrow above it.</summary>
    private void gamen_set(int nam)
    {
        _siji_gamen_obj?.SetActive(true);
        for (int i = 0; i < _btn_obj.Length; i++) _btn_obj[i]?.SetActive(i == nam);
        if ((uint)nam >= (uint)_btn_obj.Length || _btn_obj[nam] is not { } btn) return;
        if (nam == 6 && (uint)_tana_sweet < (uint)_tana_pos.Length)
            btn.Transform.LocalPosition = new Vector3(_tana_pos[_tana_sweet], 0);
        if (_mark_obj is null) return;
        var p = btn.Transform.LocalPosition;
        var mark = _mark_obj.Transform;
        // Where a title or another control stands above the overlay, its "Mark_Pos" child holds the arrow's tip,
        // direction and size beside it instead.
        if (btn.Transform.Find("Mark_Pos") is { } at)
        {
            mark.LocalPosition = p + at.LocalPosition;
            mark.LocalRotation = at.LocalRotation;
            mark.LocalScale = at.LocalScale;
            return;
        }
        float h = btn.RectTransform?.Height ?? 0;
        mark.LocalPosition = new Vector3(p.X, p.Y + h / 2 + _mark_h, 0);
        mark.LocalRotation = Quaternion.Identity;
        mark.LocalScale = Vector3.One;
    }

    private void Hide_Overlays()
    {
        _siji_gamen_obj?.SetActive(false);
        foreach (var b in _btn_obj) b?.SetActive(false);
    }

    // ---- the neighbours, found by tag where the scene did not set them ----

    private Serifu_Moji_TextController? Player()
    {
        if (_serifu_Moji_TextController is not { IsAlive: true })
            _serifu_Moji_TextController = Tagged<Serifu_Moji_TextController>("Serifu_Moji_TextController");
        return _serifu_Moji_TextController;
    }

    private UI_MenuBtn_Mangaer? Menu_Bar()
    {
        if (_uI_MenuBtn_Mangaer is not { IsAlive: true }) _uI_MenuBtn_Mangaer = Tagged<UI_MenuBtn_Mangaer>("UI_Mangaer");
        return _uI_MenuBtn_Mangaer;
    }

    private UI_Tairyoku_Mangaer? Stamina_Bar()
    {
        if (_uI_Tairyoku_Mangaer is not { IsAlive: true }) _uI_Tairyoku_Mangaer = Tagged<UI_Tairyoku_Mangaer>("Tairyoku");
        return _uI_Tairyoku_Mangaer;
    }

    private GameObject? LevelUp_Canvas()
    {
        if (_levelup_Cnavas is { IsDestroyed: false }) return _levelup_Cnavas;
        _levelup_Cnavas = Tagged<LevelUp_Manager>("LevelUp_Manager")?._canvas;
        return _levelup_Cnavas;
    }
}
