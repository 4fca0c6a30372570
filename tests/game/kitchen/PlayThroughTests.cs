using Brindlewick.Engine;
using Brindlewick.Game.Tests.kitchen.finishing;
using Brindlewick.Game.Tests.kitchen.frame;
using Brindlewick.Game.Tests.kitchen.stages.decorating;
using static Brindlewick.Game.Tests.app_frame.AppFrameKit;
using static Brindlewick.Game.Tests.kitchen.frame.StageKit;

namespace Brindlewick.Game.Tests.kitchen;

/// <summary>
/// All seven books made one after another from the kitchen, each run cut short by closing the game on
/// one of its steps (the decorated ones on decorating too) and resumed after the restart: every run
/// comes back at its step with its stars and choices, and no save the game wrote gets a line in the log.
/// The timed steps are the test stage on the real stage frame; planning, decorating and finishing are real.
/// </summary>
[Collection("GameState")]
public class PlayThroughTests
{
    // Book, its decoration pad (null for none), its shape or colouring, its cream or chocolate, the timed step cut.
    private static readonly (int Book, int[]? Kazari, int Choice, int Pad0, int Cut)[] Plays =
    {
        (1, new[] { 12, -1, 5 }, 0, 3, 1),     // a cake with two decorations
        (0, null, 3, -1, 2),                   // a cookie after a decorated cake
        (2, new[] { -1, 7, -1 }, 4, 26, 0),    // a macaron with one decoration
        (4, new[] { 9, 14, 30 }, 0, 7, 2),
        (5, new[] { 4, -1, -1 }, 0, -1, 1),
        (6, new[] { -1, 2, 6 }, 0, -1, 0),
        (3, null, 2, 27, 3),                   // a donut, finished at its fifth step
    };

    private static readonly string[] Timed_Scenes =
    {
        "Cooking_1Menbo", "Cooking_2Mazeru", "Cooking_3Awadate", "Cooking_5Siboru", "Cooking_6Fly", "Cooking_7Oven", "Cooking_8Katanuki",
    };

    private HeadlessHost _host = null!;
    private MemoryKeyValueStore _store = null!;
    private int _restarts;

    [Fact]
    public void Seven_books_cut_short_and_resumed_come_back_as_they_were_without_a_line_in_the_log()
    {
        _store = StoreWithOpeningSeen();
        Start();
        Array.Fill(DateManager.Tyuto_Chk, 1);
        Array.Fill(DateManager.Recipe_Book, 2);
        for (int i = 0; i <= 41; i++) DateManager.Syokuzai_List[i] = 2;
        Array.Fill(DateManager.Kigu_Lv, 3);
        DateManager.ShopCase_Cnt = 9;
        RunUntilShown(_host, "Shop");

        foreach (var play in Plays)
        {
            Make(play.Book, play.Kazari, play.Choice, play.Pad0);
            int timed = Static_Date_Kaihatu.Timed_Steps(play.Book);
            for (int step = 0; step < timed; step++)
            {
                RunUntilShown(_host, Stage_Name(play.Book, step));
                if (step == play.Cut) Cut_And_Resume(Stage_Name(play.Book, step));
                Clear_Step();
            }
            if (play.Kazari is null)
            {
                RunUntilShown(_host, FinishKit.Scene);
            }
            else
            {
                RunUntilShown(_host, DecoKit.Scene);
                _host.Step(40);
                var compact = play.Kazari.Where(id => id >= 0).ToArray();
                Place_Topping();
                Cut_And_Resume(DecoKit.Scene);
                _host.Step(40);
                Assert.Equal(compact, DecoKit.Stage._zairyou_syokuzai);
                Place_Topping();
                DecoKit.Click(_host, "Btn_OK");
            }
            Name_And_Leave();
            Assert.Equal(0, Static_Date_Kaihatu.Cooking_Chk);
        }
        Assert.Equal(Plays.Length * 2 - 2, _restarts);
        Assert_Quiet();

        // Then the macaron's page opened and left (the idle run now stands at step 4 of a four-step book),
        // and the game started again: idle, no question, nothing in the log.
        _host.Click("Btn_Kitchen");
        RunUntilShown(_host, "Kitchen");
        _host.Click("Btn_Tyouri");
        _host.Step();
        var list = GameObject.FindWithTag("Canvas_Book")!.GetComponent<Development_Book>()!;
        list.Btn_Book(2);
        _host.Step();
        list._development_Recipe.Btn_Exit();
        _host.Step();
        list.Btn_Exit();
        Assert.Equal((2, 4), (Static_Date_Kaihatu.Book_Nam, Static_Date_Kaihatu.Serect_Cooking));
        Restart();
        Assert.Equal((0, 2, 4), (Static_Date_Kaihatu.Cooking_Chk, Static_Date_Kaihatu.Book_Nam, Static_Date_Kaihatu.Serect_Cooking));
        RunUntilShown(_host, "Shop");
        _host.StepSeconds(1);
        Assert.False(Box_Open());
        Assert_Quiet();
    }

    private void Start()
    {
        _host = Boot(_store);
        foreach (var s in Timed_Scenes) _host.Services.SceneCatalog.Add(Stage_Scene(s));
    }

    private void Restart()
    {
        _host.Close();
        _store.DiscardPending();
        Start();
        _restarts++;
    }

