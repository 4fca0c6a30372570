using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>The reset button: after a Yes every blob goes back to its bag and every topping flies home.</summary>
public class Btn_Riset : Behaviour
{
    /// <summary>The base group, whose direct children are the placed things.</summary>
    public GameObject? _dodai_Gloop;

    public MessageWindow_Mangaer? _messageWindow_Mangaer;
    public string _btn_mongon = "";
    public string[] _btn_moji = Array.Empty<string>();

    // The question is open: a second press must not open another.
    private bool _asking;

    protected override void Start()
    {
        _messageWindow_Mangaer = GameObject.FindWithTag("MessageWindow_Mangaer")?.GetComponent<MessageWindow_Mangaer>();
        _btn_moji = Kitchen_Calls.No_Yes();
        _btn_mongon = Language_Other.Language_Tyouri.Text(10);
    }

    public void Btn_Riset_Set()
    {
        if (_asking || Stage() is { } k && !k.Btn_Open()) return;
        _messageWindow_Mangaer ??= Kitchen_Calls.Message_Window();
        if (_messageWindow_Mangaer is null) return;
        if (_btn_moji.Length == 0) Start();
        _asking = true;
        Kitchen_Calls.PlaySE("Se0");
        _messageWindow_Mangaer.Window_Set(nameof(Messageing), GameObject, _btn_mongon, _btn_moji);
    }

    private Cook_Kazarituke_Mangaer? _stage;

    private Cook_Kazarituke_Mangaer? Stage() => _stage ??= GameObject.FindWithTag("Cook_Kazarituke_Mangaer")?.GetComponent<Cook_Kazarituke_Mangaer>();

    /// <summary>The question's answer: 1 (Yes) resets.</summary>
    public void Messageing(int n)
    {
        _asking = false;
        if (n == 1) Riset_start();
    }

    /// <summary>Clears the base at once.</summary>
    public void Riset_start()
    {
        if (_dodai_Gloop is null) return;
        var t = _dodai_Gloop.Transform;
        var cream = new List<Drag_ItemCream>();
        var zai = new List<Drag_Keisyou>();
        for (int i = 0; i < t.ChildCount; i++)
        {
            var go = t.GetChild(i).GameObject;
            if (go.IsDestroyed) continue;
            if (go.CompareTag("Kazari_Cream") && go.GetComponent<Drag_ItemCream>() is { Gone: false } c) cream.Add(c);
            else if (go.CompareTag("Kazari_Zairyou") && go.GetComponent<Drag_Keisyou>() is { } z) zai.Add(z);
        }
        foreach (var c in cream) c.Zai_Modoru();
        foreach (var z in zai) z.Zai_Modoru();
    }
}
