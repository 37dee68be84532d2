/*
 * Checks that GetGold accepts negative amounts and stops at int.MaxValue: 2147483637 plus 50 gives
 * 2147483647, not a negative number.
 */
using FiveSpirits.Game;

namespace FiveSpirits.Tests.Game.Progress;

public class GoldTests
{
    [Theory]
    [InlineData(int.MaxValue - 10, 50, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(100, -30, 70)]
    public void Gold_adds_up_and_a_full_purse_stays_full_instead_of_wrapping(int start, int add, int expected)
    {
        var player = new PlayerManager { Gold = start };

        player.GetGold(add);

        Assert.Equal(expected, player.Gold);
    }
}
