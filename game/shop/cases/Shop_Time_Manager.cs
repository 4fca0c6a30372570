using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// The sales clock of the "Shop" scene. While the shop is shown every stocked display case sells one piece
/// each time its own timer runs out; when the shop is entered or the app comes back from a pause, the time
/// away since the last stamp of <see cref="DateManager.Shop_Time"/> (at most 600 s) is sold in one go and
/// shown in the away-sales popup; and the best-before of each case is checked after it sells.
/// </summary>
/// <remarks>
/// It runs after the display cases have been built (they start at -10) and, on pause and quit, before the
/// game state saves (0), so the save carries this pause's stamp and a killed process never sells the same
/// time twice.
/// </remarks>
[ExecutionOrder(-5)]
public partial class Shop_Time_Manager : Behaviour
{
    // Sale classes: the first rule that matches wins, tested in this order: on sale, all seasons, in season.
    public const int Uresuji_Sale = 0;
    public const int Uresuji_InSeason = 1;
    public const int Uresuji_AllSeason = 2;
    public const int Uresuji_OffSeason = 3;

    private const int Season_All = 4;

    public Rusu_Uriage? _rusu_UriageS;
    public UI_Score_Mangaer? _uI_Score_Mangaer;

    /// <summary>Money gathered by the last away-sales run.</summary>
    public int _rusu_uriage;

    /// <summary>Shop points gathered by the last away-sales run.</summary>
    public int _rusu_shopP;

    // Case indices of each sale class, ascending; rebuilt only when the sales are planned.
    public List<int> _item_ure_0 = new(DateManager.ShopCase_Max);
    public List<int> _item_ure_1 = new(DateManager.ShopCase_Max);
    public List<int> _item_ure_2 = new(DateManager.ShopCase_Max);
    public List<int> _item_ure_3 = new(DateManager.ShopCase_Max);

    /// <summary>Sale period in seconds per sale class.</summary>
    public float[] _time_max = { 10.0f, 20.0f, 40.0f, 60.0f };

    /// <summary>The lower bound of a freshly drawn timer (a setting of the scene).</summary>
    public float _time_small;

    // Per case: seconds to its next sale, its sale class, its picture's pulse. Sized for every case the
    // shop can have, so a case opened during the visit is never indexed past the end.
    public float[] _time_cnt = new float[DateManager.ShopCase_Max];
    public int[] _uresuji = new int[DateManager.ShopCase_Max];
    public MoveBigSmall?[] _moveBS = new MoveBigSmall?[DateManager.ShopCase_Max];

    /// <summary>The season the last planning used.</summary>
    public int _old_kisetu;

    // The scene manager the unload stamp is registered with: one handler per engine, not one per visit.
    private static WeakReference<SceneManager>? _unload_hooked;

    // The sales clock selling live, while the shop is shown.
    private static Shop_Time_Manager? _live;

    protected override void Start()
    {
        _uI_Score_Mangaer = GameObject.FindWithTag("UI_Mangaer")?.GetComponent<UI_Score_Mangaer>();
        ure_set();
        syoki_set();
        _old_kisetu = DateManager.Shop_Seeson;
        Unload_Hook(GameObject.Engine.Scenes);
        _live = this;
    }

    protected override void OnDestroy()
    {
        if (_live == this) _live = null;
    }

    /// <summary>
    /// A save written while the shop sells live stamps <see cref="DateManager.Shop_Time"/> as the pause does, so
    /// the time already sold live is never sold again as time away after a restart.
    /// </summary>
    internal static void Play_Save_Stamp()
    {
        if (_live is not { IsAlive: true } live || live.GameObject.Engine != GameEngine.Current || live.GameObject.Engine.Paused) return;
        DateManager.Shop_Time = DateManager.Tick_Text_Stamp(live.Now());
    }

