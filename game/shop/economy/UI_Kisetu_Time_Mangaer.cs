using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// The season clock of the menu bar: the season is the local hour modulo 4 (0 winter, 1 spring, 2 summer,
/// 3 autumn), written to <see cref="DateManager.Shop_Seeson"/> for the sales clock; the text shows the time
/// left until the next full hour, when the season changes.
/// </summary>
public class UI_Kisetu_Time_Mangaer : Behaviour
{
    public Image? _kisetu_Image;

    /// <summary>The icon's picture per season 0..3.</summary>
    public Sprite[] _kisetu_ImageGloop = new Sprite[4];

    public Text? _Text_NokoriTime;

    public MoveBigSmall? _kisetu_moveBigSmall;

    public int _old_hour;
    public int _now_hour;
    public int _old_second;
    public int _now_second;

    /// <summary>Set once the delayed first set-up has run.</summary>
    public bool _time_chk_start;

    protected override void Start()
    {
        if (_kisetu_Image is not null) _kisetu_Image.Enabled = false;
        if (_Text_NokoriTime is not null) _Text_NokoriTime.Value = "";
        Invoke(nameof(syoki_set), 0.2f);
    }

    /// <summary>The delayed first set-up: reads the clock, sets the season and shows the icon.</summary>
    public void syoki_set()
    {
        var now = GameObject.Engine.Services.Clock.Now;
        _old_hour = _now_hour = now.Hour;
        _old_second = _now_second = now.Second;
        Seeson_Set();
        if (_kisetu_Image is not null) _kisetu_Image.Enabled = true;
        _time_chk_start = true;
    }

    protected override void Update()
    {
        if (!_time_chk_start) return;
        var now = GameObject.Engine.Services.Clock.Now;
        _now_hour = now.Hour;
        _now_second = now.Second;
        // The rest runs once a second.
        if (_now_second == _old_second) return;
        _old_second = _now_second;
        if (_Text_NokoriTime is not null)
        {
            string t = Clock_Text.MinSec((59 - now.Minute) * 60 + (59 - now.Second));
            if (!ReferenceEquals(_Text_NokoriTime.Value, t)) _Text_NokoriTime.Value = t;
        }
        if (_now_hour != _old_hour)
        {
            _old_hour = _now_hour;
            Seeson_Set();
        }
    }

    private void Seeson_Set()
    {
        int s = _now_hour % 4;
        if (s != DateManager.Shop_Seeson) _kisetu_moveBigSmall?.PyoStart();
        DateManager.Shop_Seeson = s;
        if (_kisetu_Image is not null && (uint)s < (uint)_kisetu_ImageGloop.Length) _kisetu_Image.Sprite = _kisetu_ImageGloop[s];
    }
}
