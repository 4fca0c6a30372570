using Brindlewick.Engine;
using Brindlewick.Game.Tests.app_frame.menu;
using static Brindlewick.Game.Tests.app_frame.AppFrameKit;

namespace Brindlewick.Game.Tests.kitchen.frame;

/// <summary>
/// A test-only bar stage on the real stage frame: a whisk stage over the whisking table that clears
/// when told, takes faults when told and fails at the limit. With <see cref="No_Bar"/> it ends by its
/// own rule instead, as the frying and oven stages do.
/// </summary>
internal sealed class Test_Stage : Cook_Keisyou
{
    public bool No_Bar = false;
    public int Input_Off_Cnt;

    protected override void Start() => syoki_Set();

    public override void syoki_Set()
    {
        base.syoki_Set();
        if (!No_Bar) Time_Set(Date_Recipe.Time_Cream_Awadate);
    }

    public void Clear_Now() => Game_Clear_Chk();

    public void Fault(float penalty) => Miss_Set(penalty);

    public void Own_End(int deki)
    {
        _cook_deki = deki;
        game_clear();
    }

    protected override void Input_Off() => Input_Off_Cnt++;
}

/// <summary>Counts the menu bar's switches and tutorial starts on the objects it is put on.</summary>
internal sealed class Call_Probe : Behaviour
{
    public readonly List<string> Calls = new();

    private void Menu_Change(int nam) => Calls.Add("Menu_Change " + nam);

    private void Tutorial_Nam_Set(int nam) => Calls.Add("Tutorial_Nam_Set " + nam);

    private void Tutorial_Chk(int nam) => Calls.Add("Tutorial_Chk " + nam);
}

internal static class StageKit
{
    public static readonly string[] Stage_Scenes =
    {
        "Cooking_1Menbo", "Cooking_2Mazeru", "Cooking_3Awadate", "Cooking_5Siboru", "Cooking_6Fly",
        "Cooking_7Oven", "Cooking_8Katanuki", "Cooking_100kazarituke", "Cooking_101dekiagari",
    };

    /// <summary>The test stage's scene under a stage's name: the frame template under the canvas, the stage beside it.</summary>
    public static SceneDescription Stage_Scene(string name, bool noBar = false) => SceneDescriptionReader.ReadScene($$"""
        {
          "name": "{{name}}",
          "objects": [
            { "name": "Main Camera", "tags": ["MainCamera"], "position": [0, 0, -10],
              "components": [{ "type": "Camera", "fields": { "Orthographic": true, "OrthographicSize": 5.68 } }] },
            { "name": "Canvas", "tags": ["Canvas"], "rect": true, "components": ["Canvas"],
              "children": [{ "name": "Stage_Frame", "template": "Prefab/Cook/Stage_Frame" }] },
            { "name": "Stage", "components": [{ "type": "Test_Stage", "fields": {
                "No_Bar": {{(noBar ? "true" : "false")}},
                "_kigu_nam": 0,
                "_time_Chk_Manager": { "ref": "/Canvas/Stage_Frame/Time_Bar" },
                "_gameEnd_Manager": { "ref": "/Canvas/Stage_Frame/GameEnd" },
                "_gameOver_Manager": { "ref": "/Canvas/Stage_Frame/GameOver" } } }] }
          ]
        }
        """, name);

    /// <summary>
    /// A saved game in "Shop" with every stage scene replaced by the test stage; the first sweet is made
    /// (failures cost tickets) unless told otherwise.
    /// </summary>
    public static HeadlessHost Start_Game(bool firstSweetDone = true, bool noBar = false)
    {
        var host = MenuKit.InShop(0, 5, 6);
        foreach (var s in Stage_Scenes) host.Services.SceneCatalog.Add(Stage_Scene(s, noBar));
        DateManager.Tyuto_Chk[15] = firstSweetDone ? 1 : 0;
        return host;
    }

    /// <summary>Begins a run of the book with the whisk at the level and enters step 0, or the given step.</summary>
    public static Test_Stage Run(HeadlessHost host, int book, int whiskLv = 3, int step = 0)
    {
        DateManager.Kigu_Lv[0] = whiskLv;
        Static_Date_Kaihatu.Book_Nam = book;
        Static_Date_Kaihatu.Cooking_Memo = -1;
        Static_Date_Kaihatu.Syoki_Set();
        Static_Date_Kaihatu.Serect_Cooking = step;
        Static_Date_Kaihatu.Serect_Stage();
        return Entered(host, Stage_Name(book, step));
    }

    public static string Stage_Name(int book, int step) =>
        Static_Date_Kaihatu.Stage_Scene(Date_Recipe.Recipe_Note_List[book][step])!;

    /// <summary>Runs until the scene is shown and answers its stage.</summary>
    public static Test_Stage Entered(HeadlessHost host, string scene)
    {
        RunUntilShown(host, scene);
        return GameObject.FindObjectOfType<Test_Stage>()!;
    }

    public static GameObject Find(string path) => GameObject.Find(path) ?? throw new InvalidOperationException("no " + path);

    public static bool Shown(string path) => GameObject.Find(path) is not null;

    /// <summary>The one message box open now.</summary>
    public static GameObject Box()
    {
        var service = GameObject.FindWithTag("MessageWindow_Mangaer")!.Transform;
        var open = new List<GameObject>();
        for (int i = 0; i < service.ChildCount; i++)
        {
            var go = service.GetChild(i).GameObject;
            if (go.Name == "MassageWindow" && !go.IsDestroyPending) open.Add(go);
        }
        return Assert.Single(open);
    }

    public static bool Box_Open()
    {
        var service = GameObject.FindWithTag("MessageWindow_Mangaer")!.Transform;
        for (int i = 0; i < service.ChildCount; i++)
        {
            var go = service.GetChild(i).GameObject;
            if (go.Name == "MassageWindow" && !go.IsDestroyPending) return true;
        }
        return false;
    }

    public static string Box_Text() => Box().Transform.Find("Massage/Text")!.GameObject.GetComponent<Text>()!.Value;

    /// <summary>Presses button i of the open box (1 = Yes).</summary>
    public static void Answer(HeadlessHost host, int i)
    {
        host.Click(Box().Transform.Find("Massage/Btn_" + i)!.GameObject);
        host.Step();
    }

    public static Call_Probe Probe(string tag)
    {
        if (tag == "Tutorial_Manager") TutorialStandIn.Silence_Real_Directors();
        var go = GameObject.FindWithTag(tag);
        if (go is null)
        {
            go = new GameObject(tag + " probe");
            go.AddTag(tag);
            GameObject.DontDestroyOnLoad(go);
        }
        return go.GetComponent<Call_Probe>() ?? go.AddComponent<Call_Probe>();
    }
}
