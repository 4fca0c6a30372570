using System.Globalization;
using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// Hands out what each new shop level unlocks and shows it as a chain of panels, one every 2 s of real
/// time: the level, each new ingredient, each new recipe book, a new row of display cases. One pending
/// level plays at a time until <see cref="DateManager.My_LevelUP"/> reaches <see cref="DateManager.My_ShopLV"/>;
/// with none pending it asks the tutorial to check the screen. The same panels show what a bought book
/// brings (<see cref="Kigu_Chk"/>).
/// </summary>
/// <remarks>
/// Every grant is written when its chain starts; the panels only show it, so a quit mid-chain loses
/// nothing but the display. A grant only ever raises a state: a level replayed over a hand-edited save
/// cannot take back an owned book or an ingredient's levels. The canvas takes the touches under it
/// while it shows, and the two kinds of chain never run at once: a purchase during a level chain is
/// granted at once and shown after it, and a level check during a purchase's panels waits for them.
/// </remarks>
public class LevelUp_Manager : Behaviour
{
    private static readonly string[] Level_Text = Build_Level_Text();

    public GameObject? _tutorial_Manager;
    public GameObject? _canvas;

    public GameObject? _message_LevelUP;
    public MoveBigSmall? _moveBigSmall_LevelUP;
    public Text? _text_Level;

    public GameObject? _message_Syokuzai;
    public MoveBigSmall? _moveBigSmall_Syokuzai;
    public Text? _text_Syokuzai;
    public Image? _image_Syokuzai;

    public GameObject? _message_Recipe;
    public MoveBigSmall? _moveBigSmall_Recipe;
    public Text? _text_Recipe;
    public Image? _image_Recipe;

    public GameObject? _message_Tana;
    public MoveBigSmall? _moveBigSmall_Tana;

    public GameObject? _message_Kigu;
    public MoveBigSmall? _moveBigSmall_Kigu;
    public Text? _text_Kigu;
    public Image? _image_Kigu;

    /// <summary>Ingredient ids and recipe books still to show for the current level.</summary>
    public List<int> _syokuzai_list = new();
    public List<int> _recipe_list = new();

    /// <summary>The current level opens a row of display cases.</summary>
    public bool _tana_chk;

    /// <summary>Tools and basic ingredients still to show after a purchase.</summary>
    public List<int> _kigu_list = new();
    public List<int> _kihon_list = new();

    /// <summary>A level chain is running.</summary>
    public bool _move;

    /// <summary>Seconds each panel stays.</summary>
    public float _wait_time = 2.0f;

    /// <summary>Not used: the cover controller is looked up by its tag when a row opens.</summary>
    public Mise_Huta_Manager? _mise_Huta_Manager;

    private enum Step { None, Level, Syokuzai, Recipe, Tana, Kigu, Kihon }

    // The panel now waiting and its real seconds left.
    private Step _step;
    private float _wait;
    // A purchase's panels are showing.
    private bool _kigu_move;
    // A level check came while they showed.
    private bool _levelUp_wait;

    /// <summary>True while either chain shows its panels.</summary>
    public bool Showing => _move || _kigu_move;

    private static string[] Build_Level_Text()
    {
        var t = new string[Date_Other.ShopLV_Max + 1];
        for (int i = 0; i < t.Length; i++) t[i] = i.ToString(CultureInfo.InvariantCulture);
        return t;
    }

    protected override void Start()
    {
        if (!Showing) Hide_All();
    }

    protected override void Update()
    {
        if (_step == Step.None) return;
        // A stage is played against its clock: a chain still waiting when one starts (a run resumed at
        // start-up) waits, hidden, for the next hub screen instead of taking the stage's presses.
        bool stage = Static_Date_Kaihatu.Is_Stage_Scene(GameObject.Engine.Scenes.ActiveSceneName);
        if (_canvas is not null && _canvas.ActiveSelf == stage) _canvas.SetActive(!stage);
        if (stage) return;
        // A panel's time runs only while it is seen: under a box or the fader's cover it waits.
        if (_canvas is not null && Screen_Cover.Covered(_canvas)) return;
        // Real time: the chain goes on while a stage's quit question holds the time scale at 0.
        _wait -= Time.UnscaledDeltaTime;
        if (_wait > 0) return;
        var step = _step;
        _step = Step.None;
        switch (step)
        {
            case Step.Level:
                Set(_message_LevelUP, false);
                Set(_message_Syokuzai, true);
                Syokuzai_Next();
                break;
            case Step.Syokuzai: Syokuzai_Next(); break;
            case Step.Recipe: Recipe_Next(); break;
            case Step.Tana: Tana_End(); break;
            case Step.Kigu: Kigu_Next(); break;
            case Step.Kihon: Kihon_Next(); break;
        }
    }

