using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// The menu bar of the four hub screens, on the object tagged "UI_Mangaer" inside the kept interface
/// root. A press fades to its screen; once the fader's cover time has passed and that screen is the one
/// shown, the bar lights its button, asks the tutorial to check the screen and starts the screen's music.
/// </summary>
/// <remarks>
/// Screens are numbered by <c>ScreenType</c>: 0 "Shop", 1 "Kitchen", 2 "Map", 3 "Other"; -1 (none) is
/// set only by <see cref="Menu_Change"/>, so that the switch that follows acts even on the screen shown.
/// </remarks>
public class UI_MenuBtn_Mangaer : Behaviour
{
    // By ScreenType: the scene, the stage number DateManager.ScreenChange takes, the music.
    private static readonly string[] Screen_Name = { "Shop", "Kitchen", "Map", "Other" };
    private static readonly int[] Screen_Stage = { 3, 4, 6, 7 };
    private static readonly string[] Screen_Bgm = { "Bgm0", "Bgm1", "Bgm2", "Bgm3" };

    private const float Bgm_Fade_Rate = 10f;

    /// <summary>The whole menu canvas, shown and hidden as one.</summary>
    public GameObject? _UI_Canvas;

    /// <summary>The tutorial director; when unset (or gone with its scene) it is found by its tag.</summary>
    public GameObject? _tutorial_Manager;

    /// <summary>0 Shop, 1 Kitchen, 2 Map, 3 Other, and 4 the fifth object the tutorial reveals with 3.</summary>
    public GameObject[] _btn_Obj = new GameObject[5];

    /// <summary>The pictures of the four screen buttons, by ScreenType.</summary>
    public Image[] _btn_Sprite = new Image[4];

    public Sprite[] _btn_On = new Sprite[4];
    public Sprite[] _btn_Off = new Sprite[4];

    /// <summary>The screen the bar considers current.</summary>
    public int _screen_nam;

    /// <summary>From a press to the lighting of the new button: the fader's cover time.</summary>
    public float _wait_time = 1.0f;

    private FadeInOut? _fader;

    // The bar's own layer: while a fade cover is up it draws and takes presses above the cover, so a
    // second press starts a second change; otherwise it stays in its root's order, under message boxes.
    private Canvas? _bar_Layer;

    // A press whose lighting is still to come, and whether its delayed step has come before its screen
    // was shown (then the frame step finishes it as soon as the screen is shown).
    private bool _switch_wait;
    private bool _switch_due;

    protected override void Start()
    {
        // A second interface root that came with a reloaded "Shop" is removing itself: one bar is enough.
        if (Root_Leaving()) return;

        _fader = GameObject.FindWithTag("RootMangaer")?.GetComponent<FadeInOut>();
        if (_fader is not null) _wait_time = _fader._fadetime;

        int n = Array.IndexOf(Screen_Name, GameObject.Engine.Scenes.ActiveSceneName);
        if (n >= 0) _screen_nam = n;

        if (_UI_Canvas is not null) _bar_Layer = _UI_Canvas.GetComponent<Canvas>() ?? _UI_Canvas.AddComponent<Canvas>();

        Other_Manager.Text_Face_Set();
        btn_on_off_Set();
        btn_Active_Set();
    }

    protected override void Update()
    {
        if (_switch_due && Screen_Shown()) Switch_End();
        Bar_Over_Cover();
    }

    private void Bar_Over_Cover()
    {
        if (_bar_Layer is null || !_bar_Layer.IsAlive) return;
        var fader = _fader;
        bool covered = fader is not null && fader.IsAlive && fader._imageObj is { IsDestroyed: false } cover && cover.ActiveSelf;
        if (_bar_Layer.OverrideSorting == covered) return;
        _bar_Layer.OverrideSorting = covered;
        _bar_Layer.SortingOrder = covered ? FadeInOut.CoverSortingOrder + 1 : 0;
    }

    // ---- the screen buttons ----

    public void Btn_Shop() => Btn_Screen(0);

    public void Btn_Kitchen() => Btn_Screen(1);

    public void Btn_Map() => Btn_Screen(2);

    public void Btn_Other() => Btn_Screen(3);

    private void Btn_Screen(int nam)
    {
        if (_screen_nam == nam) return;
        AudioManager.Instance?.PlaySE("Se0", 0f);
        _screen_nam = nam;
        _switch_wait = true;
        // A step deferred for an earlier press does not count for this one: it waits its own time.
        _switch_due = false;
        Invoke(nameof(btn_on_off), _wait_time);
        DateManager.ScreenChange(Screen_Stage[nam]);
    }

