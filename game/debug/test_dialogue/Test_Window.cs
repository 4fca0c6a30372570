/*
 * Opens message boxes through one MessageWindow that Start sets up on the canvas. Btn1 puts a box
 * with two buttons and keeps it in _mesageWindow until Massage_Btn_Down removes it, whichever
 * button was pressed. Btn2 and Btn3 run the massage coroutine, which removes its own box after the
 * wait.
 */
using System.Collections;
using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>A demo of message boxes: a Yes/No box and boxes that close themselves after 2 s.</summary>
public class Test_Window : Behaviour
{
    public GameObject? _my_Canvas;
    public Sprite? _masage_haikei;
    public Sprite? _btn_haikei;
    public FontFace _font;
    public MessageWindow? _mesageScript;
    public GameObject? _mesageWindow;

    protected override void Start()
    {
        _mesageScript = new MessageWindow();
        if (_my_Canvas is not null)
            _mesageScript.MassageWindow_Syoki(_my_Canvas, _masage_haikei, new Color(0, 0, 0, 1), _font, _btn_haikei, new Color(0, 0, 0, 1));
    }

    public void Btn1()
    {
        if (_mesageScript is null || _my_Canvas is null) return;
        _mesageWindow = _mesageScript.MassageWindow_Put("ここにウィンドウのメッセージ。\n改行もできる。", 0, GameObject, 0, new[] { "いいえ", "はい" });
    }

    public void Massage_Btn_Down(int index)
    {
        if (_mesageWindow is null) return;
        GameObject.Destroy(_mesageWindow);
        _mesageWindow = null;
    }

    public void Btn2() => StartCoroutine(massage("ここにウィンドウのメッセージ。\n一定時間で消える。"));

    public void Btn3() => StartCoroutine(massage("あああああああ"));

    private IEnumerator massage(string text)
    {
        if (_mesageScript is null || _my_Canvas is null) yield break;
        // The box stays in a local, so timed boxes open together each remove their own and
        // _mesageWindow is not touched.
        var box = _mesageScript.MassageWindow_Put(text, 1, null, -350, null);
        _mesageScript.Set_toumei_haikei_Destroy();
        yield return new WaitForSeconds(2);
        GameObject.Destroy(box);
    }
}
