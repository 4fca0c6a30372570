/*
 * Plays the level-up panels on the real shop and compares the recorded chain with what was granted
 * in DateManager. My_LevelUP holds the last level whose chain has started; while it is behind
 * My_ShopLV, LevelUp_Chk plays the levels between, in order, and the wallet's start sends that
 * check by itself. Kigu_Chk does the same for the tools and basic ingredients of a bought book.
 * Both write their grants at once and share one canvas, so a second chain waits for the first.
 * When no level is pending or left to play, the tutorial check follows.
 */
using Brindlewick.Engine;
using Brindlewick.Game.Tests.app_frame.menu;
using static Brindlewick.Game.Tests.app_frame.AppFrameKit;
using static Brindlewick.Game.Tests.shop.economy.WalletKit;
using static Brindlewick.Game.Tests.shop.level_up.LevelUpKit;

namespace Brindlewick.Game.Tests.shop.level_up;

[Collection("GameState")]
public class LevelUpTests
{
    /// <summary>
    /// Loads a shop with the two level counts set before it starts. If shown is behind level, the
    /// chain is already playing when this returns, so a test can't prepare anything afterwards that
    /// the first level should see; such changes go into more, which runs after both counts are set.
    /// </summary>
    private static HeadlessHost Pending(int shown, int level, Action? more = null) => InShop(_ =>
    {
        DateManager.My_LevelUP = shown;
        DateManager.My_ShopLV = level;
        more?.Invoke();
    });

    [Fact]
    public void Two_pending_levels_play_in_full_in_order_then_the_tutorial_checks_the_screen()
    {
        var host = InShop(_ =>
        {
            DateManager.My_LevelUP = 1;
            DateManager.My_ShopLV = 3;
            // Level 3 opens a new row of cases, 3 + 3 = 6, announced by the "T" panel.
            DateManager.ShopCase_Cnt = 3;
        });
        // Installed while the chain still runs, in time for the check made at its end.
        var tutorial = MenuTutorialProbe.Install();
        // The chain started at the wallet's first frame, during the fade; from its start.
        Assert.Equal("LV 2", Shown(LevelUp));

        var played = Play(host);

        Assert.Equal(new[]
        {
            "LV 2", S(18), S(1), R(1),
            "LV 3", S(12), S(8), "T",
        }, played.Select(p => p.What));
        // 2 s apart (the first was already showing when the recording began).
        var gaps = played.Skip(1).Zip(played.Skip(2), (a, b) => b.Frame - a.Frame);
        // The first entry is left out, as part of its time was gone when recording began. The
        // other six give five gaps of 2 s at 60 frames a second.
        Assert.All(gaps, g => Assert.InRange(g, 119, 122));
        // Se4 plays once for a level and Se16 once for each panel after it. Effects are read from
        // 0 because the first came during the fade.
        Assert.Equal(new[] { "Se4", "Se16", "Se16", "Se16", "Se4", "Se16", "Se16", "Se16" }, Effects(host, 0).Where(e => e is "Se4" or "Se16"));
        Assert.Equal((3, 6), (DateManager.My_LevelUP, DateManager.ShopCase_Cnt));
        Assert.Equal(new[] { (0, "Shop") }, tutorial.Checks);
        Assert.Empty(Boxes());
        Assert.Empty(Errors(host));
    }

    [Fact]
    public void Grants_are_written_when_a_chain_starts_so_a_quit_mid_chain_keeps_them_and_the_next_start_goes_on()
    {
        // Book 1 starts at 0, so the 1 read below must come from the grant.
        var host = Pending(1, 3, () => DateManager.Recipe_Book[1] = 0);
        Assert.True(LevelUp._move);
        Assert.NotEqual("", Shown(LevelUp));
        // Level 2 is recorded and granted while its panels still show. The count is 2 and not 3,
        // since level 3 is recorded when its own turn comes.
        Assert.Equal((2, 1, 1, 1), (DateManager.My_LevelUP, DateManager.Syokuzai_List[18], DateManager.Syokuzai_List[1], DateManager.Recipe_Book[1]));
        host.Close();
        var store = (MemoryKeyValueStore)host.Services.Store;

        var again = InShop(store: store);
        Assert.Equal((1, 1, 1), (DateManager.Syokuzai_List[18], DateManager.Syokuzai_List[1], DateManager.Recipe_Book[1]));
        // The reloaded count is 2, so level 3 alone is left to play.
        Assert.Equal(new[] { "LV 3", S(12), S(8), "T" }, Play(again).Select(p => p.What));
        Assert.Equal(3, DateManager.My_LevelUP);
    }

    [Fact]
    public void Panels_advance_on_real_time_while_the_time_scale_is_0()
    {
        var host = Pending(1, 2);
        Time.TimeScale = 0;
        try
        {
            Assert.Equal(new[] { "LV 2", S(18), S(1), R(1) }, Play(host, 60 * 20).Select(p => p.What));
        }
        finally
        {
            // The time scale is static, so a failed assertion would otherwise leave it at 0 for
            // later tests.
            Time.TimeScale = 1;
        }
    }

