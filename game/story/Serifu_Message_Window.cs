using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>The dialogue's question window: one box with a button per answer, built by the message-box builder.</summary>
public class Serifu_Message_Window : Behaviour
{
    private static readonly Color Kuro = new(0, 0, 0, 1);

    /// <summary>The canvas boxes are built on.</summary>
    public GameObject? _my_Canvas;

    /// <summary>The box sprite.</summary>
    public Sprite? _masage_haikei;

    /// <summary>The button sprite.</summary>
    public Sprite? _btn_haikei;

    /// <summary>The face of the box texts.</summary>
    public FontFace _font;

    private MessageWindow? _mesageScript;
    private GameObject? _mesageWindow;
    private GameObject? _sendMessage;

    protected override void Start() => Builder();

    private MessageWindow Builder()
    {
        if (_mesageScript is null)
        {
            _mesageScript = new MessageWindow();
            _mesageScript.MassageWindow_Syoki(_my_Canvas ?? GameObject, _masage_haikei, Kuro, _font, _btn_haikei, Kuro);
        }
        return _mesageScript;
    }

    /// <summary>Opens a question box; the pressed button's index goes to obj as "Message_Btn_Nam".</summary>
    public void Window_Set(string masage_text, string[] btn_moji, GameObject obj)
    {
        _mesageWindow = Builder().MassageWindow_Put(masage_text, 0, GameObject, 0, btn_moji);
        _sendMessage = obj;
    }

    /// <summary>A button of the open box was pressed.</summary>
    public void Massage_Btn_Down(int nam)
    {
        if (_sendMessage is { IsDestroyed: false } to) to.SendMessage("Message_Btn_Nam", nam);
        GameObject.Destroy(_mesageWindow);
        _mesageWindow = null;
    }

    // A timed notice in a box without buttons; nothing in the game starts one.
    private void Time_Message_Set(string masage_text)
    {
        var box = Builder().MassageWindow_Put(masage_text, 1, GameObject, -350, null);
        Builder().Set_toumei_haikei_Destroy();
        GameObject.Destroy(box, 2f);
    }
}