    /// <summary>Plays the next pending level, or runs the tutorial's screen check when none is pending.</summary>
    public void LevelUp_Chk()
    {
        if (_move) return;
        if (_kigu_move)
        {
            _levelUp_wait = true;
            return;
        }
        Hide_All();
        // A hand-edited count below 0 reads as 0 (nothing handed out yet).
        if (DateManager.My_LevelUP < 0) DateManager.My_LevelUP = 0;
        if (DateManager.My_LevelUP < DateManager.My_ShopLV)
        {
            _move = true;
            Set(_canvas, true);
            DateManager.My_LevelUP += 1;
            Grant(DateManager.My_LevelUP);
            Level_Panel();
            return;
        }
        _tutorial_Manager = Tutorial();
        _tutorial_Manager?.SendMessage<int>("Tutorial_Chk", ScreenType(GameEngine.Require().Scenes.ActiveSceneName), false);
        Set(_canvas, false);
    }

    /// <summary>After recipe book nam was bought: unlocks its tools and basic ingredients still at 0 and shows them.</summary>
    public void Kigu_Chk(int nam)
    {
        if ((uint)nam >= (uint)Date_Kigu.Book_Kigu_List.Count) return;
        foreach (int t in Date_Kigu.Book_Kigu_List[nam])
        {
            // A tool named twice is unlocked once.
            if (StoreRules.Level(DateManager.Kigu_Lv, t) != 0) continue;
            DateManager.Kigu_Lv[t] = 1;
            _kigu_list.Add(t);
        }
        foreach (int id in Date_Recipe.Kihon_Syokuzai[nam])
        {
            if (StoreRules.Level(DateManager.Syokuzai_List, id) != 0) continue;
            DateManager.Syokuzai_List[id] = 1;
            _kihon_list.Add(id);
        }
        // Shown now, or after the level chain or purchase already on screen.
        if (!Showing) Kigu_Show();
    }

    /// <summary>The hub screen of a scene by name: "Shop" 0, "Kitchen" 1, "Map" 2, "Other" 3, any other 0.</summary>
    public static int ScreenType(string? scene) => scene switch
    {
        "Kitchen" => 1,
        "Map" => 2,
        "Other" => 3,
        _ => 0,
    };

    // ---- the level chain ----

    // What a level opens, written at once: ingredients in display order, books, a row of cases.
    private void Grant(int level)
    {
        var kaihou = Date_Syokuzai.Syokuzai_KaihouLv;
        var narabi = Date_Syokuzai.Syokuzai_Narabi;
        int n = Math.Min(DateManager.Syokuzai_List.Length, kaihou.Length);
        // The display order read as a walk of ids (the ingredient store reads it as a sort key instead).
        for (int k = 0; k < narabi.Length; k++)
        {
            int id = narabi[k];
            if ((uint)id >= (uint)n || kaihou[id] != level) continue;
            if (StoreRules.Level(DateManager.Syokuzai_List, id) == 0)
            {
                DateManager.Syokuzai_List[id] = 1;
                _syokuzai_list.Add(id);
            }
        }
        var books = Date_Recipe.Recipe_Kaihou;
        for (int b = 0; b < books.Length && b < DateManager.Recipe_Book.Length; b++)
        {
            if (books[b] != level || DateManager.Recipe_Book[b] != StoreRules.Book_Locked) continue;
            DateManager.Recipe_Book[b] = StoreRules.Book_Buyable;
            _recipe_list.Add(b);
        }
        _tana_chk = false;
        for (int i = 0; i < Date_Other.Shop_Tana.Length; i++)
        {
            if (Date_Other.Shop_Tana[i] != level) continue;
            _tana_chk = true;
            DateManager.ShopCase_Cnt = Math.Max(DateManager.ShopCase_Cnt, Date_Other.Shop_Case_Kaihou[i + 1]);
            break;
        }
    }

    private void Level_Panel()
    {
        Se("Se4");
        Set(_message_LevelUP, true);
        int lv = DateManager.My_LevelUP;
        if (_text_Level is not null)
            _text_Level.Value = (uint)lv < (uint)Level_Text.Length ? Level_Text[lv] : lv.ToString(CultureInfo.InvariantCulture);
        _moveBigSmall_LevelUP?.PyoStart();
        Wait(Step.Level);
    }

