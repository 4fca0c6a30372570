using System.Text;
using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>A read-out of the cooking run, written once when the scene starts.</summary>
// After the game state's first frame (0), which loads the run when the scene brought the game up.
[ExecutionOrder(100)]
public class Test_Kansei : Behaviour
{
    public Text? _text;

    protected override void Start()
    {
        if (_text is not null) _text.Value = Read_Out();
    }

    internal static string Read_Out()
    {
        var sb = new StringBuilder();
        int book = Static_Date_Kaihatu.Book_Nam;
        sb.Append(Debug_Text.Table.Text(Debug_Text.Book)).Append(book);
        // A book outside the table shows its number only.
        if ((uint)book < (uint)Date_Recipe.Language_Recipe_Book.Rows)
            sb.Append('/').Append(Date_Recipe.Language_Recipe_Book[book, DateManager.Word]);
        sb.Append('\n');
        sb.Append(Debug_Text.Table.Text(Debug_Text.Grades)).Append('\n');
        var lv = Static_Date_Kaihatu.Cooking_Kekka_Lv ?? Array.Empty<int>();
        for (int i = 0; i < lv.Length; i++) sb.Append(i).Append('/').Append(lv[i]).Append('\n');
        return sb.ToString();
    }
}
