using System.Globalization;
using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// A localised label: the number after "_" in its object's name is the row of the general text table
/// shown in the current language.
/// </summary>
public class Word1 : Behaviour
{
    protected override void Start() => Syoki_Set();

    /// <summary>Reads the row from the object's name again and shows its text.</summary>
    public void Syoki_Set()
    {
        var name = GameObject.Name.AsSpan();
        int cut = name.IndexOf('_');
        if (cut < 0) return;
        var rest = name[(cut + 1)..];
        int end = rest.IndexOf('_');
        if (end >= 0) rest = rest[..end];
        if (!int.TryParse(rest, NumberStyles.Integer, CultureInfo.InvariantCulture, out int row)) return;
        GetComponent<Text>()!.Value = Language_Other.Language_Gengo[row, DateManager.Word];
    }
}
