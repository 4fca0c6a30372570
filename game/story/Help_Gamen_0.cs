using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// The mixing stage's help screen: each time it shows, it explains the phase in play, the two drag arrows
/// while the pieces fall and the stirring hint once the stirring has begun.
/// </summary>
public class Help_Gamen_0 : Behaviour
{
    /// <summary>The stirring hint.</summary>
    public GameObject? _rotation_Obj;

    /// <summary>The left drag arrow.</summary>
    public GameObject? _yaji_L_Obj;

    /// <summary>The right drag arrow.</summary>
    public GameObject? _yaji_R_Obj;

    protected override void OnEnable()
    {
        bool stirring = Cook_Mazeru_Mangaer.Help_Chk_Small;
        _rotation_Obj?.SetActive(stirring);
        _yaji_L_Obj?.SetActive(!stirring);
        _yaji_R_Obj?.SetActive(!stirring);
    }
}

/// <summary>A tap target (on the empty piping bag) that says the cream is used up.</summary>
public class Help_Message_0 : Behaviour
{
    private const int Cream_Gone_Row = 8;
    private const float Alert_Y = -360;

    /// <summary>The message-box service, found when the scene starts.</summary>
    public MessageWindow_Mangaer? _messageWindow_Mangaer;

    protected override void Start() =>
        _messageWindow_Mangaer = GameObject.FindWithTag("MessageWindow_Mangaer")?.GetComponent<MessageWindow_Mangaer>();

    protected override void OnMouseDown()
    {
        if (_messageWindow_Mangaer is not { IsAlive: true })
            _messageWindow_Mangaer = GameObject.FindWithTag("MessageWindow_Mangaer")?.GetComponent<MessageWindow_Mangaer>();
        _messageWindow_Mangaer?.Alert_Set(Language_Other.Language_Tyouri.Text(Cream_Gone_Row), Alert_Y);
    }
}
