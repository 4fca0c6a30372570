using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// The kitchen's order generator: at each kitchen start it works out the order difficulty and the
/// candidate lists, creates one order for every 600 s of wall time since the order clock was last set,
/// shows a memo icon per occupied slot and, after an order was cooked, sends the courier and opens the
/// board. It also hands an accepted order to the kitchen.
/// </summary>
// After the dog's first frame, which would otherwise hide the courier it is about to send off.
[ExecutionOrder(10)]
public class Canvas_Tyumon_Mangaer : Behaviour
{
    public Inu_Manager? _inu_Manager;
    public GameObject? _toumeiObj;
    public Tyumon_Irai? _tyumon_Irai;
    public Image[] _memoImage = Array.Empty<Image>();
    public MoveBigSmall[] _memoMoveBigSmall = Array.Empty<MoveBigSmall>();
    public Sprite[] _memoSyu = Array.Empty<Sprite>();
    public Development_Book? _development_Book;
    public GameObject? _btn_tyumon;

    public List<int> _my_LevelList = new();
    public List<int> _my_RecipeBook = new();
    public List<int> _syoku_Choco = new();
    public List<int> _syoku_Cake = new();
    public List<int> _syoku_Macaron = new();
    public List<int> _syoku_Pudding = new();
    public List<int> _syoku_Syu = new();
    public List<int> _syoku_Tart = new();
    public int _nanido;

    // The books that carry decoration ingredients: cake, macaron, pudding, cream puff, tart.
    private static readonly int[] Kazari_Book = { 1, 2, 4, 5, 6 };

    // At most this many orders in one pass of the clock; the rest waits on the clock for the next start.
    private const int Pass_Max = 100;

    private static IRandomSource Rng => GameRandom.Source;

    protected override void Start() => Start_set();

    /// <summary>The kitchen start: difficulty, candidates, the courier after a cooked order, the clock, the icons.</summary>
    public void Start_set()
    {
        // The dog lives in the world, outside the canvas the scene file can point into.
        if (_inu_Manager is not { IsAlive: true }) _inu_Manager = GameObject.FindObjectOfType<Inu_Manager>();
        _toumeiObj?.SetActive(false);
        level_list();
        recipe_book();
        list_Cake();
        list_Choco();
        list_Macaron();
        list_Pudding();
        list_Syu();
        list_Tart();
        if (Static_Date_Kaihatu.Haitatu_Start)
        {
            _inu_Manager?.Haitatu_Start();
            _toumeiObj?.SetActive(true);
            Invoke(nameof(haitatu_gamen_set), 3.5f);
        }
        if (_nanido >= 1) Tyumon_set();
        else _btn_tyumon?.SetActive(false);
        Memo_set();
    }

    /// <summary>Opens the order board.</summary>
    public void Syoki_Set() => _tyumon_Irai?.Syoki_Set();

    /// <summary>The board after the courier has left, with the cooked order's card bouncing.</summary>
    public void haitatu_gamen_set()
    {
        _tyumon_Irai?.Syoki_Set();
        _toumeiObj?.SetActive(false);
    }

    /// <summary>Difficulty and the order codes the player can get, from the shop level.</summary>
    public void level_list()
    {
        int lv = DateManager.My_ShopLV;
        var n = Date_Other.Kya_Naindo;
        int[]? codes;
        if (lv < n[0]) { _nanido = 0; codes = null; }
        else if (lv < n[1]) { _nanido = 1; codes = new[] { 10 }; }
        else if (lv < n[2]) { _nanido = 2; codes = new[] { 10, 20, 30, 40, 50 }; }
        else if (lv < n[3]) { _nanido = 2; codes = new[] { 10, 20, 30, 40, 50, 11, 21, 31, 41, 51 }; }
        else if (lv < n[4]) { _nanido = 2; codes = new[] { 11, 21, 31, 41, 51, 12, 22, 32 }; }
        else
        {
            _nanido = lv < n[5] ? 3 : lv < n[6] ? 4 : 5;
            codes = new[] { 11, 21, 31, 41, 51, 12, 22, 32, 13, 23, 33 };
        }
        if (codes is not null) _my_LevelList = new List<int>(codes);
    }

