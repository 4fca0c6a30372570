using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// The message-box service: one box with buttons at a time, whose answer goes back by method name
/// with the pressed button's index (Yes/No boxes list No first, so 1 is Yes), and any number of
/// self-closing alerts.
/// </summary>
/// <remarks>
/// A box asked for while another is open waits its turn, so every asker gets exactly one answer: the
/// start-up's resume question is not lost to a review question a level-up asks meanwhile. An asker that
/// asks again while its own box stands (a second press) replaces its own question. A box asked from a
/// reply is the answered question's follow-up and opens at once.
/// </remarks>
public class MessageWindow_Mangaer : Behaviour
{
    private const float Alert_Time = 2.5f;
    private static readonly Color Box_Font_Color = new(0.2f, 0.2f, 0.2f, 1);

    private GameObject _my_Canvas;
    private Sprite? _masage_haikei;
    private Sprite? _alert_haikei;
    private Sprite? _btn_haikei;
    private Sprite? _noButtonSprite;
    private FontFace _font;

    private GameObject? _mesageWindow;
    private MessageWindow? _mesageScript;
    private MessageWindow? _alertScript;
    private string _sendMessage = "";
    private GameObject? _targetObj;

    private readonly record struct Waiting(string Mess, GameObject? Obj, string Moji, string[] Btn);

    // Boxes asked for while another stood, oldest first.
    private readonly List<Waiting> _waiting = new();

    // A reply is being delivered: a box it asks for is its follow-up.
    private bool _replying;

    protected override void Start() => Syoki_Set();

    private void Syoki_Set()
    {
        _mesageScript = new MessageWindow();
        _mesageScript.SetNoButtonSprite(_noButtonSprite);
        _mesageScript.MassageWindow_Syoki(_my_Canvas, _masage_haikei, Box_Font_Color, _font, _btn_haikei, Color.White);

        _alertScript = new MessageWindow();
        _alertScript.Set_yohaku(5, 5);
        _alertScript.Set_width_max(620);
        _alertScript.Set_toumei_haikei_Destroy();
        _alertScript.MassageWindow_Syoki(_my_Canvas, _alert_haikei, Color.White, _font, _btn_haikei, Color.White);
    }

    /// <summary>
    /// Opens a box with text moji and one button per caption of btn; a press calls the method mess on
    /// obj with the button's index. While another asker's box stands, this one waits its turn.
    /// </summary>
    public void Window_Set(string mess, GameObject? obj, string moji, string[] btn)
    {
        if (_mesageScript is null) Syoki_Set();
        var ask = new Waiting(mess, obj, moji, btn);
        bool open = _mesageWindow is { IsDestroyed: false };
        // The same asker again: its new question takes the place of its old one. A box whose asker is
        // gone with its scene has no one left to answer: it gives way too.
        if (open && ((obj is not null && obj == _targetObj) || _targetObj is { IsDestroyed: true }))
        {
            GameObject.Destroy(_mesageWindow!);
            Show(ask);
            return;
        }
        if (open || (_waiting.Count > 0 && !_replying))
        {
            Wait(ask);
            return;
        }
        Show(ask);
    }

    private void Wait(Waiting ask)
    {
        if (ask.Obj is not null)
        {
            for (int i = 0; i < _waiting.Count; i++)
            {
                if (_waiting[i].Obj != ask.Obj) continue;
                _waiting[i] = ask;
                return;
            }
        }
        _waiting.Add(ask);
    }

    private void Show(Waiting ask)
    {
        _sendMessage = ask.Mess;
        _targetObj = ask.Obj;
        _mesageWindow = _mesageScript!.MassageWindow_Put(ask.Moji, 0, GameObject, 0, ask.Btn);
    }

    protected override void Update()
    {
        if (_waiting.Count == 0 || _mesageWindow is { IsDestroyed: false }) return;
        // The next box opens after the frame's presses, so a double tap on the last one cannot answer it.
        while (_waiting.Count > 0)
        {
            var next = _waiting[0];
            _waiting.RemoveAt(0);
            // An asker gone with its scene has no one left to answer.
            if (next.Obj is { IsDestroyed: true }) continue;
            Show(next);
            return;
        }
    }

    /// <summary>Shows moji centred at height myY for 2.5 s of real time; alerts take no touches and may stack.</summary>
    public void Alert_Set(string moji, float myY)
    {
        if (_alertScript is null) Syoki_Set();
        var alert = _alertScript!.MassageWindow_Put(moji, 1, GameObject, myY, null);
        // Real time, so an alert also closes while the game is paused by a time scale of 0.
        Tweens.DelayedCall(Alert_Time, () => GameObject.Destroy(alert), unscaled: true);
    }

    /// <summary>Called by the box builder when a button of the open box is pressed.</summary>
    public void Massage_Btn_Down(int nam)
    {
        // The reply may open the next box; only the box answered here closes.
        var answered = _mesageWindow;
        _mesageWindow = null;
        _replying = true;
        try
        {
            if (_targetObj is { IsDestroyed: false } target) target.SendMessage(_sendMessage, nam);
        }
        finally
        {
            _replying = false;
        }
        AudioManager.Instance?.PlaySE("Se0", 0);
        if (answered is not null) GameObject.Destroy(answered);
    }
}
