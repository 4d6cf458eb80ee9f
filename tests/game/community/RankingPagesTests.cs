/*
 * Replays short scripts of page reads on a fresh RankingPages and compares the ranks that remain.
 * The test splits a script into its reads, Ids turns the ranges into player ids, and Runs writes
 * the result back in the same compact form. Pages count from 0 and hold ten places, so page 2
 * begins at rank 21.
 */
using System.Globalization;

namespace Kelvaro.Tests.Community;

public sealed class RankingPagesTests
{
    /// <summary>
    /// Pages read one after the other, and the ranks that they leave. A page is "start PAGE", "append" or "prepend"
    /// with its player ids, such as "1-9,15". Ranks are runs of "RANK:ID-ID" in which both go up one by one.
    /// </summary>
    [Theory]
    [InlineData("start 2 21-30", "21:21-30", 2, 3)]
    [InlineData("start 3 31-37", "31:31-37", 3, 3)]
    [InlineData("start 3 31-37; append 31-39", "31:31-39", 3, 3)]
    [InlineData("start 3 31-37; append 31-40; append 41-45", "31:31-45", 3, 4)]
    [InlineData("start 4 41-50; prepend 31-40; prepend 21-30", "21:21-50", 2, 5)]
    [InlineData("start 2 21-30; append 31-33,23,34-39", "21:21-22 24:24-33 34:23 35:34-39", 2, 4)]
    [InlineData("start 1 11-20; prepend 1-9,15", "1:1-9 10:15 11:11-14 16:16-20", 0, 2)]
    [InlineData("start 0 1-10; append 11-15; append 11-14,16", "1:1-14 15:16", 0, 1)]
    [InlineData("start 3 31-40; start 0 1-4", "1:1-4", 0, 0)]
    public void A_player_has_the_rank_of_the_latest_page_that_placed_them_and_the_next_page_down_follows_the_last(
        string reads, string ranks, int firstPage, int nextPageDown)
    {
        var pages = new RankingPages();
        foreach (string[] read in reads.Split("; ").Select(read => read.Split(' ')))
        {
            switch (read)
            {
                case ["start", var page, var ids]: pages.Start(Number(page), Ids(ids)); break;
                case ["append", var ids]: pages.Append(Ids(ids)); break;
                case ["prepend", var ids]: pages.Prepend(Ids(ids)); break;
            }
        }

        // In the case that appends 31-33,23,34-39, player 23 gives up rank 23 for 34, the fourth
        // place of page 3. Players 24 to 30 keep their ranks, so a gap stays at 23.
        Assert.Equal(ranks, Runs(pages));
        // A page that is not full is due again: after 31-37 on page 3 the next page is still 3,
        // after 31-40 it is 4.
        Assert.Equal((firstPage, nextPageDown), (pages.FirstPage, pages.NextPageDown));
        Assert.Null(pages.RankOf(99));
    }

    private static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>
    /// A lone number is both ends of its range, so "15" gives one id.
    /// </summary>
    private static List<int> Ids(string ranges) =>
    [
        .. ranges.Split(',').Select(range => range.Split('-').Select(Number).ToArray())
            .SelectMany(ends => Enumerable.Range(ends[0], ends[^1] - ends[0] + 1)),
    ];

    private static string Runs(RankingPages pages)
    {
        List<(int rank, int first, int last)> runs = [];
        foreach (int id in pages.Players)
        {
            int rank = pages.RankOf(id)!.Value;
            // A run grows if rank and id both continue it: after 24:24-30, player 31 must have
            // rank 24 + 30 - 24 + 1 = 31.
            if (runs is [.., var (start, first, last)] && rank == start + last - first + 1 && id == last + 1)
                runs[^1] = (start, first, id);
            else
                runs.Add((rank, id, id));
        }

        return string.Join(' ', runs.Select(run => run.first == run.last ? $"{run.rank}:{run.first}"
            : $"{run.rank}:{run.first}-{run.last}"));
    }
}
