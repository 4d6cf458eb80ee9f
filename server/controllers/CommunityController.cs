/*
 * Turns each request into a call on the service that holds the state, with the session's player as
 * one side. Tagging, writing and challenging pass RequireOther before anything else happens.
 */
namespace Kelvaro.Server;

/// <summary>Friends, chats and friendly challenges.</summary>
internal sealed class CommunityController(Backend backend)
{
    /// <summary>
    /// -1 tells the client that nobody has this name, since the reply is a plain number.
    /// </summary>
    public int FindPlayer(Session session, string playerName) => backend.Accounts.FindByName(playerName) ?? -1;

    public int GetCurrentlySearchingPlayer(Session session) => backend.Matchmaker.FirstSearching;

    public void ToggleTagged(Session session, int otherPlayerId)
    {
        backend.Accounts.RequireOther(session.PlayerId, otherPlayerId);
        backend.Tags.Toggle(session.PlayerId, otherPlayerId);
    }

    public void SendChatText(Session session, int otherPlayerId, string text)
    {
        backend.Accounts.RequireOther(session.PlayerId, otherPlayerId);
        backend.Chats.Write(session.PlayerId, otherPlayerId, text);
        backend.Tags.Touch(session.PlayerId, otherPlayerId);
    }

    public void MarkAsRead(Session session, int otherPlayerId) => backend.Chats.MarkRead(session.PlayerId, otherPlayerId);

    public void ChallengePlayer(Session session, int otherPlayerId)
    {
        backend.Accounts.RequireOther(session.PlayerId, otherPlayerId);
        backend.Spectators.ReturnToMenu(session);
        backend.Challenges.Make(session.PlayerId, otherPlayerId);
    }

    /// <summary>
    /// The challenger comes first, as in Make: when player 7 has challenged 9, the answer from 9
    /// becomes Accept(7, 9).
    /// </summary>
    public void AcceptChallenge(Session session, int otherPlayerId) => backend.Challenges.Accept(otherPlayerId, session.PlayerId);

    public void RejectChallenge(Session session, int otherPlayerId) => backend.Challenges.Reject(otherPlayerId, session.PlayerId);
}
