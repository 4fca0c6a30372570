namespace Brindlewick.Game;

/// <summary>The finishing screens' own texts that the general tables do not hold.</summary>
public static class Kansei_Text
{
    /// <summary>The naming screen's title.</summary>
    public const int Recipe_Name_Title = 0;

    public static readonly Trilingual_Table Language_Kansei = new(new string[,]
    {
        { "料理に名前をつけよう", "Name your dish", "為料理命名吧" }, // 0
    });

    public static string Text(int row) => Language_Kansei.Text(row);
}
