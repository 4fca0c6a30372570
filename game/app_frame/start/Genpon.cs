using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>An unused component.</summary>
public class Genpon : Behaviour
{
}
