/*
 * Fills one row of the history from a log entry and starts the replay of a match. Init keeps the
 * entry and its parent, switches the parts of the row by the entry's type, and hands a match on to
 * ShowMatch for the opponent, castles and outcome. The entry's numbered data fields change meaning
 * with the type, so they must be read together with it. CallAction relies on what Init has stored.
 */
using QZFramework;

namespace Kelvaro;

/// <summary>One entry of the history: a match with its castles and its replay, or the result of a contest or a season.</summary>
public sealed class EventLogEntryController : Component
{
    public SceneObject oddRowBackground = null!;
    public PlayerPortraitController playerCtrl = null!;
    public PlayerPortraitController secondPlayerCtrl = null!;
    public Label dateTime = null!;
    public Label titleResult = null!;
    public Label wonCastlesAmount = null!;
    public Label lostCastlesAmount = null!;

    /// <summary>Says how a match ended, which the castles alone do not when it was given up.</summary>
    public SmallTranslate? outcome;
    public Image wonCastlesImage = null!;
    public Image lostCastlesImage = null!;
    public Sprite? greenCastle;
    public Sprite? redCastle;
    public SceneObject actionButton = null!;
    public SceneObject contestWrapper = null!;
    public SceneObject gameWrapper = null!;

    private EventLog myEntry = null!;
    private EventLogController parentCtrl = null!;

    /// <param name="number">Counts the entries of one day from 0.</param>
    public void Init(EventLog entry, EventLogController parent, int number)
    {
        (myEntry, parentCtrl) = (entry, parent);
        // Stored in the entry as well, because CallAction reads it from there on a later click.
        var type = entry.typeEnum = (EventLog.Type)entry.type;
        // Rows 0, 2 and 4 get the background; the count restarts with each day, so a day's first
        // row has it.
        oddRowBackground.Active = number % 2 == 0;
        playerCtrl.InitWithPlayerId(entry.playerId);
        dateTime.Text = $"{CommunityRowController.GetDateTime(entry.timestamp):t}";
        gameWrapper.Active = actionButton.Active = type == EventLog.Type.Game;
        contestWrapper.Active = type is EventLog.Type.Contest or EventLog.Type.Saison;
        titleResult.SceneObject.Active = type != EventLog.Type.Game;
        outcome?.SceneObject.Active = type == EventLog.Type.Game;
        (titleResult.Text, wonCastlesAmount.Text) = type switch
        {
            EventLog.Type.Game => ("", $"{entry.data4}"),
            EventLog.Type.Contest => (Title("EventLog.ContentTitle", "place", entry.data4), $"{entry.data2}"),
            EventLog.Type.Saison => (Title("EventLog.SeasonTitle", "elo", entry.data3), $"{entry.data}"),
            _ => (entry.name ?? "", ""),
        };
        if (type == EventLog.Type.Game)
            ShowMatch(opponentId: entry.data2, result: entry.data3, castlesLost: entry.data5);
    }

    public void CallAction()
    {
        if (myEntry.typeEnum != EventLog.Type.Game)
            return;

        // The history is closed before the replay starts, and its object is passed along as the
        // place the replay was called from.
        parentCtrl.ClosePopup();
        MainMenuController.instance?.Replay(myEntry.data, from: parentCtrl.SceneObject);
    }

    private string Title(string key, string placeholder, int value) =>
        Translate.FillIn(Language.txt[key], (placeholder, $"{value}"), ("name", myEntry.name));

    private void ShowMatch(int opponentId, int result, int castlesLost)
    {
        // A missing text is only logged, and the row is still filled.
        if (!Language.txt.ContainsKey($"EventLog.GameTitle_{result}"))
            Log.Info($"{result} missing. Entry ID {myEntry.id}");

        secondPlayerCtrl.InitWithPlayerId(opponentId);
        lostCastlesAmount.Text = $"{castlesLost}";
        bool won = result == (int)EventLog.GameResult.Won;
        (wonCastlesImage.Sprite, lostCastlesImage.Sprite) = won ? (greenCastle, redCastle) : (redCastle, greenCastle);
        // A number outside the enum is shown as a loss, which keeps the outcome's key to defined
        // names and agrees with the castle colours, where anything but a win puts red on the
        // player's side.
        var shown = Enum.IsDefined((EventLog.GameResult)result) ? (EventLog.GameResult)result : EventLog.GameResult.Lost;
        outcome?.SetKey($"EventLog.Outcome.{shown}");
    }
}
