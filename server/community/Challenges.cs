/*
 * Keeps open invitations as database rows and turns an accepted one into a friendly match. Make,
 * Accept and Reject go through Take, which deletes the matching row and tells whether it was still
 * valid, so the check and the removal are one step.
 */
using QZFramework.Shared;

namespace Kelvaro.Server;

/// <summary>Invitations to a friendly match. A player has one open at a time, and it lapses after a while.</summary>
public sealed class Challenges(Database database, Matches matches, TimeProvider clock)
{
    /// <summary>Challenging one's own challenger accepts their challenge.</summary>
    public void Make(int challengerId, int challengedId)
    {
        Refusal.Unless(matches.IsFree(challengedId), "PlayerNotAvailable");
        // The ids are swapped to look for an invitation in the other direction: if 9 has
        // challenged 7 and 7 now challenges 9, the row of 9 is taken and the match starts.
        if (Take(challengedId, challengerId))
        {
            StartMatch(challengedId, challengerId);
            return;
        }

        database.Execute(
            "REPLACE INTO challenges VALUES (@challengerId, @challengedId, @now)",
            new { challengerId, challengedId, now = clock.Timestamp });
        FrontendAPI.MainMenuController.MatchmakingPopup(challengerId, isFriendly: true, FrontendAPI.Target.Player, challengedId);
    }

    public void Accept(int challengerId, int challengedId)
    {
        Refusal.Unless(Take(challengerId, challengedId), "NoSuchChallenge");
        Refusal.Unless(matches.IsFree(challengerId), "PlayerNotAvailable");
        StartMatch(challengerId, challengedId);
    }

    public void Reject(int challengerId, int challengedId)
    {
        Refusal.Unless(Take(challengerId, challengedId), "NoSuchChallenge");
        FrontendAPI.MainMenuController.ChallengeDeclined(challengedId, FrontendAPI.Target.Player, challengerId);
    }

    public void Withdraw(int challengerId) =>
        database.Execute("DELETE FROM challenges WHERE challengerId = @challengerId", new { challengerId });

    /// <summary>
    /// True only if a row was deleted. The comparison is strict, so with a lifetime of 300 seconds
    /// an invitation exactly that old has lapsed; it is left in the table.
    /// </summary>
    private bool Take(int challengerId, int challengedId) => database.Execute(
        "DELETE FROM challenges WHERE challengerId = @challengerId AND challengedId = @challengedId AND madeAt > @lapsed",
        new { challengerId, challengedId, lapsed = clock.Timestamp - Tuning.ChallengeLifetime.TotalSeconds }) == 1;

    private void StartMatch(int oneId, int otherId) =>
        matches.Start((oneId, Match.MatchType.Friendly), (otherId, Match.MatchType.Friendly));
}
