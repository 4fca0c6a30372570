using System.Numerics;
using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>The recipe note: one action button, reported back to the object that opened the note.</summary>
public class Recipe_Note_Mangaer : Behaviour
{
    public GameObject _canvas_Recipe_Note;
    public GameObject _recipe_Pre;
    public GameObject _recipe_Put;
    public GameObject? _messageObj;

    // The action button, made at the first opening and kept: every opening used to add one more.
    private Recipe? _recipe;

    public void Syoki_Set(GameObject obj, int nam)
    {
        _messageObj = obj;
        _canvas_Recipe_Note.SetActive(true);
        if (_recipe is null || !_recipe.IsAlive)
        {
            var copy = GameObject.Instantiate(_recipe_Pre, _recipe_Put.Transform);
            copy.SetActive(true);
            copy.Transform.LocalPosition = Vector3.Zero;
            copy.Transform.LocalScale = Vector3.One;
            _recipe = copy.GetComponent<Recipe>()!;
            _recipe._recipe_Note_Mangaer = this;
        }
        _recipe.Syoki_Set(0, nam);
    }

    /// <summary>Reports nam to the opener (which must answer) and closes.</summary>
    public void Recipe_Set(int nam)
    {
        _messageObj?.SendMessage("My_SendMessage", nam, requireReceiver: true);
        _canvas_Recipe_Note.SetActive(false);
    }

    /// <summary>Closes without reporting.</summary>
    public void Btn_Exit()
    {
        Kitchen_Calls.PlaySE("Se0");
        _canvas_Recipe_Note.SetActive(false);
    }
}
