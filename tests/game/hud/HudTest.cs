using Kelvaro.Server.Testing;
using Kelvaro.Shared;
using QZFramework.Shared;

namespace Kelvaro.Tests.Hud;

/// <summary>Ada at a whole client, and Bob at a plain socket.</summary>
public abstract class HudTest : ClientTest
{
    /// <summary>Moves one of the opponent's cards: an action that asks for a card and a lane, and destroys nothing.</summary>
    protected const int Illusionist = 16;

    protected TestClient Ada { get; private set; } = null!;

    protected SocketPlayer Bob { get; private set; } = null!;

    /// <summary>Bob's opponent when Ada only watches.</summary>
    protected SocketPlayer Rival { get; private set; } = null!;

    protected MatchTable Table { get; private set; } = null!;

    protected Card FirstOffer => Table.Board.allCards.First(card => card.position == Game.Position.Offer);

    protected IReadOnlyList<SceneObject> EmojiEntries => Table.Board.playerBottom.panel.picker!.emojiSelectionContainer.Children;

    /// <summary>A rated match between the two, or Ada's against the computer, unless another type is asked for.</summary>
    /// <param name="onlyCard">The card type that both decks are filled with, if any.</param>
    protected async Task StartAsync(
        string language = "en", bool againstComputer = false, (int, int)? window = null, int? onlyCard = null,
        string matchType = "Normal")
    {
        Ada = World.Join("Ada", language, window: window);
        Bob = await Server.JoinAsync("Bob");
        if (onlyCard is { } type)
        {
            foreach (int id in (int[])[Ada.Id, Bob.Id])
                Server.Edit(id, account => account.Decks[0] = [.. account.Deck.Select(_ => type)]);
        }

        Table = MatchTable.Start(Ada, againstComputer ? null : Bob.Id, matchType);
    }

    /// <summary>Ada watches Bob play someone else.</summary>
    protected async Task WatchAsync(string language = "en")
    {
        Ada = World.Join("Ada", language);
        Bob = await Server.JoinAsync("Bob");
        Rival = await Server.JoinAsync("Wilhelmina");
        Table = new MatchTable(Ada, Server.StartMatch(Bob.Id, Rival.Id));
        Open(BackendAPI.MatchController.WatchMatch);
    }

    /// <summary>Opens the table's match as the menu does, by a request that answers its id.</summary>
    protected void Open(Action<int, Action<int>?> request)
    {
        Ada.WaitFor(GameStateController.View.MainMenu);
        request(Table.MatchId, id => Match.Get(id, Ada.Shell.InitGame));
        Ada.WaitFor(GameStateController.View.Game);
    }

    protected void Rematch()
    {
        Ada.WaitFor(GameStateController.View.MainMenu);
        Table = MatchTable.Start(Ada, Bob.Id, "Normal");
    }

    protected string TextOf(string path) => Ada.Find(path).Require<Label>().Text;

    protected void AssertShows(params string[] texts) => Assert.Empty(texts.Except(Ada.VisibleTexts()));

    protected void SkipTo(Game.Phase phase, int activePlayerId)
    {
        Table.SkipTo(referee => Table.Phase == phase && referee.ActivePlayerId == activePlayerId);
        Assert.Equal(phase, Table.Phase);
        Ada.Advance(0.2);
    }

    /// <summary>Counts turns in a row in which the player let the time run out, as if they had.</summary>
    protected void LetTheTimeRunOut(int playerId, int turns) => Server.Use(backend =>
    {
        var terms = backend.Matches.Find(Table.MatchId)!.Terms;
        terms.SkippedTurns[terms.SeatOf(playerId)].UnionWith(Enumerable.Range(-turns, turns));
    });
}
