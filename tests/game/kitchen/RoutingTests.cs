/*
 * Checks how a book and a step index lead to a scene. The walking test starts a run at its first
 * step and lets Next_Stage carry it through the book's list, waiting for each scene to show before
 * moving on. The refusal tests set the static run state directly, or pass raw step codes, and then
 * look at the fader: if it never moves, no scene change was begun.
 */
using Brindlewick.Engine;
using static Brindlewick.Game.Tests.app_frame.AppFrameKit;
using static Brindlewick.Game.Tests.kitchen.frame.StageKit;

namespace Brindlewick.Game.Tests.kitchen;

/// <summary>Entering each step's scene, and the steps that enter nothing.</summary>
[Collection("GameState")]
public class RoutingTests
{
    [Theory]
    [InlineData(0, new[] { "Cooking_2Mazeru", "Cooking_1Menbo", "Cooking_8Katanuki", "Cooking_7Oven", "Cooking_101dekiagari" })]
    [InlineData(1, new[] { "Cooking_2Mazeru", "Cooking_7Oven", "Cooking_3Awadate", "Cooking_100kazarituke" })]
    [InlineData(2, new[] { "Cooking_2Mazeru", "Cooking_5Siboru", "Cooking_7Oven", "Cooking_100kazarituke" })]
    [InlineData(3, new[] { "Cooking_2Mazeru", "Cooking_1Menbo", "Cooking_8Katanuki", "Cooking_6Fly", "Cooking_101dekiagari" })]
    [InlineData(4, new[] { "Cooking_2Mazeru", "Cooking_3Awadate", "Cooking_7Oven", "Cooking_100kazarituke" })]
    [InlineData(5, new[] { "Cooking_2Mazeru", "Cooking_5Siboru", "Cooking_7Oven", "Cooking_100kazarituke" })]
    [InlineData(6, new[] { "Cooking_2Mazeru", "Cooking_1Menbo", "Cooking_7Oven", "Cooking_100kazarituke" })]
    public void Each_step_of_a_book_enters_its_scene_and_next_walks_the_list(int book, string[] scenes)
    {
        var host = Start_Game();
        Run(host, book);
        // Run has already entered step 0, so the walk starts at index 1.
        for (int i = 1; i < scenes.Length; i++)
        {
            Static_Date_Kaihatu.Next_Stage();
            RunUntilShown(host, scenes[i]);
            Assert.Equal(i, Static_Date_Kaihatu.Serect_Cooking);
        }
        Assert.Equal(1, Static_Date_Kaihatu.Cooking_Chk);
        // The last scene earns no level, so the results are one shorter than the list: book 0 has
        // five scenes and four levels.
        Assert.Equal(scenes.Length - 1, Static_Date_Kaihatu.Cooking_Kekka_Lv.Length);
    }

    /// <summary>
    /// Book 0 has steps 0 to 4, so 5 is the first index past its end; -1 tests the lower bound, and
    /// 7 is one more than the last book, 6.
    /// </summary>
    [Theory]
    [InlineData(0, 5)]     // past the finishing step
    [InlineData(1, 9)]
    [InlineData(1, -1)]
    [InlineData(7, 0)]     // no such book
    public void A_step_past_the_end_or_outside_the_books_enters_nothing(int book, int step)
    {
        var host = Start_Game();
        Static_Date_Kaihatu.Book_Nam = book;
        Static_Date_Kaihatu.Serect_Cooking = step;
        Static_Date_Kaihatu.Serect_Stage();
        host.Step(5);
        Assert.False(Fader._move);
        Assert.Equal("Shop", host.Engine.Scenes.ActiveSceneName);
    }

    [Fact]
    public void An_unknown_code_and_the_stageless_pot_step_enter_nothing()
    {
        Assert.Null(Static_Date_Kaihatu.Stage_Scene(0));
        Assert.Null(Static_Date_Kaihatu.Stage_Scene(9));
        Assert.Null(Static_Date_Kaihatu.Stage_Scene(102));
        Assert.Equal("Cooking_4Nabe", Static_Date_Kaihatu.Stage_Scene(4));

        var host = Start_Game();
        // Code 4 does have a scene name, yet entering it is refused just like the unknown codes 9
        // and 0.
        foreach (int code in new[] { 4, 9, 0 })
        {
            Assert.False(Static_Date_Kaihatu.Serect_Code(code));
            host.Step(5);
            Assert.False(Fader._move);
        }
        // Refusing a code is an ordinary outcome and must not be logged as an error.
        Assert.DoesNotContain(host.LogLines!.Lines, l => l.Level == LogLevel.Error);
    }
}
