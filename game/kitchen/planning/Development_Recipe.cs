using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// The page host of planning: shows the recipe page of the chosen book and starts the run when the
/// page's make button has passed its checks.
/// </summary>
public class Development_Recipe : Behaviour
{
    public Development_Book _development_Book = null!;

    /// <summary>Entry n is the page of book n.</summary>
    public GameObject[] _recipe_Note = Array.Empty<GameObject>();

    /// <summary>The stamina bar; found by its tag on first need.</summary>
    public UI_Tairyoku_Mangaer? _uI_Tairyoku_Mangaer;

    /// <summary>True once the run has started: the scene is being left and planning takes no more presses.</summary>
    public bool Tukuru_Chk { get; private set; }

    /// <summary>Shows the host with only the page of <see cref="Static_Date_Kaihatu.Book_Nam"/>, reset.</summary>
    public void Syoki_Set()
    {
        GameObject.SetActive(true);
        for (int k = 0; k < _recipe_Note.Length; k++)
        {
            if (k == Static_Date_Kaihatu.Book_Nam)
            {
                _recipe_Note[k].SetActive(true);
                _recipe_Note[k].SendMessage("Syoki_Set");
            }
            else _recipe_Note[k].SetActive(false);
        }
    }

    /// <summary>Back from the page to the book list.</summary>
    public void Btn_Exit()
    {
        if (Tukuru_Chk || !GameObject.ActiveSelf) return;
        AudioManager.Instance?.PlaySE("Se0", 0);
        GameObject.SetActive(false);
        _development_Book.Syoki_Set();
    }

    /// <summary>Starts the run: stamina is spent and the first step's scene is entered.</summary>
    public void Tukuru_Set()
    {
        if (Tukuru_Chk) return;
        Tukuru_Chk = true;
        AudioManager.Instance?.PlaySE("Se0", 0);
        _uI_Tairyoku_Mangaer ??= GameObject.FindWithTag("Tairyoku")?.GetComponent<UI_Tairyoku_Mangaer>();
        int cost = Static_Date_Kaihatu.Cooking_Memo == -1 ? Date_Other.Onigiri_Shop : Date_Other.Onigiri_Irai;
        // Without the bar on screen the stored count changes as the bar would change it.
        if (_uI_Tairyoku_Mangaer is { IsAlive: true } bar) bar.Tairyoku_Use(cost);
        else Kitchen_Calls.Tairyoku_Use(cost);
        Static_Date_Kaihatu.Syoki_Set();
        Static_Date_Kaihatu.Serect_Stage();
        Kitchen_Calls.UI_Hyouji(false);
        Kitchen_Calls.Banner(false);
    }
}
