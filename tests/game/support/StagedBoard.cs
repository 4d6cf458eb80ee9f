using Kelvaro.Shared;

namespace Kelvaro.Testing;

/// <summary>A position made up for a test, between a client and the computer. Each card's id is that of its type.</summary>
public sealed record StagedBoard
{
    public Game.Phase Phase { get; init; } = Game.Phase.Recruitment1;

    public bool IsOwnTurn { get; init; } = true;

    public int Coins { get; init; } = 5;

    public int[] Offers { get; init; } = [];

    public int[] Pile { get; init; } = [];

    /// <summary>The client's cards in each lane, from the left. A negative one lies face-down.</summary>
    public int[][] Own { get; init; } = [];

    public int[][] Enemy { get; init; } = [];

    /// <summary>Opens the position on a client's board. The server knows nothing of the match.</summary>
    public Game OpenOn(TestClient client)
    {
        client.Shell.view = GameStateController.View.None;
        client.Shell.match = new Match { playerIds = [client.Id, -client.Id], currentState = StateFor(client.Id) };
        client.Shell.view = GameStateController.View.Game;
        client.Step();
        client.StepUntil(() => client.Shell.game is { isAnimating: false } || Phase == Game.Phase.Score);
        return client.Shell.game!;
    }

    public string StateFor(int ownId)
    {
        var cards = Own.Concat(Enemy).SelectMany(side => side).Select(Math.Abs).Concat(Offers).Concat(Pile);
        IEnumerable<int>[] sections =
        [
            cards.SelectMany(id => (int[])[id, id]),
            [(int)Phase, IsOwnTurn ? ownId : -ownId, (int)Game.Phase.NoChange, -1, 0, 0, 0, 7],
            [2, ownId, -ownId],
            [Coins],
            [Coins],
            .. Enumerable.Range(0, 3).Select(lane => (int[])[0, .. Side(ownId, Own, lane), .. Side(-ownId, Enemy, lane)]),
            .. Enumerable.Range(0, Game.OfferCount).Select(slot => (int[])[Offers.ElementAtOrDefault(slot)]),
            Pile,
            [0],
        ];
        return string.Concat(sections.Select(section => $"{string.Join(',', section)}#"));
    }

    private static int[] Side(int playerId, int[][] lanes, int lane)
    {
        int[] cards = lanes.ElementAtOrDefault(lane) ?? [];
        return [playerId, cards.Length, .. cards.SelectMany(id => (int[])[Math.Abs(id), id < 0 ? 1 : 0])];
    }
}
