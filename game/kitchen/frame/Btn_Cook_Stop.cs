using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>The quit button of a stage: the game stands still while its question is open; Yes ends the run.</summary>
public class Btn_Cook_Stop : Behaviour
{
    public MessageWindow_Mangaer? _messageWind;

    private bool _stop_chk;

    protected override void Start() => _messageWind = Kitchen_Calls.Message_Window();

    public void Btn_Stop()
    {
        if (_stop_chk) return;
        Kitchen_Calls.PlaySE("Se0");
        _messageWind ??= Kitchen_Calls.Message_Window();
        _messageWind?.Window_Set("Message_Set", GameObject, Language_Other.Language_Gengo.Text(232), Kitchen_Calls.No_Yes());
        Time.TimeScale = 0;
    }

    /// <summary>The answer (1 = Yes): back to the kitchen at once, the run ended; anything else goes on.</summary>
    public void Message_Set(int nam)
    {
        Kitchen_Calls.PlaySE("Se0");
        Time.TimeScale = 1;
        if (nam != 1 || _stop_chk) return;
        _stop_chk = true;
        var audio = AudioManager.Instance;
        audio?.StopBGM();
        audio?.StopSE();
        Static_Date_Kaihatu.Cooking_Chk = 0;
        var ui = GameObject.FindWithTag("UI_Mangaer");
        ui?.SendMessage("UI_Hyouji", true);
        // The kitchen is entered without the fader: the bar lights it and starts its music once it shows.
        ui?.SendMessage("Menu_Shown_Later", 1);
        Kitchen_Calls.Banner(true);
        GameObject.Engine.Scenes.LoadScene("Kitchen");
    }
}
