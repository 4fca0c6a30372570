using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>Shows the game's version on its label.</summary>
public class ver_Mangaer : Behaviour
{
    private Text _ver_text;

    protected override void Start() => _ver_text.Value = DateManager.Ver;
}
