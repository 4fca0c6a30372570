using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// The opening story of a new game: on a device not set to Japanese the player first picks the text
/// language; then three dialogue parts play over three pictures with a blackout between them, and the
/// opening is marked as seen and the shop follows. The skip button ends it at any time.
/// </summary>
public class Opning_Mangaer : Behaviour
{
    private const float Fade_Time = 0.5f;

    /// <summary>The scene's dialogue player.</summary>
    public Serifu_Moji_TextController? _serifu_Moji_TextController;

    /// <summary>The story pictures; 0, 1 and 2 are used.</summary>
    public GameObject[] _opuning = [];

    /// <summary>The blackout cover in front of the pictures; only its alpha is faded.</summary>
    public Image? _antenColor;

    /// <summary>The language choice panel.</summary>
    public GameObject? _canvas_Gengo;

    /// <summary>1, 2 or 3 while that part plays; 4 once the opening has ended.</summary>
    public int _cnt;

    // The change to the shop has been asked for; a second end asks nothing more.
    private bool _ended;

    protected override void Start()
    {
        if (Is_Japanese(GameObject.Engine.Services.System.LanguageTag)) Opning_Start();
        else _canvas_Gengo?.SetActive(true);
    }

    // The device's own language, not the text language: only a Japanese device skips the choice.
    internal static bool Is_Japanese(string? tag)
    {
        if (string.IsNullOrWhiteSpace(tag)) return false;
        var t = tag.AsSpan().Trim();
        int cut = t.IndexOfAny('-', '_');
        if (cut < 0) cut = t.IndexOfAny('.', '@');
        if (cut >= 0) t = t[..cut];
        return t.Equals("ja", StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>A language button: 0 Japanese, 1 English, 2 traditional Chinese.</summary>
    public void Btn_Gengo(int nam)
    {
        if (_ended || _cnt != 0 || (uint)nam > 2) return;
        AudioManager.Instance?.PlaySE("Se0", 0f);
        DateManager.Word = nam;
        // Traditional Chinese draws in its own face.
        Other_Manager.Text_Face_Set();
        Opning_Start();
    }

    /// <summary>The skip button: the opening ends at once, whatever plays.</summary>
    public void Btn_Skip()
    {
        AudioManager.Instance?.PlaySE("Se0", 0f);
        next_stage();
    }

    /// <summary>A part's dialogue has closed.</summary>
    public void Serifu_End(int btn_nam)
    {
        if (_cnt == 1 || _cnt == 2) haikei_set();
        serifu_cnt();
    }

    private void Opning_Start()
    {
        _canvas_Gengo?.SetActive(false);
        _cnt = 0;
        serifu_cnt();
        AudioManager.Instance?.PlayBGM("Bgm5", 10f);
        foreach (var p in _opuning) p?.SetActive(false);
        if (_opuning.Length > 0) _opuning[0]?.SetActive(true);
    }

    private void serifu_cnt()
    {
        if (_ended) return;
        var script = _cnt switch
        {
            0 => Serifu_Date_Manager.My_List_18,
            1 => Serifu_Date_Manager.My_List_19,
            2 => Serifu_Date_Manager.My_List_20,
            _ => null,
        };
        if (script is null) next_stage();
        else _serifu_Moji_TextController?.Serifu_Set(GameObject, script);
        _cnt++;
    }

    private void haikei_set()
    {
        if (_antenColor is null) return;
        _antenColor.DoFade(1f, Fade_Time).OnComplete(() =>
        {
            if (!IsAlive) return;
            if (_cnt == 2) Show_Picture(0, 1);
            else if (_cnt == 3 || _cnt == 4) Show_Picture(1, 2);
            _antenColor.DoFade(0f, Fade_Time);
        });
    }

    private void Show_Picture(int hide, int show)
    {
        if (hide < _opuning.Length) _opuning[hide]?.SetActive(false);
        if (show < _opuning.Length) _opuning[show]?.SetActive(true);
    }

    private void next_stage()
    {
        if (_ended) return;
        _ended = true;
        DateManager.Tyuto_Chk[Tyuto_Index.Tyuto_Opening] = 1;
        DateManager.ScreenChange(3);
    }
}
