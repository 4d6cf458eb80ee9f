/*
 * Settles a finished match for each human player: rating, statistics, experience, shards, history
 * and contest result. The public Award first freezes both players' standing in Side records, then
 * settles each person against the other's record, so the order of the two does not affect the
 * ratings. Within one settlement the statistics are counted first, because the experience depends
 * on the new streak, and the victory screen is sent before the account's rating and experience
 * change. Each call pays out again, so a match may be awarded only once.
 */
using Kelvaro.Shared;
using QZFramework.Shared;
using XpType = Kelvaro.Match.XpType;

namespace Kelvaro.Server;

/// <summary>What a finished match brings its players. Only searches and contests touch rating and statistics.</summary>
public sealed class MatchResults(Accounts accounts, Boosts boosts, Contests contests, History history, Tags tags)
{
    public void Award(LiveMatch match)
    {
        // Both are taken before either account changes.
        var sides = match.Terms.PlayerIds().ConvertAll(playerId => SideOf(match, playerId));
        // Zipping [a, b] with its reverse gives (a, b) and (b, a). The computer's negative id
        // drops it as a receiver but keeps it as an enemy.
        foreach (var (own, enemy) in sides.Zip(sides.AsEnumerable().Reverse()).Where(pair => pair.First.PlayerId > 0))
            Award(match, own, enemy);
        tags.Touch(sides[0].PlayerId, sides[1].PlayerId);
    }

    private void Award(LiveMatch match, Side own, Side enemy)
    {
        var account = accounts[own.PlayerId];
        if (own.IsRated)
            Count(account, own.DidWin);
        else if (own.Type == Match.MatchType.Friendly)
            account.FriendlyGames++;

        // Giving up an unrated match costs nothing, so one that never got as far as a castle must not pay.
        var gains = own.IsRated || own.Castles + enemy.Castles > 0 ? XpGains(account, own).ToList() : [];
        // The experience sent is the total before this match; the gains follow as a flat list of
        // type, amount, type, amount.
        FrontendAPI.VictoryScreenController.GameEnded(
            own.DidWin, own.ShownElo, account.Xp, own.ShownGainAgainst(enemy),
            [.. gains.SelectMany(gain => (int[])[(int)gain.Type, gain.Amount])],
            enemy.ShownElo, enemy.ShownGainAgainst(own), own.Castles, enemy.Castles, FrontendAPI.Target.Player, own.PlayerId);

        account.Elo = own.EloAgainst(enemy);
        account.Xp += gains.Sum(gain => gain.Amount);
        // Castles pay the loser too, and also count in unrated matches.
        account.Shards += own.Castles * Tuning.ShardsPerCastle;
        // Matches.IsFree refuses a player until this is 0 again.
        account.OpenMatchId = 0;
        accounts.Save(account);

        history.AddMatch(
            own.PlayerId, match.Id, enemy.PlayerId, enemy.Name, own.DidWin, own.Castles, enemy.Castles, LossOf(match));
        // Decided by the player's own type, since the opponent may have come from a normal search.
        if (own.Type == Match.MatchType.Contest)
            contests.Record(own.PlayerId, own.DidWin, match.Terms.StartTime);
    }

    // Giving up and running out of time end with the same event; the turns that timed out tell them apart.
    private static EventLog.GameResult LossOf(LiveMatch match) => match switch
    {
        { WasLostOnTime: true } => EventLog.GameResult.OutOfTime,
        { Referee.WasGivenUp: true } => EventLog.GameResult.GaveUp,
        _ => EventLog.GameResult.Lost,
    };

    /// <summary>
    /// A win at streak 4 with a record of 4 makes both 5; a loss then resets the streak to 0 and
    /// leaves the record at 5.
    /// </summary>
    private static void Count(Account account, bool didWin)
    {
        if (didWin)
            account.Wins++;
        else
            account.Losses++;
        account.WinStreak = didWin ? account.WinStreak + 1 : 0;
        account.HighestWinStreak = Math.Max(account.HighestWinStreak, account.WinStreak);
    }

    /// <summary>
    /// Expects Count to have run for a rated match: the first win after a loss has streak 1 and
    /// earns no streak bonus, the second has 2 and does.
    /// </summary>
    private IEnumerable<(XpType Type, int Amount)> XpGains(Account account, Side side)
    {
        yield return (XpType.Game, Tuning.XpForGame);
        if (!side.DidWin)
            yield break;

        yield return (XpType.Win, Tuning.XpForWin);
        if (boosts.IsActive(account.Id, PaymentOption.Type.BoostWin))
            yield return (XpType.WinBoost, Tuning.XpForBoostedWin);
        if (side.IsRated && account.WinStreak > 1)
            yield return (XpType.Streak, Tuning.XpForStreak);
    }

    /// <summary>
    /// The computer plays under the negated id of its opponent, so -7 reads account 7 and derives a
    /// rating from that person's record.
    /// </summary>
    private Side SideOf(LiveMatch match, int playerId)
    {
        var account = accounts[Math.Abs(playerId)];
        // The computer is rated as its portrait shows it.
        var (name, elo) = playerId > 0
            ? (account.Name, account.Elo)
            : ("", ComputerDraws.Against(account.Elo, account.Wins, account.Losses, account.FriendlyGames).Rating);
        var type = match.Terms.Types[match.Terms.SeatOf(playerId)];
        return new(playerId, name, elo, type, match.Referee.WinnerId == playerId, match.Referee.CastlesOf(playerId));
    }

    private sealed record Side(int PlayerId, string Name, float Elo, Match.MatchType Type, bool DidWin, int Castles)
    {
        public bool IsRated => Type is Match.MatchType.Normal or Match.MatchType.Contest;

        public int ShownElo => Balancing.ShownRating(Elo);

        public float EloAgainst(Side other) => IsRated ? Balancing.GetNewEloAgainst(Elo, other.Elo, DidWin) : Elo;

        /// <summary>
        /// Subtracts shown values, not raw ones, so the old shown rating plus this gain equals the
        /// new shown rating. Unrated matches give 0.
        /// </summary>
        public int ShownGainAgainst(Side other) => Balancing.ShownRating(EloAgainst(other)) - ShownElo;
    }
}
