using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// The failure panel: back to the kitchen or a two-ticket retry. Before the first sweet is in a case a
/// failure is free: the cat explains and the same stage starts again.
/// </summary>
public class GameOver_Manager : Behaviour
{
    public GameObject _gameOver;
    public GameObject _btn_Exit;

    /// <summary>The retry button; it carries a <see cref="Btn_Retry"/>.</summary>
    public GameObject _btn_Ticket;

    public GameObject? _serifu_Moji_TextController;
    public GameObject? _serifu_Manager;

    // Exit and the free restart each leave the stage once.
    private bool _exit_chk;
    private bool _restart_chk;

    protected override void Start() => _gameOver.SetActive(false);

    /// <summary>Opens the panel with a retry costing nam tickets.</summary>
    public void Syoki_Set(int nam)
    {
        Kitchen_Calls.PlaySE("Se11");
        _gameOver.SetActive(true);
        _btn_Exit.SetActive(false);
        _btn_Ticket.SetActive(false);
        _btn_Ticket.GetComponent<Btn_Retry>()?.Syoki_Set(nam);
        if (DateManager.Tyuto_Chk[15] == 0)
        {
            Invoke(nameof(serifu_set), 1.5f);
            return;
        }
        // Outside the tutorial the run is over even if the app closes on this panel; a retry revives it.
        Static_Date_Kaihatu.Cooking_Chk = 0;
        Invoke(nameof(btn_set), 1f);
    }

    public void btn_set()
    {
        GameEnd_Manager.Pop(_btn_Exit);
        GameEnd_Manager.Pop(_btn_Ticket);
    }

    /// <summary>The cat's explanation; without a dialogue player the stage starts again at once.</summary>
    public void serifu_set()
    {
        _serifu_Manager ??= GameObject.FindWithTag("Serifu_Manager");
        _serifu_Moji_TextController ??= GameObject.FindWithTag("Serifu_Moji_TextController");
        if (_serifu_Manager is null || _serifu_Moji_TextController is null || !Serifu_Play())
            Serifu_End(0);
    }

    // Plays the failure script on the scene's dialogue player; false when the scene has none.
    private bool Serifu_Play()
    {
        var player = _serifu_Moji_TextController?.GetComponent<Serifu_Moji_TextController>();
        if (player is null) return false;
        player.Serifu_Set(GameObject, Serifu_Date_Manager.My_List_17);
        return true;
    }

    /// <summary>Called by name when the dialogue closes: the same step again, free.</summary>
    public void Serifu_End(int btn_nam)
    {
        if (_restart_chk) return;
        _restart_chk = true;
        Static_Date_Kaihatu.Serect_Stage();
    }

    /// <summary>Back to the kitchen through the menu bar, with the banner shown again as quitting does.</summary>
    public void Btn_Exit()
    {
        if (_exit_chk) return;
        _exit_chk = true;
        Kitchen_Calls.PlaySE("Se0");
        Kitchen_Calls.Banner(true);
        GameObject.FindWithTag("UI_Mangaer")?.SendMessage("Menu_Change", 1);
    }
}
