using System.Numerics;
using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// The stamina bar of the menu bar (tag "Tairyoku"): six icons and the countdown to the next point, and
/// the only way stamina changes. One point comes back every <see cref="Date_Other.Tairyoku_Time_Max"/>
/// seconds of wall time, counted from <see cref="DateManager.Shop_Time_Tairyoku"/>, so it comes back while
/// the game is closed too; that instant is "" exactly while the stamina is full.
/// </summary>
public class UI_Tairyoku_Mangaer : Behaviour
{
    private const long Period_Ticks = (long)Date_Other.Tairyoku_Time_Max * TimeSpan.TicksPerSecond;

    /// <summary>The countdown to the next point, mm:ss.</summary>
    public Text? _text_Time;

    /// <summary>The stamina icons; icon i shows while i is below the stamina.</summary>
    public GameObject[] _onigiriObj = new GameObject[Date_Other.My_Tairyoku_Max];

    /// <summary>Not used.</summary>
    public int _cnt_time;

    /// <summary>The full icon scale, read from icon 0 at the first frame.</summary>
    public float _normal_Sca = 1f;

    /// <summary>The scale an icon restored by a refill grows from.</summary>
    public float _small_Sca = 0.3f;

    /// <summary>The start of the running period, as ticks.</summary>
    public long _old_time;

    protected override void Start()
    {
        Tairyoku_Clamp();
        if (_onigiriObj.Length > 0 && _onigiriObj[0] is not null) _normal_Sca = _onigiriObj[0].Transform.LocalScale.X;
        if (DateManager.My_Tairyoku >= Date_Other.My_Tairyoku_Max)
        {
            cnt_time_text(0);
            return;
        }
        if (_text_Time is not null) _text_Time.Value = "";
        long now = Now_Ticks();
        // No start stored, or one that cannot be read, or one later than now (the clock was set back): the period starts now.
        if (!DateManager.Tick_Text_TryRead(DateManager.Shop_Time_Tairyoku, out long start) || start > now) Restamp(now);
        else _old_time = start;
        for (int i = DateManager.My_Tairyoku; i < _onigiriObj.Length; i++) _onigiriObj[i]?.SetActive(false);
    }

    protected override void Update()
    {
        if (DateManager.Shop_Time_Tairyoku.Length == 0) return;
        long now = Now_Ticks();
        long passed = now - _old_time;
        if (passed < 0)
        {
            // The clock went back past the period's start: it counts from now, never below zero.
            Restamp(now);
            passed = 0;
        }
        if (passed > Period_Ticks)
        {
            onigiri_Put(DateManager.My_Tairyoku);
            DateManager.My_Tairyoku += 1;
            if (DateManager.My_Tairyoku < Date_Other.My_Tairyoku_Max)
            {
                // The time beyond the period carries over into the next one.
                _old_time += Period_Ticks;
                DateManager.Shop_Time_Tairyoku = DateManager.Tick_Text(new DateTime(_old_time));
            }
            else
            {
                DateManager.My_Tairyoku = Date_Other.My_Tairyoku_Max;
                DateManager.Shop_Time_Tairyoku = "";
            }
            cnt_time_text(0);
            return;
        }
        cnt_time_text((int)((Period_Ticks - passed) / TimeSpan.TicksPerSecond));
    }

    /// <summary>Spends stamina (the kitchen's gate has checked there is enough); a spend from full starts the clock.</summary>
    public void Tairyoku_Use(int nam)
    {
        Tairyoku_Clamp();
        if (DateManager.My_Tairyoku < 1) return;
        for (int i = 0; i < nam && DateManager.My_Tairyoku > 0; i++) onigiri_Destroy();
        if (DateManager.Shop_Time_Tairyoku.Length == 0 && DateManager.My_Tairyoku < Date_Other.My_Tairyoku_Max)
            Restamp(Now_Ticks());
    }

    /// <summary>Restores stamina up to the maximum; reaching it stops the clock, a refill below it leaves the clock running.</summary>
    public void Tairyoku_Kaifuku(int nam)
    {
        Tairyoku_Clamp();
        int old = DateManager.My_Tairyoku;
        int now = (int)Math.Clamp((long)old + nam, old, int.MaxValue);
        if (now >= Date_Other.My_Tairyoku_Max)
        {
            now = Date_Other.My_Tairyoku_Max;
            DateManager.Shop_Time_Tairyoku = "";
            cnt_time_text(0);
        }
        DateManager.My_Tairyoku = now;
        for (int i = old; i < now; i++)
        {
            var icon = Icon(i);
            if (icon is null) continue;
            icon.Transform.LocalScale = new Vector3(_small_Sca, _small_Sca, 0);
            onigiri_Put(i);
        }
    }

    /// <summary>Shows a count of seconds as mm:ss; the text is rewritten only when it changes.</summary>
    public void cnt_time_text(int cnt_time)
    {
        if (_text_Time is null) return;
        string t = Clock_Text.MinSec(cnt_time);
        if (!ReferenceEquals(_text_Time.Value, t)) _text_Time.Value = t;
    }

    /// <summary>Icon tairyoku pops in: shown, then grown to the full scale in 0.4 s.</summary>
    public void onigiri_Put(int tairyoku)
    {
        var icon = Icon(tairyoku);
        if (icon is null) return;
        // A removal still shrinking this icon would hide it when it ends.
        icon.Transform.DoKill();
        icon.SetActive(true);
        icon.Transform.DoScale(_normal_Sca, 0.4f);
    }

    /// <summary>Takes one point: the top icon shrinks away in 0.4 s and hides.</summary>
    public void onigiri_Destroy()
    {
        int t = DateManager.My_Tairyoku - 1;
        if (t < 0) return;
        DateManager.My_Tairyoku -= 1;
        var icon = Icon(t);
        if (icon is null) return;
        icon.Transform.DoKill();
        icon.Transform.LocalScale = new Vector3(_normal_Sca, _normal_Sca, 0);
        icon.Transform.DoScale(0.1f, 0.4f).OnComplete(() => icon.SetActive(false));
    }

    private GameObject? Icon(int i) => (uint)i < (uint)_onigiriObj.Length ? _onigiriObj[i] : null;

    private void Restamp(long ticks)
    {
        _old_time = ticks;
        DateManager.Shop_Time_Tairyoku = DateManager.Tick_Text(new DateTime(ticks));
    }

    private long Now_Ticks() => GameObject.Engine.Services.Clock.Now.Ticks;

    /// <summary>
    /// A hand-edited stamina comes back inside 0..maximum, and a clock left running at full stops: the
    /// clock runs exactly while the stamina is below the maximum.
    /// </summary>
    internal static void Tairyoku_Clamp()
    {
        DateManager.My_Tairyoku = MyFunction.Int_Max_Small(DateManager.My_Tairyoku, 0, Date_Other.My_Tairyoku_Max);
        if (DateManager.My_Tairyoku >= Date_Other.My_Tairyoku_Max) DateManager.Shop_Time_Tairyoku = "";
    }
}
