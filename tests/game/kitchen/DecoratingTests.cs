/*
 * Sets up a cake run with two filled decoration slots and cream, enters the stage, and expects six
 * toppings and a bag.
 */
using System.Numerics;
using Brindlewick.Engine;
using static Brindlewick.Game.Tests.kitchen.DecoKit;

namespace Brindlewick.Game.Tests.kitchen;

[Collection("GameState")]
public class DecoratingSetupTests
{
    [Fact]
    public void Smoke()
    {
        var host = New_Game();
        Run(1, new[] { 3, -1, 5 }, cream: 7);
        var k = Enter(host);
        Assert.Equal(6, Toppings().Length);
        Assert.NotNull(Bag);
    }
}
