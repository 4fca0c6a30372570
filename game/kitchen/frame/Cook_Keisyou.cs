using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// The base of the timed cooking stages: the common set-up, the clear (the grade capped at the tool's
/// level) and the failure. The bar stages also take the time set-up and the grade from here, and end
/// through a latch so that the first of clear and time-out wins.
/// </summary>
public abstract class Cook_Keisyou : Behaviour
{
    /// <summary>The stage's tool (a tool id); set by the stage before the common set-up.</summary>
    public int _kigu_nam;

    /// <summary>The recipe book of the run.</summary>
    public int _recipe_nam;

    /// <summary>The grade of this attempt, set by the stage before the clear.</summary>
    public int _cook_deki;

    /// <summary>The end latch: the first of clear or failure sets it, later end requests are ignored.</summary>
    public bool _game_end_chk;

    public GameEnd_Manager? _gameEnd_Manager;
    public GameOver_Manager? _gameOver_Manager;

    /// <summary>The debug clear button; removed unless the debug switch is on.</summary>
    public GameObject? _btn_Test;

    /// <summary>Bar stages: the time-limit bar of the scene.</summary>
    public Time_Chk_Manager? _time_Chk_Manager;

    /// <summary>Bar stages: this attempt's zone thresholds, the last L values of the stage's table.</summary>
    public float[] time_max = Array.Empty<float>();

    /// <summary>The common set-up; every stage overrides it and calls the base first.</summary>
    public virtual void syoki_Set()
    {
        _recipe_nam = Static_Date_Kaihatu.Book_Nam;
        AudioManager.Instance?.PlayBGM("Bgm4", 10);
        if (!DateManager.Test_Mode && _btn_Test is not null) GameObject.Destroy(_btn_Test);
    }

    /// <summary>The star slots of a tool level: levels outside 1..5 count as the nearest of them.</summary>
    public static int Kigu_Lv_Chk(int lv) => lv < 1 ? 1 : lv > 5 ? 5 : lv;

    /// <summary>The star slots of this stage's tool.</summary>
    public int Kigu_Lv() => Kigu_Lv_Chk((uint)_kigu_nam < (uint)DateManager.Kigu_Lv.Length ? DateManager.Kigu_Lv[_kigu_nam] : 1);

    /// <summary>The thresholds of a tool level: the last L values of a rising five-value table.</summary>
    public static float[] Time_Max_Set(float[] table, int lv)
    {
        lv = Kigu_Lv_Chk(lv);
        var t = new float[lv];
        for (int i = 0; i < lv; i++) t[i] = table[5 - lv + i];
        return t;
    }

    /// <summary>
    /// The grade from the remaining time: the first threshold above it gives its place + 1 stars; with
    /// no threshold above it (all the time left), the full L.
    /// </summary>
    public static int Deki_Set(float[] thresholds, float limit, float elapsed)
    {
        float r = limit - elapsed;
        for (int i = 0; i < thresholds.Length; i++)
            if (r < thresholds[i]) return i + 1;
        return thresholds.Length;
    }

    /// <summary>Bar stages: the zones of this tool level and the clock, whose limit is the table's last value.</summary>
    protected void Time_Set(float[] table)
    {
        time_max = Time_Max_Set(table, Kigu_Lv());
        _time_Chk_Manager?.Syoki_Set(GameObject, time_max[time_max.Length - 1]);
        _time_Chk_Manager?.Kigu_Set(time_max);
    }

    /// <summary>Bar stages: the stage is done; graded by the time left unless it already ended.</summary>
    protected void Game_Clear_Chk()
    {
        if (_game_end_chk) return;
        _game_end_chk = true;
        var bar = _time_Chk_Manager;
        bar?.Move_Set(false);
        Input_Off();
        float limit = time_max.Length > 0 ? time_max[time_max.Length - 1] : 0;
        _cook_deki = Deki_Set(time_max, limit, bar?.Get_time_now() ?? 0);
        game_clear();
    }

    /// <summary>Called by name by the time bar at the limit: the failure end, unless the stage already ended.</summary>
    public virtual void Send_Message_Time_Chk_End()
    {
        if (_game_end_chk) return;
        _game_end_chk = true;
        _time_Chk_Manager?.Move_Set(false);
        Input_Off();
        game_over();
    }

    /// <summary>Switches the stage's own input off when the attempt ends.</summary>
    protected virtual void Input_Off()
    {
    }

    /// <summary>A fault: the bar shakes and, half a second later, the penalty is added.</summary>
    protected void Miss_Set(float penalty) => _time_Chk_Manager?.Miss_Set(penalty);

    /// <summary>Ends the attempt as cleared with <see cref="_cook_deki"/> stars, at most the tool's level.</summary>
    public void game_clear()
    {
        AudioManager.Instance?.StopBGM();
        Help_Button_Off();
        int lv = Kigu_Lv();
        if (_cook_deki > lv) _cook_deki = lv;
        _gameEnd_Manager?.Syoki_Set(lv, _cook_deki);
    }

    /// <summary>Ends the attempt as failed; a retry then costs the failure's price.</summary>
    public void game_over()
    {
        AudioManager.Instance?.StopBGM();
        Help_Button_Off();
        _gameOver_Manager?.Syoki_Set(Date_Other.Ticket_Retry_GameOver);
    }

    // The help canvas sorts above the end panels, so its button would sit on the result and progress screens.
    private static void Help_Button_Off() => GameObject.Find("Btn_Help")?.SetActive(false);
}
