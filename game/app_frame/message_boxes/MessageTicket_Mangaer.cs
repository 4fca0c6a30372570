using System.Globalization;
using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// The ticket offer shown when the player lacks tickets: one rewarded video pays
/// <see cref="Date_Other.Ticket_Get_Move"/> tickets, whatever the caller needed.
/// </summary>
public class MessageTicket_Mangaer : Behaviour
{
    private GameObject _canvas;
    private Text _text_Ticet;
    private AdMobManager? _adMobManager;
    private MessageWindow_Mangaer? _messageWindow_Mangaer;
    // The wallet's object; the wallet display on it takes the credit by name.
    private GameObject? _uI_Score_Mangaer;

    protected override void Awake()
    {
        _adMobManager = GameObject.FindWithTag("AdMobManager")?.GetComponent<AdMobManager>();
        _messageWindow_Mangaer = GameObject.FindWithTag("MessageWindow_Mangaer")?.GetComponent<MessageWindow_Mangaer>();
        _uI_Score_Mangaer = GameObject.FindWithTag("UI_Mangaer");
        _canvas.SetActive(false);
    }

    /// <summary>Shows the offer; nam (the tickets the caller lacked) is not used.</summary>
    public void Syoki_Set(int nam)
    {
        _canvas.SetActive(true);
        _text_Ticet.Value = Amount + Language_Other.Language_Gengo.Text(44) + Language_Other.Language_Gengo.Text(89);
    }

    /// <summary>The watch-a-video button.</summary>
    public void Btn_AdMove()
    {
        AudioManager.Instance?.PlaySE("Se0", 0);
        if (_adMobManager is not null && _adMobManager.Get_Reword_chk()) _adMobManager.Reword_Move_Start(GameObject);
        else Ad_Move_Ng();
        _canvas.SetActive(false);
    }

    /// <summary>The close button.</summary>
    public void Btn_Exit()
    {
        AudioManager.Instance?.PlaySE("Se0", 0);
        _canvas.SetActive(false);
    }

    private void Ad_Move_Ng() => Ad_Move_Ng_Box(_messageWindow_Mangaer, GameObject);

    /// <summary>Called by name by the advertising bridge when the video this panel started pays.</summary>
    public void Ad_Move_End() => Ad_Move_End_Pay(_messageWindow_Mangaer, GameObject);

    private static string Amount => Date_Other.Ticket_Get_Move.ToString(CultureInfo.InvariantCulture);

    // No one answers "Retry_Ticket_OK" on the asker: the press only closes the box.
    internal static void Ad_Move_Ng_Box(MessageWindow_Mangaer? box, GameObject asker) =>
        box?.Window_Set("Retry_Ticket_OK", asker, Language_Other.Language_Gengo.Text(235),
            new[] { Language_Other.Language_Gengo.Text(2) });

    internal static void Ad_Move_End_Pay(MessageWindow_Mangaer? box, GameObject asker)
    {
        // Through the wallet when it is on screen, else straight into the stored count: a watched video always pays.
        AdMobManager.Ticket_Credit(Date_Other.Ticket_Get_Move);
        box?.Window_Set("Retry_Ticket_OK", asker,
            Language_Other.Language_Gengo.Text(84) + Amount + Language_Other.Language_Tan.Text(2) + Language_Other.Language_Gengo.Text(236),
            new[] { Language_Other.Language_Gengo.Text(2) });
    }
}
