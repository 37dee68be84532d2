/*
 * Adds ids to an IdCounts in mixed order, some repeatedly, then reads them back by position and by
 * id.
 */
using FiveSpirits.Game;

namespace FiveSpirits.Tests.Game.Board;

public sealed class IdCountsTests
{
    [Fact]
    public void Ids_come_out_in_rising_order_with_their_counts_however_many_and_in_whatever_order_they_came()
    {
        var counts = new IdCounts();
        foreach (var id in new[] { 305, 102, 305, 999, 101, 1, 305, 102, 7, 50, 3 }) counts.Add(id);
        // Positions run from 0 to Length - 1 over distinct ids: eleven adds of eight ids give
        // eight pairs.
        var seen = Enumerable.Range(0, counts.Length).Select(i => (counts.IdAt(i), counts.CountAt(i))).ToArray();
        Assert.Equal([(1, 1), (3, 1), (7, 1), (50, 1), (101, 1), (102, 2), (305, 3), (999, 1)], seen);
        Assert.Equal(3, counts[305]);
        Assert.Equal(0, counts[4]);
    }
}