    /// <summary>The books unlocked or owned; the cookie when none is.</summary>
    public void recipe_book()
    {
        _my_RecipeBook = new List<int>();
        for (int i = 0; i < DateManager.Recipe_Book_Max && i < DateManager.Recipe_Book.Length; i++)
            if (DateManager.Recipe_Book[i] != 0) _my_RecipeBook.Add(i);
        if (_my_RecipeBook.Count == 0) _my_RecipeBook.Add(0);
    }

    public void list_Cake() => _syoku_Cake = Owned(Date_Syokuzai.Recipe_Kazari_Cake, 18);
    public void list_Choco() => _syoku_Choco = Owned(Date_Syokuzai.Recipe_Choco, 25);
    public void list_Macaron() => _syoku_Macaron = Owned(Date_Syokuzai.Recipe_Kazari_Macron, 18);
    public void list_Pudding() => _syoku_Pudding = Owned(Date_Syokuzai.Recipe_Kazari_Pudding, 18);
    public void list_Syu() => _syoku_Syu = Owned(Date_Syokuzai.Recipe_Kazari_Syu, 18);
    public void list_Tart() => _syoku_Tart = Owned(Date_Syokuzai.Recipe_Kazari_Tart, 18);

    private static List<int> Owned(int[] ids, int fallback)
    {
        // The catalogue's flag tables become id lists at start-up; a kitchen started before that reads them right too.
        Date_Syokuzai.Recipe_List_Set();
        var list = new List<int>();
        foreach (int id in ids)
            if ((uint)id < (uint)DateManager.Syokuzai_List.Length && DateManager.Syokuzai_List[id] > 0) list.Add(id);
        if (list.Count == 0) list.Add(fallback);
        return list;
    }

    /// <summary>The order clock: one order per 600 s since it was last set, into free slots.</summary>
    public void Tyumon_set()
    {
        long now = GameEngine.Require().Services.Clock.Now.Ticks;
        if (!DateManager.Tick_Text_TryRead(DateManager.Kya_Irai_Time, out long from))
        {
            // Never started (or a hand-edited value): the first order at once.
            int aki = irai_aki();
            if (aki >= 0) irai_set(aki);
            DateManager.Kya_Irai_Time = DateManager.Tick_Text(new DateTime(now));
            GameObject.FindWithTag("Tutorial_Manager")?.SendMessage("Tutorial_Chk", 1);
            return;
        }
        // A clock ahead of now (the device clock was set back) counts as now: kept, it would hold orders back for the jump.
        if (from > now) from = now;
        float d = (now - from) / TimeSpan.TicksPerSecond;
        int made = 0;
        while (d >= Date_Other.Kya_Irai_Time_Max)
        {
            int aki = irai_aki();
            if (aki < 0)
            {
                DateManager.Kya_Irai_Time = DateManager.Tick_Text(new DateTime(now));
                return;
            }
            irai_set(aki);
            d -= Date_Other.Kya_Irai_Time_Max;
            if (++made >= Pass_Max) return;
        }
        long rest = (long)(d * 1000f * 1000f * 10f);
        DateManager.Kya_Irai_Time = DateManager.Tick_Text(new DateTime(Math.Max(0, now - rest)));
    }

    /// <summary>The first empty slot, else -1.</summary>
    public int irai_aki()
    {
        for (int i = 0; i < DateManager.Kya_Irai_HaiGyo; i++)
            if (DateManager.Kya_Irai[i, DateManager.Kya_Col_State] == DateManager.Kya_State_Empty) return i;
        return -1;
    }

