/*
 * Shows a question box and passes the chosen button's index on to whoever asked. Start builds the
 * MessageWindow and sets it up with the canvas, sprites and font, so Window_Set works only after
 * it. Window_Set keeps the box and the asking object; Massage_Btn_Down sends that object the
 * index, then destroys the box.
 */
using System.Collections;
using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>The test dialogue's question window.</summary>
public class Test_MessageWindow : Behaviour
{
    public GameObject? _my_Canvas;
    public Sprite? _masage_haikei;
    public Sprite? _btn_haikei;
    public FontFace _font;
    public MessageWindow? _mesageScript;
    public GameObject? _mesageWindow;
    public GameObject? _sendMessage;

    protected override void Start()
    {
        _mesageScript = new MessageWindow();
        if (_my_Canvas is not null)
            _mesageScript.MassageWindow_Syoki(_my_Canvas, _masage_haikei, new Color(0, 0, 0, 1), _font, _btn_haikei, new Color(0, 0, 0, 1));
    }

    public void Window_Set(string masage_text, string[] btn_moji, GameObject obj)
    {
        // Without a canvas Start skips the set-up, so the question is dropped and the earlier
        // _sendMessage stays.
        if (_mesageScript is null || _my_Canvas is null) return;
        _mesageWindow = _mesageScript.MassageWindow_Put(masage_text, 0, GameObject, 0, btn_moji);
        _sendMessage = obj;
    }

    // Never started: kept as the box demo has it.
    private IEnumerator massage(string text)
    {
        var box = _mesageScript?.MassageWindow_Put(text, 1, null, -350, null);
        _mesageScript?.Set_toumei_haikei_Destroy();
        yield return new WaitForSeconds(2);
        if (box is not null) GameObject.Destroy(box);
    }

    public void Massage_Btn_Down(int index)
    {
        _sendMessage?.SendMessage("Message_Btn_Nam", index);
        if (_mesageWindow is not null) GameObject.Destroy(_mesageWindow);
        _mesageWindow = null;
    }
}
