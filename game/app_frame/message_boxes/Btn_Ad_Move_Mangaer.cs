using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>A stand-alone button that offers a rewarded video for tickets.</summary>
public class Btn_Ad_Move_Mangaer : Behaviour
{
    private AdMobManager? _adMobManager;
    private MessageWindow_Mangaer? _messageWindow_Mangaer;
    // The wallet's object; the wallet display on it takes the credit by name.
    private GameObject? _uI_Score_Mangaer;

    protected override void Start()
    {
        _adMobManager = GameObject.FindWithTag("AdMobManager")?.GetComponent<AdMobManager>();
        _messageWindow_Mangaer = GameObject.FindWithTag("MessageWindow_Mangaer")?.GetComponent<MessageWindow_Mangaer>();
        _uI_Score_Mangaer = GameObject.FindWithTag("UI_Mangaer");
    }

    /// <summary>The button's click (it plays no tap sound).</summary>
    public void Btn_Ad()
    {
        if (_adMobManager is not null && _adMobManager.Get_Reword_chk()) _adMobManager.Reword_Move_Start(GameObject);
        else Ad_Move_Ng();
    }

    /// <summary>Called by name by the advertising bridge when the video this button started pays.</summary>
    public void Ad_Move_End() => MessageTicket_Mangaer.Ad_Move_End_Pay(_messageWindow_Mangaer, GameObject);

    public void Ad_Move_Ng() => MessageTicket_Mangaer.Ad_Move_Ng_Box(_messageWindow_Mangaer, GameObject);
}
