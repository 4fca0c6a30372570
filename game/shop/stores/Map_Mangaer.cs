using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>The map screen: three store buttons, each opening its store and, the first time, its tutorial.</summary>
public class Map_Mangaer : Behaviour
{
    public Canvas_RecipeBook_Manager? _canvas_Book_Manager;
    public Canvas_Kigu_Manager? _canvas_Kigu_Manager;
    public Canvas_Syokuzai_Manager? _canvas_Syokuzai_Manager;

    /// <summary>The tutorial director, found at the first frame by its tag.</summary>
    public GameObject? _tutorial_Manager;

    protected override void Start() => _tutorial_Manager = GameObject.FindWithTag("Tutorial_Manager");

    public void Btn_Book()
    {
        _canvas_Book_Manager?.Syoki_Set();
        Tutorial(Tyuto_Index.Tyuto_Book_Shop);
    }

    public void Btn_Kigu()
    {
        _canvas_Kigu_Manager?.Syoki_Set();
        Tutorial(Tyuto_Index.Tyuto_Kigu_Shop);
    }

    public void Btn_Nouka()
    {
        _canvas_Syokuzai_Manager?.Syoki_Set();
        Tutorial(Tyuto_Index.Tyuto_Syokuzai_Shop);
    }

    /// <summary>The interior shop is not open.</summary>
    public void Btn_Interior()
    {
    }

    // The store opens either way; its one-time tutorial plays over it.
    private void Tutorial(int nam)
    {
        if (DateManager.Tyuto_Chk[nam] != 0) return;
        if (_tutorial_Manager is not { IsDestroyed: false }) _tutorial_Manager = GameObject.FindWithTag("Tutorial_Manager");
        _tutorial_Manager?.SendMessage<int>("Tutorial_Nam_Set", nam, false);
    }
}
