namespace Kelvaro.Server;

/// <summary>Pairs searching players in order of arrival, and offers the computer to one who has waited in vain.</summary>
public sealed class Matchmaker(Matches matches, Accounts accounts, Contests contests, Gate gate, TimeProvider clock)
{
    // A search outlasts watching a match and changing the settings, so it is looked at again and again.
    private static readonly TimeSpan RetryInterval = TimeSpan.FromSeconds(1);

    private readonly List<Search> searches = [];

    /// <summary>Who has been searching longest, or 0.</summary>
    public int FirstSearching => searches.FirstOrDefault()?.PlayerId ?? 0;

    public void Begin(int playerId, Match.MatchType type)
    {
        Refusal.Unless(type is Match.MatchType.Normal or Match.MatchType.Contest, "UnknownMatchType");
        Refusal.Unless(type != Match.MatchType.Contest || contests.HasLivesLeft(playerId), "NoLivesLeft");
        Cancel(playerId);
        searches.Add(new(playerId, type, clock.GetTimestamp()));
        Pursue(searches[^1]);
    }

    public void Cancel(int playerId)
    {
        searches.Find(search => search.PlayerId == playerId)?.Retry?.Dispose();
        searches.RemoveAll(search => search.PlayerId == playerId);
    }

    private void Pursue(Search search)
    {
        search.Retry = gate.After(RetryInterval, () => Pursue(search));
        if (!matches.IsFree(search.PlayerId))
            return;

        if (searches.Find(other => other != search && matches.IsFree(other.PlayerId)) is { } opponent)
            matches.Start((search.PlayerId, search.Type), (opponent.PlayerId, opponent.Type));
        else if (TakesComputer(search))
            matches.StartAgainstComputer(search.PlayerId, search.Type);
    }

    private bool TakesComputer(Search search) =>
        clock.GetElapsedTime(search.Since) >= Tuning.WaitForOpponent
        && accounts[search.PlayerId].Wants(Settings.Type.MatchAgainstAi);

    private sealed record Search(int PlayerId, Match.MatchType Type, long Since)
    {
        public IDisposable? Retry { get; set; }
    }
}
