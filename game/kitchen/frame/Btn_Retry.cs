using System.Globalization;
using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>The ticket retry of a stage: asks, spends the tickets and enters the same step again.</summary>
public class Btn_Retry : Behaviour
{
    public Text _ticket_text;
    public int _ticket_nam;
    public UI_Score_Mangaer? _uI_Score_Mangaer;

    // Yes acts once: a second answer before the scene changes must not spend twice.
    private bool _retry_chk;

    protected override void Start() => _uI_Score_Mangaer = GameObject.FindWithTag("UI_Mangaer")?.GetComponent<UI_Score_Mangaer>();

    /// <summary>Sets the cost and its label.</summary>
    public void Syoki_Set(int nam)
    {
        _ticket_nam = nam;
        _ticket_text.Value = nam.ToString(CultureInfo.InvariantCulture) + Language_Other.Language_Tan.Text(2);
    }

    /// <summary>The button: the question, or the ticket offer when the player holds too few.</summary>
    public void Btn_Retry_Set()
    {
        if (_retry_chk) return;
        Kitchen_Calls.PlaySE("Se0");
        if (DateManager.My_Ticket < _ticket_nam)
        {
            GameObject.FindWithTag("MessageTicket_Mangaer")?.GetComponent<MessageTicket_Mangaer>()?.Syoki_Set(_ticket_nam);
            return;
        }
        Kitchen_Calls.Message_Window()?.Window_Set("Retry_Ticket_OK", GameObject, Retry_Text(_ticket_nam), Kitchen_Calls.No_Yes());
    }

    /// <summary>The retry question for a cost, with the tickets held.</summary>
    public static string Retry_Text(int cost)
    {
        var g = Language_Other.Language_Gengo;
        string unit = Language_Other.Language_Tan.Text(2);
        return g.Text(233) + cost.ToString(CultureInfo.InvariantCulture) + unit + g.Text(234)
               + "\n[" + g.Text(88) + "：" + DateManager.My_Ticket.ToString(CultureInfo.InvariantCulture) + unit + "]";
    }

    /// <summary>The answer of the question (1 = Yes): the run goes on, the tickets are spent, the step starts again.</summary>
    public void Retry_Ticket_OK(int nam)
    {
        Kitchen_Calls.PlaySE("Se0");
        if (nam != 1 || _retry_chk) return;
        // The box may have waited while the tickets went elsewhere.
        if (DateManager.My_Ticket < _ticket_nam) return;
        _retry_chk = true;
        Static_Date_Kaihatu.Cooking_Chk = 1;
        if (_uI_Score_Mangaer is { IsAlive: true } wallet)
        {
            wallet.Set_Ticket(-_ticket_nam);
            wallet.Date_Ticket(-_ticket_nam);
        }
        else Kitchen_Calls.Ticket_Use(_ticket_nam);
        Static_Date_Kaihatu.Serect_Stage();
    }
}
