using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// The progress screen between steps: one card per timed step of the book, ticked up to the step just
/// cleared, and the button that goes on to the next step.
/// </summary>
public class GameKeika_Manager : Behaviour
{
    public GameObject _canvas;
    public GameObject[] _koutei = Array.Empty<GameObject>();
    public Image[] _tyouri = Array.Empty<Image>();
    public GameObject[] _chk_mark = Array.Empty<GameObject>();
    public Text[] _setumei_text = Array.Empty<Text>();
    public MoveBigSmall[] _moveBigSmall = Array.Empty<MoveBigSmall>();
    public GameObject _btn_Obj;
    public MoveBigSmall _btn_move;
    public List<Sprite> _cook_haikei_list = new();

    // Next enters the next step once: a second press before the scene changes would skip one.
    private bool _next_chk;

    protected override void Start() => _canvas.SetActive(false);

    /// <summary>Opens the progress screen of the run's book.</summary>
    public void Syoki_set()
    {
        _canvas.SetActive(true);
        _btn_Obj.SetActive(false);
        _cook_haikei_list = new List<Sprite>(Resources.LoadAllSprites("Sprite/Recipe/rizarudo_1"));

        int book = Static_Date_Kaihatu.Book_Nam;
        int n = Date_Recipe.Recipe_Note_List[book].Length;
        var kigu = Date_Kigu.Book_Kigu_List[book];
        for (int i = 0; i < _koutei.Length; i++)
        {
            if (i < n - 1)
            {
                _koutei[i].SetActive(true);
                int tool = kigu[i];
                if ((uint)tool < (uint)_cook_haikei_list.Count) _tyouri[i].Sprite = _cook_haikei_list[tool];
                _setumei_text[i].Value = Language_Other.Language_Tyori[book].Text(i);
                _chk_mark[i].SetActive(i < Static_Date_Kaihatu.Serect_Cooking);
            }
            else _koutei[i].SetActive(false);
        }
        Kitchen_Calls.Banner(true);
        Invoke(nameof(chk_start), 0.5f);
        Invoke(nameof(btn_set), 2f);
    }

    /// <summary>Ticks the card of the step just cleared.</summary>
    public void chk_start()
    {
        Kitchen_Calls.PlaySE("Se18");
        int step = Static_Date_Kaihatu.Serect_Cooking;
        if ((uint)step >= (uint)_chk_mark.Length) return;
        _chk_mark[step].SetActive(true);
        _moveBigSmall[step].PyoStart();
    }

    public void btn_set()
    {
        Kitchen_Calls.PlaySE("Se18");
        _btn_move.PyoStart();
        _btn_Obj.SetActive(true);
    }

    /// <summary>Goes on to the next step.</summary>
    public void Btn_Next()
    {
        if (_next_chk) return;
        _next_chk = true;
        Kitchen_Calls.PlaySE("Se0");
        Kitchen_Calls.Banner(false);
        Static_Date_Kaihatu.Next_Stage();
    }

    /// <summary>Opens the maker's games page.</summary>
    public void Btn_Ad() => Application.OpenUrl(DateManager.MyGames);
}