    /// <summary>
    /// The delayed step of a switch. The button is lit, and the tutorial and the music are started, only
    /// for the screen actually shown: a second press during a fade leads elsewhere, so this step waits
    /// for that screen instead of lighting one that is not there.
    /// </summary>
    public void btn_on_off()
    {
        // An earlier press's step already finished the latest switch.
        if (!_switch_wait) return;
        if (Screen_Shown()) Switch_End();
        else _switch_due = true;
    }

    private void Switch_End()
    {
        _switch_wait = false;
        _switch_due = false;
        btn_on_off_Set();
    }

    private bool Screen_Shown()
    {
        if ((uint)_screen_nam >= (uint)Screen_Name.Length) return false;
        var scenes = GameObject.Engine.Scenes;
        if (scenes.PendingScene is not null || scenes.ActiveSceneName != Screen_Name[_screen_nam]) return false;
        // A rising cover leads away from the scene shown now (or reloads it).
        var fader = _fader;
        return fader is null || !fader.IsAlive || !(fader._move && fader._type == FadeInOut.enumType.In);
    }

    private void btn_on_off_Set()
    {
        if (_UI_Canvas is not null && !_UI_Canvas.ActiveSelf) _UI_Canvas.SetActive(true);
        for (int i = 0; i < _btn_Sprite.Length; i++)
            _btn_Sprite[i].Sprite = i == _screen_nam ? _btn_On[i] : _btn_Off[i];

        if (_tutorial_Manager is null || _tutorial_Manager.IsDestroyed) _tutorial_Manager = GameObject.FindWithTag("Tutorial_Manager");
        _tutorial_Manager?.SendMessage<int>("Tutorial_Chk", _screen_nam, false);

        var audio = AudioManager.Instance;
        if (audio is null) return;
        audio.StopSE();
        if ((uint)_screen_nam < (uint)Screen_Bgm.Length) audio.PlayBGM(Screen_Bgm[_screen_nam], Bgm_Fade_Rate);
    }

    /// <summary>While the map tutorial is not done, only the buttons the player has earned show.</summary>
    private void btn_Active_Set()
    {
        if (Tyuto_Index.Done(Tyuto_Index.Tyuto_Map_Start)) return;
        foreach (var btn in _btn_Obj) btn.SetActive(false);
        _btn_Obj[0].SetActive(true);
        _btn_Obj[3].SetActive(true);
        if (Tyuto_Index.Done(Tyuto_Index.Tyuto_Shop_Start)) _btn_Obj[1].SetActive(true);
        if (Tyuto_Index.Done(Tyuto_Index.Tyuto_Map_Open)) _btn_Obj[2].SetActive(true);
    }

    private bool Root_Leaving()
    {
        for (var t = Transform; t is not null; t = t.Parent)
            if (t.GameObject.IsDestroyPending) return true;
        return false;
    }

    // ---- calls from other screens ----

    /// <summary>Switches to screen nam (0..3) even when it is current; music and effects stop first.</summary>
    public void Menu_Change(int nam)
    {
        var audio = AudioManager.Instance;
        audio?.StopBGM();
        audio?.StopSE();
        _screen_nam = -1;
        switch (nam)
        {
            case 0: Btn_Shop(); break;
            case 1: Btn_Kitchen(); break;
            case 2: Btn_Map(); break;
            case 3: Btn_Other(); break;
        }
    }

    /// <summary>
    /// Screen nam (0..3) is entered without the fader (quitting a stage): once it shows, its button is
    /// lit, the tutorial checks it and its music starts, as after a switch.
    /// </summary>
    public void Menu_Shown_Later(int nam)
    {
        if ((uint)nam >= (uint)Screen_Name.Length) return;
        _screen_nam = nam;
        _switch_wait = true;
        _switch_due = true;
    }

    /// <summary>Shows or hides the whole menu canvas (hidden while a sweet is cooked).</summary>
    public void UI_Hyouji(bool chk) => _UI_Canvas?.SetActive(chk);

    /// <summary>Shows button object nam (0..4); the tutorial reveals the buttons as it goes.</summary>
    public void Bnt_UI_Set(int nam) => _btn_Obj[nam].SetActive(true);
}
