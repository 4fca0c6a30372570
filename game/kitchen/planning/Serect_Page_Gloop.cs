using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// The shape and colouring chooser of the cookie, macaron and donut pages: one row per option with a
/// check mark on the current one. Closing always sends the current choice back as "Katanuki_Set".
/// </summary>
public class Serect_Page_Gloop : Page_Gloop
{
    private static readonly int[] Options_Cookie = { 0, 1, 2, 3, 4 };
    private static readonly int[] Options_Sikiso = { 0, 1, 2, 3, 4, 5, 6, 7, 8 };
    private static readonly int[] Options_Donatu = { 0, 1, 2 };

    public int _recipe;
    public int _serect_kata;
    public GameObject? _callObj;
    public bool _start_chk;

    /// <summary>Opens on book recipe's options with kata chosen; callObj is the page to answer.</summary>
    public void Syoki_Set(int recipe, int kata, GameObject callObj)
    {
        if (!_start_chk)
        {
            _start_chk = true;
            syoki_Set();
            syoki_Set_Scroll();
        }
        _recipe = recipe;
        _serect_kata = kata;
        _callObj = callObj;
        Btn_Put(recipe);
    }

    public override void Btn_Put(int nam) => reset_Set(nam switch
    {
        0 => Options_Cookie,
        2 => Options_Sikiso,
        3 => Options_Donatu,
        _ => Array.Empty<int>(),
    });

    /// <summary>Makes option nam the choice; exactly its row shows the mark.</summary>
    public void Kata_Set(int nam)
    {
        _serect_kata = nam;
        foreach (var cell in _page) cell.SendMessage("Chk_Reset");
    }

    public int Get_Recipe() => _recipe;

    public int Get_Serect_Kata() => _serect_kata;

    /// <summary>Closes the chooser and hands the choice back, once.</summary>
    public void Btn_Exit()
    {
        var canvas = Transform.Parent?.GameObject;
        if (canvas is null || !canvas.ActiveSelf) return;
        AudioManager.Instance?.PlaySE("Se0", 0);
        _callObj?.SendMessage("Katanuki_Set", _serect_kata);
        canvas.SetActive(false);
    }
}
