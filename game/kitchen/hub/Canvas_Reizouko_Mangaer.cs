using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>The fridge panel: shows the fridge view.</summary>
public class Canvas_Reizouko_Mangaer : Behaviour
{
    public GameObject _reizou;

    public void Syoki_Set()
    {
        Kitchen_Calls.PlaySE("Se0");
        _reizou.SetActive(true);
    }

    /// <summary>The view's close button.</summary>
    public void Btn_Exit()
    {
        Kitchen_Calls.PlaySE("Se0");
        _reizou.SetActive(false);
    }
}
