using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>Writes one row of the debug screens' text table into its object's text, in the current language.</summary>
public class Debug_Caption : Behaviour
{
    public int _row;

    protected override void Start()
    {
        if (GameObject.GetComponent<Text>() is { } t && (uint)_row < (uint)Debug_Text.Table.Rows) t.Value = Debug_Text.Table.Text(_row);
    }
}
