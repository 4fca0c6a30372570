using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>A cell of the recipe-book list: the book's picture and name; a press picks it.</summary>
public class Recipe_Book : Behaviour
{
    public Development_Book _development_Book = null!;
    public Text _book_name = null!;
    public Image _book_Image = null!;
    public int _nam;

    public void Message_Syoki_Set(int n)
    {
        _nam = n;
        _book_name.Value = Date_Recipe.Language_Recipe_Book[n, DateManager.Word];
        _book_Image.Sprite = Resources.LoadSprite("Sprite/Book/Kaihatu_Book" + n);
    }

    public void Btn_Ok() => _development_Book.Btn_Book(_nam);
}
