using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>The in-cooking panel; its order button opens the recipe note, whose answer it ignores.</summary>
public class Tyouri_Tyu : Behaviour
{
    public Recipe_Note_Mangaer? _recipe_Note_Mangaer;

    public void Syoki_Set()
    {
        GameObject.SetActive(true);
        _recipe_Note_Mangaer ??= GameObject.FindWithTag("Recipe_Note_Mangaer")?.GetComponent<Recipe_Note_Mangaer>();
    }

    public void Btn_Exit()
    {
        Kitchen_Calls.PlaySE("Se0");
        GameObject.SetActive(false);
    }

    public void Btn_Irai()
    {
        Kitchen_Calls.PlaySE("Se0");
        _recipe_Note_Mangaer?.Syoki_Set(GameObject, 0);
    }

    /// <summary>The note's answer: nothing to do.</summary>
    public void My_SendMessage(int nam)
    {
    }
}
