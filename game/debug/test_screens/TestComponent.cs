using System.Collections;
using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>Writes the local date and time to the developer log once a second.</summary>
public class TestComponent : Behaviour
{
    protected override void Start() => StartCoroutine(Tick());

    private IEnumerator Tick()
    {
        while (true)
        {
            Log.Info(string.Format("Time:{0}", DateTime.Now));
            yield return new WaitForSeconds(1);
        }
    }
}