    /// <summary>
    /// Levels 8 and 13 bring the question. Going from 6 to 8 plays 7 and 8 and asks once; going
    /// from 8 to 10 plays 9 and 10, with 8 already behind, and does not ask.
    /// </summary>
    [Theory]
    [InlineData(7, 8, true)]
    [InlineData(12, 13, true)]
    [InlineData(8, 9, false)]
    [InlineData(6, 8, true)]
    [InlineData(8, 10, false)]
    public void The_review_question_comes_after_the_review_levels_only(int shown, int level, bool asked)
    {
        var host = Pending(shown, level);
        // Not while the panels of the review level still show.
        host.StepSeconds(1);
        Assert.Empty(Boxes());
        // Play returns once the canvas has been hidden for ten frames, so the boxes are counted
        // after the chain.
        Play(host);
        var boxes = Boxes();
        Assert.Equal(asked ? 1 : 0, boxes.Count);
        if (asked) Assert.Equal(Language_Other.Language_Gengo.Text(227), TextOf(boxes[0]));
        Assert.Equal(level, DateManager.My_LevelUP);
    }

    [Fact]
    public void A_new_row_of_cases_lifts_its_cover_in_the_shop_when_its_panel_ends()
    {
        // Both counts are 2, so no chain starts and the cover can be found before level 3 is set.
        var host = Pending(2, 2, () => DateManager.ShopCase_Cnt = 3);
        var cover = GameObject.Find("Huta_0");
        Assert.NotNull(cover);
        DateManager.My_ShopLV = 3;
        LevelUp.LevelUp_Chk();
        Assert.Equal(6, DateManager.ShopCase_Cnt);
        // Level 3 has four panels of 2 s, which puts "T" between 6 and 8 s. At 7 s it shows and
        // the cover still stands; at 9 s it has ended and the cover is gone.
        host.StepSeconds(7f);
        Assert.Equal("T", Shown(LevelUp));
        Assert.False(cover!.IsDestroyed);
        host.StepSeconds(2f);
        Assert.True(cover.IsDestroyed);
        // One new row lifts one cover; the next row's stays.
        Assert.NotNull(GameObject.Find("Huta_1"));
    }

    /// <summary>
    /// The cooking scene gives screen 0, the same number as the shop.
    /// </summary>
    [Theory]
    [InlineData("Shop", 0)]
    [InlineData("Kitchen", 1)]
    [InlineData("Map", 2)]
    [InlineData("Other", 3)]
    [InlineData("Cooking_1Menbo", 0)]
    public void With_nothing_pending_the_tutorial_checks_the_screen_of_the_active_scene(string scene, int screen)
    {
        var host = InShop();
        var tutorial = MenuTutorialProbe.Install();
        host.LoadScene(scene);
        host.Step();
        // Checks recorded while the scene loaded are dropped, so that what remains comes from the
        // direct call below.
        tutorial.Checks.Clear();
        LevelUp.LevelUp_Chk();
        Assert.Equal(new[] { (screen, scene) }, tutorial.Checks);
        Assert.Equal("", Shown(LevelUp));
    }

    [Fact]
    public void A_far_behind_count_plays_each_level_and_a_replay_never_takes_back_what_is_owned()
    {
        var host = Pending(-5, 2, () =>
        {
            DateManager.Recipe_Book[0] = StoreRules.Book_Owned;
            // 4 differs from the 1 a grant writes, so an overwritten amount would show.
            DateManager.Syokuzai_List[18] = 4;
        });
        var played = Play(host).Select(p => p.What).ToList();
        // Levels 1 and 2, once each (a hand-edited count below 0 reads as 0); the owned book and the raised
        // ingredient are neither shown again nor lowered.
        Assert.Equal(new[] { "LV 1", "LV 2", S(1), R(1) }, played);
        Assert.Equal((2, StoreRules.Book_Owned, 4), (DateManager.My_LevelUP, DateManager.Recipe_Book[0], DateManager.Syokuzai_List[18]));
    }

    // Each level's new ingredients in the order its panels show them: the display order walked as a
    // sequence of ids (the ingredient store sorts by it instead, which differs at 4, 5, 10, 14, 15, 18 and 19).
    [Theory]
    [InlineData(2, 18, 1)]
    [InlineData(3, 12, 8)]
    [InlineData(4, 26, 25)]
    [InlineData(5, 28, 27)]
    [InlineData(6)]
    [InlineData(7, 31, 15)]
    [InlineData(8, 21, 2)]
    [InlineData(10, 23, 6)]
    [InlineData(11, 24, 16)]
    [InlineData(13, 13, 17)]
    [InlineData(14, 0, 4)]
    [InlineData(15, 11, 20)]
    [InlineData(17, 3, 5)]
    [InlineData(18, 14, 9)]
    [InlineData(19, 22, 10)]
    [InlineData(20, 29, 19)]
    [InlineData(21, 30, 7)]
    public void A_level_shows_its_new_ingredients_in_display_order(int level, params int[] ids)
    {
        // One level is pending at a time: for level 4 the count stands at 3 and the panels must
        // read 26, then 25. Level 6 lists no ids, so no ingredient panel may appear.
        var host = Pending(level - 1, level);
        var shown = Play(host).Select(p => p.What).Where(w => w.StartsWith("S ", StringComparison.Ordinal));
        Assert.Equal(ids.Select(S), shown);
        Assert.All(ids, id => Assert.Equal(1, DateManager.Syokuzai_List[id]));
    }

