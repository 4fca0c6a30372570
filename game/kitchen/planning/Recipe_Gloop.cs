namespace Brindlewick.Game;

/// <summary>The scrolling list of the owned recipe books, built once when the list first shows.</summary>
public class Recipe_Gloop : Page_Gloop
{
    protected override void Start()
    {
        syoki_Set();
        syoki_Set_Scroll();
        Btn_Put(0);
    }

    /// <summary>Lists every owned book in book order (books cannot be bought while the kitchen is open).</summary>
    public override void Btn_Put(int nam)
    {
        var owned = new List<int>(DateManager.Recipe_Book_Max);
        for (int i = 0; i < DateManager.Recipe_Book.Length; i++)
            if (DateManager.Recipe_Book[i] == 2) owned.Add(i);
        reset_Set(owned.ToArray());
    }
}
