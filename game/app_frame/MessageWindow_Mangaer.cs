using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// The message-box service: one box with buttons at a time, whose answer goes back by method name
/// with the pressed button's index (Yes/No boxes list No first, so 1 is Yes), and any number of
/// self-closing alerts.
/// </summary>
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
    /// obj with the button's index. A box still open is closed without an answer.
    /// </summary>
    public void Window_Set(string mess, GameObject? obj, string moji, string[] btn)
    {
        if (_mesageScript is null) Syoki_Set();
        _sendMessage = mess;
        _targetObj = obj;
        if (_mesageWindow is { IsDestroyed: false } open) GameObject.Destroy(open);
        _mesageWindow = _mesageScript!.MassageWindow_Put(moji, 0, GameObject, 0, btn);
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
        if (_targetObj is { IsDestroyed: false } target) target.SendMessage(_sendMessage, nam);
        AudioManager.Instance?.PlaySE("Se0", 0);
        if (answered is not null) GameObject.Destroy(answered);
        if (_mesageWindow == answered) _mesageWindow = null;
    }
}