    public static TheoryData<int[], int[], string[]> KiguCases => new()
    {
        // tools owned before, ingredients owned before -> panels of the cake book (tools 0, 3, 0; basics 32, 34, 35, 33, 36)
        { new[] { 0 }, new[] { 32, 33, 34, 35 }, new[] { K(3), S(36) } },
        { Array.Empty<int>(), Array.Empty<int>(), new[] { K(0), K(3), S(32), S(34), S(35), S(33), S(36) } },
        { new[] { 0, 3 }, new[] { 32, 33, 34, 35, 36 }, Array.Empty<string>() },
    };

    [Theory]
    [MemberData(nameof(KiguCases))]
    public void A_bought_book_grants_and_shows_only_what_is_still_at_0_and_a_tool_named_twice_once(int[] tools, int[] basics, string[] panels)
    {
        var host = InShop(_ =>
        {
            // Clearing both lists makes the row the whole of what is owned. Owned tools get 3 and
            // owned basics 2, both unlike the 1 a grant writes, so the last two loops can tell
            // kept from granted.
            Array.Clear(DateManager.Kigu_Lv);
            Array.Clear(DateManager.Syokuzai_List);
            foreach (int t in tools) DateManager.Kigu_Lv[t] = 3;
            foreach (int id in basics) DateManager.Syokuzai_List[id] = 2;
        });
        int from = host.Sound!.Played.Count;
        LevelUp.Kigu_Chk(1);
        // The first panel is up within the Kigu_Chk call, before a frame is stepped.
        Assert.Equal(panels.Length == 0 ? "" : panels[0], Shown(LevelUp));
        var played = Play(host);
        // With nothing owned, seven panels play for the book's eight entries, because tool 0 is
        // listed twice and shown once.
        Assert.Equal(panels, played.Select(p => p.What));
        Assert.Equal(panels.Length, Effects(host, from).Count(e => e == "Se16"));
        foreach (int t in new[] { 0, 3 }) Assert.Equal(tools.Contains(t) ? 3 : 1, DateManager.Kigu_Lv[t]);
        foreach (int id in Date_Recipe.Kihon_Syokuzai[1]) Assert.Equal(basics.Contains(id) ? 2 : 1, DateManager.Syokuzai_List[id]);
    }

    [Fact]
    public void A_book_bought_during_a_level_chain_waits_for_it_and_neither_cuts_the_other_short()
    {
        var host = Pending(1, 2, () =>
        {
            DateManager.Kigu_Lv[5] = 0;
            DateManager.Syokuzai_List[38] = 0;
            DateManager.Syokuzai_List[40] = 0;
        });
        // After 3 s the "LV 2" panel has ended and the first ingredient is up, so the recording
        // opens with S(18).
        host.StepSeconds(3);
        LevelUp.Kigu_Chk(2);
        // Granted at once, shown after the level's panels.
        Assert.Equal((1, 1, 1), (DateManager.Kigu_Lv[5], DateManager.Syokuzai_List[38], DateManager.Syokuzai_List[40]));
        var played = Play(host).Select(p => p.What).ToList();
        Assert.Equal(new[] { S(18), S(1), R(1), K(5), S(38), S(40) }, played);
        Assert.False(LevelUp.Showing);
    }

    [Fact]
    public void A_level_check_during_a_purchase_waits_for_its_panels()
    {
        var host = InShop(_ =>
        {
            DateManager.Kigu_Lv[5] = 0;
            DateManager.Syokuzai_List[38] = 0;
            DateManager.Syokuzai_List[40] = 0;
        });
        var tutorial = MenuTutorialProbe.Install();
        LevelUp.Kigu_Chk(2);
        // The level rises while the tool's panel is up. The check must leave that panel standing
        // and let its own chain follow S(40).
        DateManager.My_ShopLV = 2;
        LevelUp.LevelUp_Chk();
        Assert.Equal(K(5), Shown(LevelUp));
        Assert.Equal(new[] { K(5), S(38), S(40), "LV 2", S(18), S(1), R(1) }, Play(host).Select(p => p.What));
        // The two chains together bring a single tutorial check.
        Assert.Equal(new[] { (0, "Shop") }, tutorial.Checks);
    }
}
