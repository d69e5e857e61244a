/*
 * Checks the queue that holds inbound items under a count limit and a byte limit, first as it
 * fills and then as it is emptied in shares. Plain integers stand for the items, each being its
 * own size.
 */
namespace Pexmoor.Tests;

public sealed class InboundQueueTests
{
    /// <summary>
    /// With 25 bytes allowed, 10 + 10 fits and a third 10 does not, while exactly 25 does. After
    /// the refused 30 even the 1 is turned away.
    /// </summary>
    [Theory]
    [InlineData(3, 100, new[] { 10, 10, 10, 10 }, 3)]
    [InlineData(9, 25, new[] { 10, 10, 10, 10 }, 2)]
    [InlineData(9, 25, new[] { 30, 1 }, 0)]
    [InlineData(9, 25, new[] { 25 }, 1)]
    public void What_waits_never_passes_either_bound_and_once_refused_nothing_more_is_taken(
        int maxCount, int maxBytes, int[] sizes, int kept)
    {
        var queue = new InboundQueue<int>(maxCount, maxBytes, size => size);

        var added = sizes.Select(queue.TryAdd).ToList();

        Assert.Equal([.. Enumerable.Range(0, sizes.Length).Select(index => index < kept)], added);
        Assert.Equal((kept, sizes.Take(kept).Sum(), kept < sizes.Length), (queue.Count, queue.Bytes, queue.IsOverrun));
        Assert.Equal(kept == sizes.Length, queue.TryAdd(0));

        queue.Clear();
        // Clear lifts the refusal as well; the tuple is read from left to right, so the counts are
        // taken before the new item goes in.
        Assert.Equal((0, 0L, false, true), (queue.Count, queue.Bytes, queue.IsOverrun, queue.TryAdd(1)));
    }

    [Fact]
    public void A_frame_takes_its_share_in_order_and_at_least_one_however_large()
    {
        var queue = new InboundQueue<int>(10, 1000, size => size);
        foreach (var size in new[] { 400, 5, 5, 5, 90, 20, 2 })
            queue.TryAdd(size);
        var taken = new Queue<int>();

        List<int[]> frames = [];
        while (queue.Count > 0)
        {
            queue.TakeShare(taken, count: 3, bytes: 100);
            frames.Add([.. taken]);
            taken.Clear();
        }

        // The 400 exceeds the share of 100 but goes alone, or it would block the queue for good.
        // The fives stop at three items, and 90 stops because 20 more would make 110.
        Assert.Equal([[400], [5, 5, 5], [90], [20, 2]], frames);
        Assert.Equal(0, queue.Bytes);
    }
}
