using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>The start screen: waits for the splash screen and the game state, then leaves for the opening or the shop.</summary>
public class LogoManager : Behaviour
{
    private bool chk = true;

    protected override void Update()
    {
        if (Application.IsShowingSplashScreen) return;
        if (chk && DateManager.LoadCheck)
        {
            chk = false;
            Invoke(nameof(loadObjStart), 0.5f);
        }
    }

    private void loadObjStart()
    {
        if (DateManager.Tyuto_Chk[Tyuto_Index.Tyuto_Opening] == 0)
        {
            DateManager.ScreenChange(0);
        }
        else
        {
            DateManager.ScreenChange(3);
            AdMobManager.bannerView.Show();
        }
    }
}