    // Kitchen, cook, the book's page filled, make.
    private void Make(int book, int[]? kazari, int choice, int pad0)
    {
        DateManager.My_Tairyoku = 6;
        DateManager.My_LevelUP = DateManager.My_ShopLV;
        _host.Click("Btn_Kitchen");
        RunUntilShown(_host, "Kitchen");
        _host.Click("Btn_Tyouri");
        _host.Step();
        var list = GameObject.FindWithTag("Canvas_Book")!.GetComponent<Development_Book>()!;
        list.Btn_Book(book);
        _host.Step();
        var page = list._development_Recipe._recipe_Note[book].GetComponent<Recipe_Note_Page>()!;
        if (kazari is not null) kazari.CopyTo(Kazari_Pad(book), 0);
        int[]? first = book switch
        {
            1 => Static_Date_Kaihatu.Item1_Cream,
            2 => Static_Date_Kaihatu.Item2_Choco,
            3 => Static_Date_Kaihatu.Item3_Choco,
            4 => Static_Date_Kaihatu.Item4_Cream,
            _ => null,
        };
        if (first is not null) first[0] = pad0;
        page.Katanuki_Set(choice);
        page.Btn_Tukuru();
        Assert.Equal(4, DateManager.My_Tairyoku);
        Assert.Equal((1, book), (Static_Date_Kaihatu.Cooking_Chk, Static_Date_Kaihatu.Book_Nam));
    }

    private static int[] Kazari_Pad(int book) => book switch
    {
        1 => Static_Date_Kaihatu.Item1_Kazari,
        2 => Static_Date_Kaihatu.Item2_Kazari,
        4 => Static_Date_Kaihatu.Item4_Kazari,
        5 => Static_Date_Kaihatu.Item5_Kazari,
        _ => Static_Date_Kaihatu.Item6_Kazari,
    };

    // The window closed on the stage, the game started again, Yes to the question: the same run on the same stage.
    private void Cut_And_Resume(string scene)
    {
        Assert_Quiet();
        string run = Run_State();
        Restart();
        Assert.Equal(run, Run_State());
        RunUntilShown(_host, "Shop");
        _host.StepSeconds(0.5f);
        Answer(_host, 1);
        RunUntilShown(_host, scene);
        Assert.Equal(run, Run_State());
        Assert.Equal(4, DateManager.My_Tairyoku);
    }

    private void Clear_Step()
    {
        int step = Static_Date_Kaihatu.Serect_Cooking;
        GameObject.FindObjectOfType<Test_Stage>()!.Clear_Now();
        _host.StepSeconds(3);
        Assert.InRange(Static_Date_Kaihatu.Cooking_Kekka_Lv[step], 1, 3);
        Assert.Equal(3, Static_Date_Kaihatu.Cooking_Kekka_Max[step]);
        _host.Click("Btn_Next");
        _host.StepSeconds(2.5f);
        _host.Click("Btn_Keika_Next");
    }

    private void Place_Topping()
    {
        var k = DecoKit.Stage;
        DecoKit.Drag(_host, DecoKit.Screen(k._btn_Sample!._zaiObj[0].GameObject), DecoKit.On_Base(0.3f, 0.2f));
        DecoKit.Settle(_host);
    }

    private void Name_And_Leave()
    {
        Assert.True(_host.StepUntil(() => FinishKit.Result._average.ActiveSelf, 60 * 30));
        _host.Click(FinishKit.Find("Canvas/Result/Result_Cook/Canvas_Cook/Panel/Btn_OK"));
        _host.Step();
        _host.Click(FinishKit.Find("Canvas/Result/Result_Recipe/Canvas_Recipe/Panel/Btn_OK"));
        RunUntilShown(_host, "Shop");
    }

    /// <summary>The run and the current book's choices, as text; the other books' choices are not the run's.</summary>
    private static string Run_State()
    {
        int book = Static_Date_Kaihatu.Book_Nam;
        string choices = book switch
        {
            0 => Static_Date_Kaihatu.Item0_Kata + " " + Static_Date_Kaihatu.Item0_Color,
            1 => Show(Static_Date_Kaihatu.Item1_Cream) + Show(Static_Date_Kaihatu.Item1_Kazari),
            2 => Static_Date_Kaihatu.Item2_SyokuSikiso + Show(Static_Date_Kaihatu.Item2_Choco) + Show(Static_Date_Kaihatu.Item2_Kazari),
            3 => Static_Date_Kaihatu.Item3_Kata + " " + Static_Date_Kaihatu.Item3_Color + Show(Static_Date_Kaihatu.Item3_Choco),
            4 => Show(Static_Date_Kaihatu.Item4_Cream) + Show(Static_Date_Kaihatu.Item4_Kazari),
            5 => Show(Static_Date_Kaihatu.Item5_Kazari),
            _ => Show(Static_Date_Kaihatu.Item6_Kazari),
        };
        return $"run {Static_Date_Kaihatu.Cooking_Chk} for {Static_Date_Kaihatu.Cooking_Memo}, book {book} step {Static_Date_Kaihatu.Serect_Cooking}, " +
            $"stars {Show(Static_Date_Kaihatu.Cooking_Kekka_Lv)} of {Show(Static_Date_Kaihatu.Cooking_Kekka_Max)}, choices {choices}";
    }

    private static string Show(int[] a) => "{" + string.Join(",", a) + "}";

    private void Assert_Quiet() =>
        Assert.Empty(_host.LogLines!.Lines.Where(l => l.Level >= LogLevel.Warning).Select(l => l.Message));
}