    /// <summary>Creates an open order in slot nam by a code drawn from the player's list.</summary>
    public void irai_set(int nam)
    {
        var k = DateManager.Kya_Irai;
        for (int c = 0; c < DateManager.Kya_Irai_HaiRetu; c++) k[nam, c] = -1;
        k[nam, DateManager.Kya_Col_State] = DateManager.Kya_State_Open;

        // A picture no other slot shows.
        var free = new List<int>(Date_Other.Kya_Image_Max);
        for (int p = 0; p < Date_Other.Kya_Image_Max; p++)
        {
            bool used = false;
            for (int r = 0; r < DateManager.Kya_Irai_HaiGyo; r++)
                if (k[r, DateManager.Kya_Col_Image] == p) used = true;
            if (!used) free.Add(p);
        }
        k[nam, DateManager.Kya_Col_Image] = free.Count > 0 ? free[Rng.Range(0, free.Count)] : 0;
        k[nam, DateManager.Kya_Col_Spare] = 0;
        DateManager.Kya_Kobetu_Time[nam] = DateManager.Tick_Text_Now();

        int code = _my_LevelList.Count > 0 ? _my_LevelList[Rng.Range(0, _my_LevelList.Count)] : 10;
        int n = _nanido;
        switch (code)
        {
            case 10:
                k[nam, 3] = Available_Book();
                break;
            case 11:
            case 12:
            case 13:
            {
                int book = Available_Book();
                k[nam, 3] = book;
                int extra = code - 10;
                if (book == 0) k[nam, 12] = Kata(book);
                else if (book == 3)
                {
                    k[nam, 12] = Kata(book);
                    if (extra >= 2) k[nam, 14] = Choco();
                }
                else if (book == 2)
                {
                    k[nam, 13] = Rng.Range(0, Date_Recipe.Sikiso_Color.Length);
                    if (extra >= 2) syokuzai_set(nam, extra - 1, book);
                }
                else syokuzai_set(nam, extra, book);
                break;
            }
            case 20: k[nam, 7] = color_set(Any_Book()); break;
            case 21:
            {
                int book = Any_Book();
                k[nam, 3] = book;
                k[nam, 7] = color_set(book);
                break;
            }
            case 22: k[nam, 7] = color_set(Any_Book()); k[nam, 10] = Level(n); break;
            case 23: k[nam, 7] = color_set(Any_Book()); k[nam, 11] = Level(n); break;
            case 30: k[nam, 8] = Rng.Range(0, 4); break;
            case 31: k[nam, 8] = Rng.Range(0, 4); k[nam, 3] = Decorated_Book(); break;
            case 32: k[nam, 8] = Rng.Range(0, 4); k[nam, 10] = Level(n); break;
            case 33: k[nam, 8] = Rng.Range(0, 4); k[nam, 11] = Level(n); break;
            case 40: k[nam, 9] = Rng.Range(0, 5); break;
            case 41:
            {
                int book = Decorated_Book();
                k[nam, 3] = book;
                k[nam, 9] = Ingredient_Figure(book, Date_Syokuzai.Syokuzai_Aji, 5);
                break;
            }
            case 50: k[nam, 15] = Ingredient_Figure(Decorated_Book(), Date_Syokuzai.Syokuzai_Kubun, 0); break;
            case 51:
            {
                int book = Decorated_Book();
                k[nam, 3] = book;
                k[nam, 15] = Ingredient_Figure(book, Date_Syokuzai.Syokuzai_Kubun, 0);
                break;
            }
            default:
                k[nam, 3] = Available_Book();
                break;
        }

        k[nam, DateManager.Kya_Col_Oisogi] = 0;
        if (_nanido >= 2 && Rng.Range(0, 3) == 1) k[nam, DateManager.Kya_Col_Oisogi] = 1;
        k[nam, 21] = 0;
        k[nam, DateManager.Kya_Col_Memo_Pop] = 1;
        k[nam, DateManager.Kya_Col_New] = 1;
    }

    private int Available_Book() => _my_RecipeBook.Count > 0 ? _my_RecipeBook[Rng.Range(0, _my_RecipeBook.Count)] : 0;
    private static int Any_Book() => Rng.Range(1, 7);
    private static int Decorated_Book() => Kazari_Book[Rng.Range(0, Kazari_Book.Length)];
    private static int Kata(int book) => Rng.Range(0, Date_Recipe.Recipe_Katanuki_Max[book]);

    // A minimum level in half stars: 2 up to 2n - 1.
    private static int Level(int n) => Rng.Range(2, 2 * n);

