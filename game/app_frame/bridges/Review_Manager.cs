using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// The review prompt (tag "Review_Manager"): after certain shop levels it asks whether the player
/// enjoys the game, and on Yes shows a panel that opens the app's store page. Nothing is stored, so
/// the question comes again at each of those levels.
/// </summary>
public class Review_Manager : Behaviour
{
    /// <summary>The review panel with its OK and NG buttons.</summary>
    public GameObject? _canvas;

    /// <summary>Asks the Yes/No question; the answer comes back as <see cref="Message_OK"/>.</summary>
    public void Message_Set()
    {
        var box = GameObject.FindWithTag("MessageWindow_Mangaer")?.GetComponent<MessageWindow_Mangaer>();
        box?.Window_Set("Message_OK", GameObject, Language_Other.Language_Gengo.Text(227),
            new[] { Language_Other.Language_Btn.Text(1), Language_Other.Language_Btn.Text(0) });
    }

    /// <summary>The question's answer: 1 (Yes) shows the panel.</summary>
    public void Message_OK(int nam)
    {
        if (nam == 1) Review_Set();
    }

    /// <summary>Shows the panel.</summary>
    public void Review_Set() => _canvas?.SetActive(true);

    /// <summary>Opens the store page when one is set (an https address), then hides the panel.</summary>
    public void Btn_OK()
    {
        AudioManager.Instance?.PlaySE("Se0", 0);
        Application.OpenUrl(AppSettings.Current.ReviewAndroid);
        _canvas?.SetActive(false);
    }

    public void Btn_NG()
    {
        AudioManager.Instance?.PlaySE("Se0", 0);
        _canvas?.SetActive(false);
    }
}
