using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>The Android back key quits at once (the quit hook saves); elsewhere the key is ignored.</summary>
public class AndroidExit : Behaviour
{
    protected override void Update() => android_Exit();

    private void android_Exit()
    {
        if (Application.Platform != RuntimePlatform.Android) return;
        if (GameObject.Engine.Input.GetKey(Key.Escape)) Application.Quit();
    }
}
