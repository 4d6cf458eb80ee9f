extern alias server;

using Kelvaro.Shared;
using QZFramework.Shared;
using CardActionPhase = server::Kelvaro.Shared.PhaseController5DeploymentCardAction;
using MatchReferee = server::Kelvaro.Server.MatchReferee;

namespace Kelvaro.Testing;

/// <summary>One client's place at a match on the server. It plays as a person would, by clicking on the screen.</summary>
public sealed partial class MatchTable(TestClient client, int matchId)
{
    /// <summary>Longer than any wait for the other player, or for a lane's resolution.</summary>
    private const double Patience = 120;

    public TestClient Client => client;

    public int MatchId => matchId;

    /// <summary>The client's board.</summary>
    public Game Board => client.Shell.game!;

    /// <summary>The server's side of the match, which stays readable after the end.</summary>
    public MatchReferee Referee { get; } = client.World.Server.Referee(matchId);

    public Game.Phase Phase => (Game.Phase)Referee.Phase;

    public bool MustDecide => Referee.AwaitsDecision && Referee.ActivePlayerId == client.Id;

    /// <summary>The type of the card whose ability waits for a choice; 0 while none does.</summary>
    public int ActingType => (Referee.Board.currentPhaseController as CardActionPhase)?.justDeployedCard?.cardAction.Id ?? 0;

    /// <summary>Starts a match and waits for the board.</summary>
    /// <param name="opponentId">The computer by default.</param>
    public static MatchTable Start(TestClient client, int? opponentId = null, string type = "Friendly") =>
        Join(client, client.World.Server.StartMatch(client.Id, opponentId ?? -client.Id, type));

    /// <summary>Waits until the client shows a match that is running.</summary>
    public static MatchTable Join(TestClient client, int matchId)
    {
        var table = new MatchTable(client, matchId);
        client.StepUntil(() => client.Shell is { game.isEnabledAndReady: true, match: { } match } && match.id == matchId, 30);
        return table;
    }

    /// <summary>Joins other people's match as a watcher.</summary>
    public static MatchTable Watch(TestClient client, int matchId)
    {
        client.Stage.MakeCurrent();
        BackendAPI.MatchController.WatchMatch(matchId, MainMenuController.MatchFound);
        return Join(client, matchId);
    }

    /// <summary>Has a player take these card types into their next matches, unlocked or not.</summary>
    public static void SetDeck(TestClient client, IEnumerable<int> cardTypes) =>
        client.World.Server.Edit(client.Id, account => account.Decks[0] = [.. cardTypes]);

    /// <summary>Makes every decision of the given seats by clicking, and checks all their boards before each.</summary>
    public static void Play(IReadOnlyList<MatchTable> tables, Func<bool>? until = null)
    {
        bool IsDone() => tables[0].Referee.IsOver || until?.Invoke() == true;

        while (true)
        {
            tables[0].Client.StepUntil(() => IsDone() || tables.Any(table => table.MustDecide), Patience);
            if (IsDone())
                return;

            foreach (var table in tables)
                table.Verify();
            tables.First(table => table.MustDecide).Decide();
        }
    }

    /// <inheritdoc cref="Play(IReadOnlyList{MatchTable}, Func{bool}?)"/>
    public void Play(Func<bool>? until = null) => Play([this], until);

    /// <summary>Has the server play random moves for both sides, without any time passing, and lets the board catch up.</summary>
    public void SkipTo(Func<MatchReferee, bool> condition)
    {
        client.World.Server.PlayUntil(matchId, condition);
        client.Sync();
    }

    /// <summary>Waits until the board has heard everything and nothing on it moves.</summary>
    public void Settle()
    {
        client.Sync();
        client.StepUntil(() => !Board.isAnimating, Patience);
    }

    /// <summary>Makes a random legal move, click by click.</summary>
    public void Decide()
    {
        var rules = Referee.Board.currentPhaseController;
        for (var move = rules.DoRandomMove(); move is not null; move = move.additionalNetworkMessage)
            Perform(move.action, move.param1, move.param2);
    }

    /// <summary>Clicks whatever sends a game event, and fails unless the server accepts it.</summary>
    public void Perform(string action, int param1 = 0, int param2 = 0)
    {
        Settle();
        switch (action)
        {
            case GameEvents.CoinsPlusAcceptSelection:
                if (Board.selectedCard?.id != param1)
                    Perform(GameEvents.OnCardClick, param1);
                Perform(GameEvents.ChangeCoinsOnCard, param2);
                Perform(GameEvents.AcceptSelection);
                return;
            case GameEvents.ChangeCoinsOnCard when Math.Abs(param1) != 1:
                for (int coin = 0; coin < Math.Abs(param1); coin++)
                    Perform(action, Math.Sign(param1));
                return;

            // The rules would take a lane straight after the card, but only confirming the card marks the lanes.
            case GameEvents.OnLaneClick when Board is { selectedCard: not null, laneSelectionState: false }:
                Perform(GameEvents.ExecuteSelectedCard);
                Settle();
                break;
        }

        int accepted = Referee.Events.Count;
        if (action is GameEvents.OnCardClick or GameEvents.SelectCard)
            Click(Board.GetCardById(param1)!);
        else if (action == GameEvents.OnLaneClick)
            Click(Board.GetLaneById(param1)!);
        else
            client.Click(Button(action, param1));

        client.Sync();
        if (Referee.Events.Count == accepted)
            throw new InvalidOperationException($"Clicking for {action} {param1} did nothing in {Referee.State}");
    }

    /// <summary>Waits for the victory screen and closes it.</summary>
    public void LeaveResult()
    {
        client.StepUntil(() => client.Stage.Find<VictoryScreenController>() is { IsLive: true }, Patience);
        client.PressKeys(Key.Escape);
        client.WaitFor(GameStateController.View.MainMenu);
    }

    public void Click(Card card) => client.ClickAt(card.face.ToScreen());

    /// <summary>Clicks the mark of the lane's next free slot if there is one, or else the castle.</summary>
    public void Click(Lane lane) => client.ClickAt((lane.nextCardMarker ?? lane.SceneObject).Transform.ToScreen());

    /// <summary>The button on show that sends a game event.</summary>
    public SceneObject Button(string action, int param1 = 0) =>
        client.Stage.Roots.SelectMany(root => root.GetAllInChildren<CallBackend>())
            .FirstOrDefault(call => call.IsLive && call.action == action && call.param1 == param1)?.SceneObject
        ?? throw new InvalidOperationException($"No button sends {action} {param1} in {Referee.State}");
}