    // A chocolate from the first available one up to the end of the available run.
    private int Choco()
    {
        int first = _syoku_Choco.Count > 0 ? _syoku_Choco[0] : 25;
        return Rng.Range(first, first + Math.Max(1, _syoku_Choco.Count));
    }

    // The figure of one ingredient drawn for the book; an ingredient outside the figure table reads as fallback.
    private int Ingredient_Figure(int book, int[] figures, int fallback)
    {
        var one = syokuzai_date(book, 1);
        if (one.Count == 0) return fallback;
        int id = one[0];
        return (uint)id < (uint)figures.Length ? figures[id] : fallback;
    }

    /// <summary>Writes cnt distinct ingredients of the book into columns 4, 5, 6; fewer candidates leave the rest -1.</summary>
    public void syokuzai_set(int nam, int cnt, int recipe)
    {
        var ids = syokuzai_date(recipe, cnt);
        for (int i = 0; i < ids.Count && i < 3; i++) DateManager.Kya_Irai[nam, DateManager.Kya_Col_Zairyou_1 + i] = ids[i];
    }

    /// <summary>Up to cnt distinct candidate ingredients of the book, drawn at random.</summary>
    public List<int> syokuzai_date(int rec, int cnt)
    {
        var src = rec switch
        {
            1 => new List<int>(_syoku_Cake),
            2 => new List<int>(_syoku_Macaron),
            4 => new List<int>(_syoku_Pudding),
            5 => new List<int>(_syoku_Syu),
            6 => new List<int>(_syoku_Tart),
            _ => new List<int>(),
        };
        MyFunction.ShuffleIntList(src);
        var result = new List<int>(cnt);
        for (int i = 0; i < cnt && src.Count > 0; i++)
        {
            int at = Rng.Range(0, src.Count);
            result.Add(src[at]);
            src.RemoveAt(at);
        }
        return result;
    }

    /// <summary>The colour of a random candidate of the book (the donut's from the chocolates); 9 for any other book.</summary>
    public int color_set(int recipe)
    {
        var list = recipe switch
        {
            1 => _syoku_Cake,
            2 => _syoku_Macaron,
            3 => _syoku_Choco,
            4 => _syoku_Pudding,
            5 => _syoku_Syu,
            6 => _syoku_Tart,
            _ => null,
        };
        if (list is null || list.Count == 0) return 9;
        int id = list[Rng.Range(0, list.Count)];
        if ((uint)id >= (uint)Date_Syokuzai.Syokuzai_Color.Length) return 9;
        return Date_Syokuzai.Syokuzai_Color[id];
    }

    /// <summary>One icon per occupied slot, the rush sprite for a rush order; a new order's icon bounces once.</summary>
    public void Memo_set()
    {
        for (int i = 0; i < _memoImage.Length && i < DateManager.Kya_Irai_HaiGyo; i++)
        {
            var img = _memoImage[i];
            if (DateManager.Kya_Irai[i, DateManager.Kya_Col_State] == DateManager.Kya_State_Empty)
            {
                img.GameObject.SetActive(false);
                continue;
            }
            img.GameObject.SetActive(true);
            int rush = DateManager.Kya_Irai[i, DateManager.Kya_Col_Oisogi] == 1 ? 1 : 0;
            if (rush < _memoSyu.Length) img.Sprite = _memoSyu[rush];
            if (DateManager.Kya_Irai[i, DateManager.Kya_Col_Memo_Pop] == 1)
            {
                DateManager.Kya_Irai[i, DateManager.Kya_Col_Memo_Pop] = 0;
                if (i < _memoMoveBigSmall.Length) _memoMoveBigSmall[i].PyoStart();
            }
        }
    }

    /// <summary>Accepts order nam: it is being cooked, and the recipe-book chooser opens with its memo.</summary>
    public void Irai_Tyouri_Set(int nam)
    {
        AudioManager.Instance?.PlaySE("Se0", 0);
        DateManager.Kya_Irai[nam, DateManager.Kya_Col_State] = DateManager.Kya_State_Cooking;
        Static_Date_Kaihatu.Cooking_Memo = nam;
        _development_Book?.Syoki_Set();
    }
}
