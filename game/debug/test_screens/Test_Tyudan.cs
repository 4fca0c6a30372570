using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>Follows the cooking run's step code frame by frame.</summary>
public class Test_Tyudan : Behaviour
{
    public Text? _text;
    private int _shown = int.MinValue;

    protected override void Update()
    {
        // Rebuilt only when the figure changes: the frame path allocates nothing.
        if (_text is null || _shown == Static_Date_Kaihatu.Cooking_Chk) return;
        _shown = Static_Date_Kaihatu.Cooking_Chk;
        _text.Value = _shown.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
