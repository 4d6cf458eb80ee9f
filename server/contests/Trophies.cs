using QZFramework.Shared;

namespace Kelvaro.Server;

/// <summary>The players' trophies and the profile slots they stand on.</summary>
public sealed class Trophies(Database database, Clients clients, TimeProvider clock)
{
    public Parcel Of(int playerId) => Parcel.Collection(playerId.ToId(), database.Query<TrophyDTO>(
        "SELECT *, type AS typeEnum FROM trophies WHERE playerId = @playerId ORDER BY id", new { playerId }));

    /// <summary>Each podium place has its picture; the rest of the best ten share one, and so do all others.</summary>
    public void AwardForContest(int playerId, ContestDTO contest, int wins, int place)
    {
        var picture = place switch { <= 3 => place - 1, <= 10 => 3, _ => 4 };
        database.Execute(
            "INSERT INTO trophies VALUES (NULL, @playerId, @type, @now, @title, @id, @wins, @place, @picture, -1)",
            new { playerId, type = Trophy.Type.Contest, now = clock.Timestamp, contest.title, contest.id, wins, place, picture });
        clients.Publish(Of(playerId));
    }

    /// <summary>Puts a trophy on a slot in place of what stood there. Trophy 0 just empties the slot.</summary>
    public void Place(int playerId, int trophyId, int slot)
    {
        Refusal.Unless(slot is >= 0 and < Tuning.TrophySlots, "UnknownSlot");
        var move = new { playerId, trophyId, slot };
        database.Execute("UPDATE trophies SET usedOnSlot = -1 WHERE playerId = @playerId AND usedOnSlot = @slot", move);
        var placed = database.Execute(
            "UPDATE trophies SET usedOnSlot = @slot WHERE playerId = @playerId AND id = @trophyId", move);
        Refusal.Unless(placed == 1 || trophyId == 0, "NotYourTrophy");
        clients.Publish(Of(playerId));
    }
}
