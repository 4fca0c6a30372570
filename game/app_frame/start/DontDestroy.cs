using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// Marks the interface root: kept across scene loads, unless another root is already there (then this
/// one removes itself, so the first to arrive survives).
/// </summary>
public class DontDestroy : Behaviour
{
    protected override void Start()
    {
        if (GameObject.FindGameObjectsWithTag("DontDestroy").Length >= 2) GameObject.Destroy(GameObject);
        else GameObject.DontDestroyOnLoad(GameObject);
    }
}
