using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>The decorating stage's button captions that the general tables do not hold.</summary>
public static class Kazari_Text
{
    public const int Riset = 0;
    public const int Sample = 1;

    public static readonly Trilingual_Table Language_Kazari = new(new string[,]
    {
        { "リセット", "Reset", "重置" }, // 0
        { "見本", "Sample", "範例" }, // 1
    });

    public static string Text(int row) => Language_Kazari.Text(row);
}

/// <summary>Shows a row of the decorating stage's captions in the current language.</summary>
public class Kazari_Word : Behaviour
{
    public int _row;

    protected override void Start()
    {
        if (GetComponent<Text>() is { } t) t.Value = Kazari_Text.Text(_row);
    }
}
