using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>An empty component of the test scenes.</summary>
public class NewBehaviourScript : Behaviour
{
    protected override void Start()
    {
    }

    protected override void Update()
    {
    }
}

/// <summary>An empty component of the test scenes.</summary>
public class Test_Tyouri : Behaviour
{
}

/// <summary>The explanation panel of the whisking prototype; it has no behaviour.</summary>
public class Setumei_Mangaer : Behaviour
{
}
