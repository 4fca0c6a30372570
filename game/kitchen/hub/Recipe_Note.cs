using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>The recipe note's canvas. It has no behaviour of its own.</summary>
public class Recipe_Note : Behaviour
{
}
