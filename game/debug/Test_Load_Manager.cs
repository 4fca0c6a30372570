using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>The reset screen, also the debug menu: delete the stored data, enter the start scene, or open a test scene.</summary>
public class Test_Load_Manager : Behaviour
{
    public void Btn_Kesu() => DebugRun.Delete_All();

    public void Btn_Start() => GameObject.Engine.Scenes.LoadScene("Logo");

    /// <summary>Opens one of the test scenes by name; any other name does nothing.</summary>
    public void Btn_Test(string scene)
    {
        if (Array.IndexOf(DebugRun.TestScenes, scene) >= 0) GameObject.Engine.Scenes.LoadScene(scene);
    }
}
