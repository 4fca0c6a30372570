using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>The recipe note's action button.</summary>
public class Recipe : Behaviour
{
    public Recipe_Note_Mangaer? _recipe_Note_Mangaer;
    public Text _btn_text;

    /// <summary>0 ask for cooking, 1 rebuild, 2 delete the recipe.</summary>
    public int _syu;

    /// <summary>Sets the action kind and its caption; recipe_nam is not used.</summary>
    public void Syoki_Set(int recipe_nam, int syu)
    {
        _syu = syu;
        if (syu is >= 0 and <= 2) _btn_text.Value = Language_Other.Language_Gengo.Text(60 + syu);
    }

    public void Btn_OK()
    {
        Kitchen_Calls.PlaySE("Se0");
        _recipe_Note_Mangaer?.Recipe_Set(1);
    }
}
