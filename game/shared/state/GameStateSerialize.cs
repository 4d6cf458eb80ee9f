/*
 * Converts between a match's standing and a flat list of whole numbers. The static Serialize
 * writes eight fixed values and then the ids of the queued cards; the properties read the same
 * positions back. MatchState constructs the object, which checks the section, and Game.Read later
 * calls DeSerialize. The phase and activePlayerId are left for Game.ReadPhase to apply.
 */
namespace Kelvaro.Shared;

public partial class Game
{
    /// <summary>The section of the state text that says where the match stands: phase, player, and what is put off.</summary>
    internal sealed class GameStateSerialize
    {
        private const int FixedLength = 8;
        private const int NoPlayer = -1;
        private const int PlayerParameter = 1;
        private const int CardParameter = 2;

        private readonly List<int> section;

        /// <exception cref="FormatException">The section is too short or names an unknown phase.</exception>
        public GameStateSerialize(List<int> section)
        {
            // Assigned before the checks because the phase properties read from it. The length
            // check must come first, or they could index past the end.
            this.section = section;
            MatchState.Require(section.Count >= FixedLength, "the state section is too short");
            MatchState.Require(Enum.IsDefined(phase) && Enum.IsDefined(phaseAfterCardAction), "a phase is unknown");
        }

        public Phase phase => (Phase)section[0];

        public int activePlayerId => section[1];

        private Phase phaseAfterCardAction => (Phase)section[2];

        private int playerIdAfterCard => section[3];

        private (int kind, int id) phaseParameter => (section[4], section[5]);

        private int flags => section[6];

        private int lanes => section[7];

        public static List<int> Serialize(Game g)
        {
            var pending = g.afterCardAction;
            // A parameter that is neither a player nor a card is written as (0, 0) and read back
            // as null.
            var (parameterKind, parameterId) = pending?.parameter switch
            {
                MatchPlayer player => (PlayerParameter, player.playerId),
                Card card => (CardParameter, card.id),
                _ => (0, 0),
            };
            return
            [
                (int)g.currentActivePhase,
                g.activePlayer.playerId,
                (int)(pending?.phase ?? Phase.NoChange),
                pending?.player?.playerId ?? NoPlayer,
                parameterKind,
                parameterId,
                g.flags,
                g.allLanes.Where(lane => !lane.isRemoved).Sum(LaneBit),
                .. g.deploymentsToCompute.Select(card => card.id),
            ];
        }

        /// <summary>Applies all but the phase and the active player, which have to wait for the cards.</summary>
        public void DeSerialize(Game g)
        {
            object? parameter = phaseParameter switch
            {
                (PlayerParameter, var id) => g.GetMatchPlayer(id),
                (CardParameter, var id) => g.GetCardById(id),
                _ => null,
            };
            g.afterCardAction = phaseAfterCardAction == Phase.NoChange
                ? null
                : new PhaseRequest(phaseAfterCardAction, g.GetMatchPlayer(playerIdAfterCard), parameter);
            g.flags = flags;

            // Lanes are only removed here, not brought back. With lanes at positions 3, 4 and 5, a
            // mask of 40 (8 + 32) lacks the bit 16, so the lane at 4 is removed.
            foreach (var lane in g.allLanes.Where(lane => (lanes & LaneBit(lane)) == 0))
                lane.SetRemoved(true);

            g.deploymentsToCompute.Clear();
            // Queue ids start at index 8; a section of exactly eight numbers leaves the queue
            // empty.
            foreach (var card in g.FindCards(section[FixedLength..]))
                g.CardEffektShouldTrigger(card);
        }

        private static int LaneBit(Lane lane) => 1 << (int)lane.position;
    }
}
