/*
 * Drives the animals of the kitchen and the shop and checks their moves and visible poses. Each
 * test enters a scene through InKitchen or WalletKit.InShop, whose callback sets the tutorial
 * flags, tool levels or order rows first. Some tests then let simulated seconds pass, while others
 * call Move_Set directly and read _move, the number of the chosen move. Where a choice or a wait
 * is random, the test either scripts GameRandom.Source or repeats the call and checks the range.
 */
using System.Numerics;
using Brindlewick.Engine.Testing;
using Brindlewick.Engine;
using Brindlewick.Game.Tests.shop.economy;
using static Brindlewick.Game.Tests.shop.orders.OrderKit;

namespace Brindlewick.Game.Tests.shop.animals;

/// <summary>The courier dog, the kitchen cat and the shop's cat and hamster.</summary>
[Collection("GameState")]
public class AnimalTests
{
    private static Inu_Manager Dog => GameObject.FindObjectOfType<Inu_Manager>()!;
    private static Cat_Manager Cat => GameObject.FindObjectOfType<Cat_Manager>()!;

    /// <summary>
    /// Index of the first shown pose, or -1 when the animal is out of sight. A lower pose left
    /// visible would hide a higher one, which is why some tests call Hide_All before Move_Set.
    /// </summary>
    private static int Shown_Pose(GameObject[] poses)
    {
        for (int i = 0; i < poses.Length; i++)
            if (Animal_Move.Shown(poses[i])) return i;
        return -1;
    }

    [Theory]
    [InlineData(true, DateManager.Kya_State_Empty)]    // before the delivery tutorial
    [InlineData(false, DateManager.Kya_State_Delivering)]
    public void The_dog_stays_out_of_sight_before_its_tutorial_and_while_a_slot_delivers(bool beforeTutorial, int state)
    {
        var host = InKitchen(16, _ =>
        {
            if (beforeTutorial) DateManager.Tyuto_Chk[8] = 0;
            Row(2, state, conditions: (3, 0));
            DateManager.Kya_Kobetu_Time[2] = DateManager.Tick_Text_Now();
        });
        // Checked after every second, so a brief appearance between start and end also fails.
        for (int s = 0; s < 40; s++)
        {
            host.StepSeconds(1f);
            Assert.Equal(-1, Shown_Pose(Dog._ani_Obj));
        }
    }

    /// <summary>
    /// Follows one timeline: bark, walk out from 1.5 s, board open, dog gone. The steps of 0.6, 2.5
    /// and 20 seconds are chosen to land between these events, so changing a delay in the sequence
    /// means changing them too.
    /// </summary>
    [Fact]
    public void After_a_cooked_order_the_dog_barks_walks_out_and_the_board_opens()
    {
        var host = InKitchen(16, _ =>
        {
            Row(1, DateManager.Kya_State_Delivering, conditions: (3, 0));
            DateManager.Kya_Kobetu_Time[1] = DateManager.Tick_Text_Now();
            Static_Date_Kaihatu.Haitatu_Start = true;
            Static_Date_Kaihatu.Cooking_Memo = 1;
        });
        var dog = Dog;
        Assert.True(dog._haitatu);
        // The kitchen shows once its fade is over: the bark (pose 7 from 0.2 s) has started, the walk out comes at 1.5 s.
        Assert.Contains("Se27", WalletKit.Effects(host, 0));
        Assert.InRange(Shown_Pose(dog._ani_Obj), 7, 8);
        host.StepSeconds(0.6f);
        Assert.Equal(8, Shown_Pose(dog._ani_Obj));
        // While the dog walks, _toumeiObj is active and the board still closed; once the board
        // opens both have flipped, and Haitatu_Start is cleared.
        Assert.True(Generator._toumeiObj!.ActiveSelf);
        Assert.False(Board.GameObject.ActiveSelf);
        host.StepSeconds(2.5f);
        Assert.True(Board.GameObject.ActiveSelf);
        Assert.False(Static_Date_Kaihatu.Haitatu_Start);
        Assert.False(Generator._toumeiObj.ActiveSelf);
        host.StepSeconds(20f);
        var exit = dog._targetObj[0].Transform.LocalPosition;
        // Only X and Y are compared, so a different depth of dog and exit does not matter.
        Assert.True(Vector2.Distance(new Vector2(exit.X, exit.Y), new Vector2(dog._ani_Main!.Transform.LocalPosition.X, dog._ani_Main.Transform.LocalPosition.Y)) < 1e-3f);
        Assert.Equal(-1, Shown_Pose(dog._ani_Obj));
    }

    [Fact]
    public void The_dog_tries_once_per_dish_and_again_after_the_cat_serves_a_new_one()
    {
        InKitchen();
        var dog = Dog;
        var cat = Cat;
        // A dish is down and no try has been made for it: the two conditions under which Move_Set
        // picks move 4, the try.
        cat._ryouri_put = true;
        dog._nusumi_chareng = false;
        Animal_Move.Hide_All(dog._ani_Obj);
        dog.Move_Set();
        Assert.Equal(4, dog._move);
        Assert.Equal(9, Shown_Pose(dog._ani_Obj));
        // The dish is still down, but the try is used up, so only moves 0 to 2 may follow. Twenty
        // calls give a random pick the chance to show a wrong one.
        for (int i = 0; i < 20; i++)
        {
            dog.Move_Set();
            Assert.InRange(dog._move, 0, 2);
        }
        // Resetting the flag stands for a new dish and allows exactly the same try again.
        dog.Set_Nusumi_chareng(false);
        dog.Move_Set();
        Assert.Equal(4, dog._move);
    }