    protected override void Update()
    {
        // A paused app sells nothing live: its time is sold once, on resume, from the pause's stamp.
        if (GameObject.Engine.Paused) return;
        shop_taizai_ureru();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) DateManager.Shop_Time = DateManager.Tick_Text(Now());
        else syoki_set();
    }

    protected override void OnApplicationQuit()
    {
        // A quit without a pause first (the back key) is time away as well; the quit save takes this stamp.
        DateManager.Shop_Time = DateManager.Tick_Text(Now());
    }

    /// <summary>Stores the pulse of case tana_nam's picture; a sale of that case starts it.</summary>
    public void Set_MoveBigSmall(int tana_nam, MoveBigSmall move)
    {
        if ((uint)tana_nam < (uint)_moveBS.Length) _moveBS[tana_nam] = move;
    }

    /// <summary>
    /// Adds the last away sales to the counters on screen only. Bound to nothing: the counters already
    /// hold them when the popup opens, so a binding would count them twice.
    /// </summary>
    public void Btn_Rusu_OK()
    {
        _uI_Score_Mangaer?.Set_Money(_rusu_uriage);
        _uI_Score_Mangaer?.Set_ShopP(_rusu_shopP);
    }

    // ---- planning ----

    /// <summary>Sorts every stocked case into its sale class and draws a fresh timer for it.</summary>
    public void ure_set()
    {
        _item_ure_0.Clear();
        _item_ure_1.Clear();
        _item_ure_2.Clear();
        _item_ure_3.Clear();
        int n = Case_Cnt();
        for (int i = 0; i < n; i++)
        {
            if (DateManager.ShopCase_Ryouri_Cnt[i] < 1) continue;
            int c = Uresuji_Of(i);
            _uresuji[i] = c;
            Ure_List(c).Add(i);
            _time_cnt[i] = GameRandom.Source.Range(_time_small, _time_max[c]);
        }
    }

    /// <summary>The sale class of case i.</summary>
    public static int Uresuji_Of(int i)
    {
        if (DateManager.ShopCase_Sale[i] == 1) return Uresuji_Sale;
        int season = DateManager.ShopCase_Season[i];
        if (season == Season_All) return Uresuji_AllSeason;
        if (season == DateManager.Shop_Seeson) return Uresuji_InSeason;
        return Uresuji_OffSeason;
    }

    private List<int> Ure_List(int c) => c switch
    {
        Uresuji_Sale => _item_ure_0,
        Uresuji_InSeason => _item_ure_1,
        Uresuji_AllSeason => _item_ure_2,
        _ => _item_ure_3,
    };

    // ---- live sales ----

    /// <summary>One frame of live sales: each stocked, unexpired case whose timer ran out sells one piece.</summary>
    public void shop_taizai_ureru()
    {
        bool cases = false;
        Cases_Ready(ref cases);
        // The money of a live sale reaches the wallet through the case's popup: no cases, no sale.
        if (!cases) return;
        int n = Case_Cnt();
        float dt = Time.DeltaTime;
        for (int t = 0; t < n; t++)
        {
            if (DateManager.ShopCase_Ryouri_Cnt[t] < 1 || DateManager.ShopCase_Time_Kigen[t].Length == 0) continue;
            _time_cnt[t] -= dt;
            if (_time_cnt[t] >= 0) continue;
            // The overshoot is dropped.
            _time_cnt[t] = _time_max[_uresuji[t]];
            int money = Piece_Money(t);
            int points = Piece_Points(t);
            DateManager.ShopCase_Ryouri_Cnt[t] -= 1;
            _moveBS[t]?.PyoStart();
            // Removing a sold-out case's button waits for the end of the frame, so the popups still start there.
            Case_Nakami(t);
            Case_Sale(money, points, t);
            // A season change is noticed at a sale: every timer and list is drawn again.
            if (DateManager.Shop_Seeson != _old_kisetu)
            {
                _old_kisetu = DateManager.Shop_Seeson;
                ure_set();
            }
            syoumi_chk(t);
        }
    }

    /// <summary>The money of one piece of case c: halved and truncated while on sale.</summary>
    public static int Piece_Money(int c)
    {
        int rieki = Math.Max(0, DateManager.ShopCase_Rieki[c]);
        return DateManager.ShopCase_Sale[c] == 1 ? (int)(rieki * Date_Other.Sale_Ritu) : rieki;
    }

    /// <summary>The shop points of one piece of case c.</summary>
    public static int Piece_Points(int c) => Math.Max(0, DateManager.ShopCase_ShopP[c]);

    // ---- best-before ----

    /// <summary>Marks case nam expired ("" best-before) once its recipe's best-before time has passed.</summary>
    public void syoumi_chk(int nam)
    {
        var kigen = DateManager.ShopCase_Time_Kigen;
        if (kigen[nam].Length == 0) return;
        long now = Now().Ticks;
        // A stamp later than now (the clock was set back) or one that cannot be read counts as now.
        if (!DateManager.Tick_Text_Seconds(kigen[nam], now, out long elapsed) || elapsed < 0)
        {
            kigen[nam] = DateManager.Tick_Text(new DateTime(now));
            return;
        }
        int rec = DateManager.ShopCase_Recipe[nam];
        var limits = Date_Recipe.Recipe_SyoumiKigen;
        long limit = (uint)rec < (uint)limits.Length ? limits[rec] : 0;
        if (limit - elapsed > 0) return;
        kigen[nam] = "";
        Case_Nakami(nam);
    }

    // ---- sales while away ----

    /// <summary>
    /// Sells the time since the last stamp (at most 600 s, 120 s a piece), shows and credits what it made,
    /// stamps now, then checks the best-before and refreshes the tag of every case.
    /// </summary>
    public void syoki_set()
    {
        var now = Now();
        if (DateManager.Tick_Text_Seconds(DateManager.Shop_Time, now.Ticks, out long away))
        {
            // A negative time (the clock was set back) sells nothing.
            float d = away > Date_Other.Shop_Time_Rusu_Max ? Date_Other.Shop_Time_Rusu_Max : away;
            _rusu_uriage = 0;
            _rusu_shopP = 0;
            for (int cycle = 1; ; cycle++)
            {
                for (int k = 0; k < 3; k++) d = rusu_hanbai_set(d, _item_ure_0);
                bool z0 = rusu_zaiko(_item_ure_0);
                for (int k = 0; k < 2; k++) d = rusu_hanbai_set(d, _item_ure_1);
                bool z1 = rusu_zaiko(_item_ure_1);
                for (int k = 0; k < 2; k++) d = rusu_hanbai_set(d, _item_ure_2);
                bool z2 = rusu_zaiko(_item_ure_2);
                d = rusu_hanbai_set(d, _item_ure_3);
                bool z3 = rusu_zaiko(_item_ure_3);
                if (!z0 && !z1 && !z2 && !z3) d = 0;
                if (d < Date_Other.Shop_Time_Rusu || cycle >= 101) break;
            }
            if (_rusu_uriage >= 1)
            {
                _rusu_UriageS?.Syoki_Set(_rusu_uriage, _rusu_shopP);
                _uI_Score_Mangaer?.Set_Money(_rusu_uriage);
                _uI_Score_Mangaer?.Date_Money(_rusu_uriage);
                // Stored first, then shown: the level check of each level passed on screen finds it stored.
                _uI_Score_Mangaer?.Date_ShopP(_rusu_shopP);
                _uI_Score_Mangaer?.Set_ShopP(_rusu_shopP);
            }
        }
        // What is left below 120 s is not carried over.
        DateManager.Shop_Time = DateManager.Tick_Text(now);
        int n = Case_Cnt();
        for (int i = 0; i < n; i++)
        {
            if (DateManager.ShopCase_Ryouri_Cnt[i] >= 1 && DateManager.ShopCase_Time_Kigen[i].Length > 0) syoumi_chk(i);
            Case_Nakami(i);
        }
    }

    /// <summary>
    /// One pass over a sale list: at most one piece from each case in order, 120 s each, stopping at the
    /// first case that is expired or sold out, or when less than 120 s is left. Returns the time left.
    /// </summary>
    public float rusu_hanbai_set(float kei, List<int> my_list)
    {
        for (int i = 0; i < my_list.Count; i++)
        {
            if (kei < Date_Other.Shop_Time_Rusu) break;
            int c = my_list[i];
            if (DateManager.ShopCase_Time_Kigen[c].Length == 0 || DateManager.ShopCase_Ryouri_Cnt[c] < 1) break;
            _rusu_uriage = Saturated(_rusu_uriage + (long)Piece_Money(c));
            _rusu_shopP = Saturated(_rusu_shopP + (long)Piece_Points(c));
            DateManager.ShopCase_Ryouri_Cnt[c] -= 1;
            kei -= Date_Other.Shop_Time_Rusu;
        }
        return kei;
    }

    /// <summary>True when some case of the list has stock and has not expired.</summary>
    public bool rusu_zaiko(List<int> my_list)
    {
        for (int i = 0; i < my_list.Count; i++)
        {
            int c = my_list[i];
            if (DateManager.ShopCase_Ryouri_Cnt[c] >= 1 && DateManager.ShopCase_Time_Kigen[c].Length > 0) return true;
        }
        return false;
    }

    // ---- helpers ----

    /// <summary>The usable cases; a hand-edited count comes back inside the nine the shop has.</summary>
    private static int Case_Cnt()
    {
        int n = MyFunction.Int_Max_Small(DateManager.ShopCase_Cnt, 0, DateManager.ShopCase_Max);
        DateManager.ShopCase_Cnt = n;
        return n;
    }

    private static int Saturated(long v) => v > int.MaxValue ? int.MaxValue : (int)v;

    private DateTime Now() => GameObject.Engine.Services.Clock.Now;

    private static void Unload_Hook(SceneManager scenes)
    {
        if (_unload_hooked is not null && _unload_hooked.TryGetTarget(out var hooked) && ReferenceEquals(hooked, scenes)) return;
        scenes.SceneUnloaded += Scene_Unloaded;
        _unload_hooked = new WeakReference<SceneManager>(scenes);
    }

    // Runs after the scene's objects are gone: it touches only the game state.
    private static void Scene_Unloaded(string name)
    {
        if (name == "Shop") DateManager.Shop_Time = DateManager.Tick_Text_Now();
    }

    // The display cases' side of a sale (the scene's Item_Put_Manager).
    partial void Cases_Ready(ref bool ready);

    partial void Case_Nakami(int tana_nam);

    partial void Case_Sale(int money, int shopP, int tana_nam);
}