    private void Syokuzai_Next()
    {
        if (_syokuzai_list.Count == 0)
        {
            Set(_message_Syokuzai, false);
            Set(_message_Recipe, true);
            Recipe_Next();
            return;
        }
        Show_Syokuzai(Take(_syokuzai_list));
        Wait(Step.Syokuzai);
    }

    private void Recipe_Next()
    {
        if (_recipe_list.Count == 0)
        {
            Set(_message_Recipe, false);
            Set(_message_Tana, true);
            Tana_Start();
            return;
        }
        int b = Take(_recipe_list);
        if (_text_Recipe is not null) _text_Recipe.Value = Date_Recipe.Language_Recipe_Book.Text(b);
        if (_image_Recipe is not null) _image_Recipe.Sprite = StoreRules.Book_Sprite(b);
        _moveBigSmall_Recipe?.PyoStart();
        Se("Se16");
        Wait(Step.Recipe);
    }

    private void Tana_Start()
    {
        if (!_tana_chk)
        {
            Tana_End();
            return;
        }
        _moveBigSmall_Tana?.PyoStart();
        Se("Se16");
        Wait(Step.Tana);
    }

    private void Tana_End()
    {
        if (_tana_chk) GameObject.FindWithTag("Mise_Huta_Manager")?.GetComponent<Mise_Huta_Manager>()?.Huta_Chk();
        Set(_message_Tana, false);
        Level_End();
    }

    private void Level_End()
    {
        Set(_canvas, false);
        if (Array.IndexOf(DateManager.Review_lv, DateManager.My_LevelUP) >= 0)
            GameObject.FindWithTag("Review_Manager")?.GetComponent<Review_Manager>()?.Message_Set();
        _move = false;
        // A book bought during the chain shows its panels first; the next level follows them.
        if (_kigu_list.Count > 0 || _kihon_list.Count > 0)
        {
            _levelUp_wait = true;
            Kigu_Show();
            return;
        }
        LevelUp_Chk();
    }

    // ---- a purchase's panels ----

    private void Kigu_Show()
    {
        _kigu_move = true;
        Set(_canvas, true);
        Set(_message_Kigu, true);
        Kigu_Next();
    }

    private void Kigu_Next()
    {
        if (_kigu_list.Count == 0)
        {
            Set(_message_Kigu, false);
            Set(_message_Syokuzai, true);
            Kihon_Next();
            return;
        }
        int t = Take(_kigu_list);
        if (_text_Kigu is not null) _text_Kigu.Value = Date_Kigu.Language_Kigu.Text(t);
        if (_image_Kigu is not null) _image_Kigu.Sprite = StoreRules.Kigu_Sprite(t);
        _moveBigSmall_Kigu?.PyoStart();
        Se("Se16");
        Wait(Step.Kigu);
    }

    private void Kihon_Next()
    {
        if (_kihon_list.Count > 0)
        {
            Show_Syokuzai(Take(_kihon_list));
            Wait(Step.Kihon);
            return;
        }
        if (_kigu_list.Count > 0)
        {
            // Another book was bought while these showed.
            Set(_message_Syokuzai, false);
            Set(_message_Kigu, true);
            Kigu_Next();
            return;
        }
        Set(_message_Syokuzai, false);
        Set(_canvas, false);
        _kigu_move = false;
        if (_levelUp_wait)
        {
            _levelUp_wait = false;
            LevelUp_Chk();
        }
    }

    // ---- helpers ----

    private void Show_Syokuzai(int id)
    {
        if (_text_Syokuzai is not null) _text_Syokuzai.Value = Date_Syokuzai.Language_Syokuzai.Text(id);
        if (_image_Syokuzai is not null) _image_Syokuzai.Sprite = StoreRules.Syokuzai_Sprite(id);
        _moveBigSmall_Syokuzai?.PyoStart();
        Se("Se16");
    }

    private void Wait(Step step)
    {
        _step = step;
        _wait = _wait_time;
    }

    private static int Take(List<int> list)
    {
        int v = list[0];
        list.RemoveAt(0);
        return v;
    }

    private void Hide_All()
    {
        Set(_canvas, false);
        Set(_message_LevelUP, false);
        Set(_message_Syokuzai, false);
        Set(_message_Recipe, false);
        Set(_message_Tana, false);
        Set(_message_Kigu, false);
    }

    private GameObject? Tutorial() =>
        _tutorial_Manager is { IsDestroyed: false } t ? t : GameObject.FindWithTag("Tutorial_Manager");

    private static void Set(GameObject? obj, bool on) => obj?.SetActive(on);

    private static void Se(string name) => AudioManager.Instance?.PlaySE(name, 0);
}