    [Fact]
    public void A_caught_dog_makes_the_strolling_cat_angry()
    {
        var host = InKitchen();
        var dog = Dog;
        var cat = Cat;
        // Stops the cat's running tween, so that it stays in move 0 and does not go on to another
        // move during the wait.
        cat._tw.Kill();
        cat._move = 0;
        cat._ryouri_put = true;
        dog._nusumi_chareng = false;
        Animal_Move.Hide_All(dog._ani_Obj);
        // Has to be in place before Move_Set, which draws the wait from it. At 3.5 s the 3 s wait
        // is over and the dog shows pose 3; at 4.2 s the cat has turned to pose 9 and the dog to
        // pose 4.
        GameRandom.Source = new ScriptedRandomSource(3f);   // the shortest wait before the try
        dog.Move_Set();
        host.StepSeconds(3.5f);
        Assert.Equal(3, Shown_Pose(dog._ani_Obj));
        host.StepSeconds(0.7f);
        Assert.Equal(9, Shown_Pose(cat._ani_Obj));
        Assert.Equal(4, Shown_Pose(dog._ani_Obj));
    }

    /// <summary>
    /// Levels 1 to 5 count as owned. An owned pot puts entry 1 in front and an owned fryer entry 0
    /// after it, so levels 2 and 5 give 1 0 2 and onward, while pot level 9 adds nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "2 3 4 5 6 7")]
    [InlineData(3, 0, "1 2 3 4 5 6 7")]
    [InlineData(2, 5, "1 0 2 3 4 5 6 7")]
    [InlineData(9, 1, "0 2 3 4 5 6 7")]
    public void The_kitchen_cat_visits_the_pot_and_fryer_only_when_owned(int pot, int fryer, string entries)
    {
        InKitchen(16, _ =>
        {
            DateManager.Kigu_Lv[4] = pot;
            DateManager.Kigu_Lv[6] = fryer;
        });
        var cat = Cat;
        Assert.Equal(entries, string.Join(" ", cat._move_gloop));
        Assert.Equal(pot is >= 1 and <= 5, Animal_Move.Shown(cat._kigu_Obj[4]));
        // The indices differ here: the fryer's level is Kigu_Lv[6], but its object is
        // _kigu_Obj[5].
        Assert.Equal(fryer is >= 1 and <= 5, Animal_Move.Shown(cat._kigu_Obj[5]));
        Assert.False(Animal_Move.Shown(cat._kigu_Obj[2]));
    }

    [Fact]
    public void With_a_dish_down_the_cat_fetches_it_instead_of_bringing_another()
    {
        // Without pot and fryer the list has six entries, so the scripted index 4 lands on entry
        // 6. With both owned the same index would land on entry 4.
        var host = InKitchen(16, _ => { DateManager.Kigu_Lv[4] = 0; DateManager.Kigu_Lv[6] = 0; });
        var cat = Cat;
        var s = new ScriptedRandomSource(4);   // entry 6 of {2, 3, 4, 5, 6, 7}
        GameRandom.Source = s;
        cat._ryouri_put = false;
        cat.Move_Set();
        Assert.Equal(5, cat._move);
        // The same draw is queued again, so only _ryouri_put differs: entry 6 now leads to move 6
        // instead of 5, and the flag is cleared.
        s.Enqueue(4);
        cat._ryouri_put = true;
        cat.Move_Set();
        Assert.Equal(6, cat._move);
        Assert.False(cat._ryouri_put);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_shop_cat_and_hamster_stand_still_and_hidden_until_their_tutorial(int flag)
    {
        var host = WalletKit.InShop(_ => DateManager.Tyuto_Chk[2] = flag);
        var cat = GameObject.FindWithTag("Cat_Shop_Manager")!.GetComponent<Cat_Shop_Mangaer>()!;
        var hamu = GameObject.FindWithTag("Hamu_Manager")!.GetComponent<Hamu_Manager>()!;
        var c0 = cat._ani_Main!.Transform.LocalPosition;
        var h0 = hamu._hamu_Main!.Transform.LocalPosition;
        bool shown = false, moved = false;
        for (int s = 0; s < 90; s++)
        {
            host.StepSeconds(1f);
            // Both results are collected over the whole 90 seconds, since the animals may be
            // hidden or at rest at any single check.
            shown |= Shown_Pose(cat._ani_Obj) >= 0 || Shown_Pose(hamu._hamu_Obj) >= 0;
            moved |= cat._ani_Main.Transform.LocalPosition != c0 || hamu._hamu_Main.Transform.LocalPosition != h0;
        }
        Assert.Equal(flag == 1, shown);
        Assert.Equal(flag == 1, moved);
        if (flag == 0)
        {
            // The tutorial starts them by name.
            cat.Move_Set();
            hamu.Move_Set();
            host.StepSeconds(30f);
        }
    }

    [Fact]
    public void The_shop_cat_comes_in_only_when_out_and_leaves_to_out_or_coming_in()
    {
        var host = WalletKit.InShop(_ => DateManager.Tyuto_Chk[2] = 0);
        var cat = GameObject.FindWithTag("Cat_Shop_Manager")!.GetComponent<Cat_Shop_Mangaer>()!;
        // No time passes and the tutorial flag is 0, so _move changes only through these calls.
        // From 0 or 3 the next move is 0 or 1; from 1, 2 or 4 it is 2, 3 or 4. Two hundred rounds
        // let the random picks reach the different branches.
        for (int i = 0; i < 200; i++)
        {
            int before = cat._move;
            cat.Move_Set();
            if (before is 0 or 3) Assert.InRange(cat._move, 0, 1);
            else Assert.InRange(cat._move, 2, 4);
        }
    }
}
