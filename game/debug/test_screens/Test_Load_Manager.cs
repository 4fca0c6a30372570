using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>The reset screen, also the debug menu: delete the stored data, enter the start scene, or open a test scene.</summary>
public class Test_Load_Manager : Behaviour
{
    protected override void Awake()
    {
        // A debug run starts here, before any game is loaded: the screens follow the system's language until then.
        if (DateManager.LoadCheck) return;
        DateManager.Word = DateManager.Language_Word(GameObject.Engine.Services.System.LanguageTag);
        Other_Manager.Text_Face_Set();
    }

    public void Btn_Kesu() => DebugRun.Delete_All();

    public void Btn_Start() => GameObject.Engine.Scenes.LoadScene("Logo");

    /// <summary>Opens one of the test scenes by name; any other name does nothing.</summary>
    public void Btn_Test(string scene)
    {
        if (Array.IndexOf(DebugRun.TestScenes, scene) >= 0) GameObject.Engine.Scenes.LoadScene(scene);
    }
}
