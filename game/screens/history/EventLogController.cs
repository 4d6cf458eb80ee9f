using QZFramework;

namespace Kelvaro;

/// <summary>The history of matches and contests, day by day: the player's own and, if wanted, the tagged players'.</summary>
public sealed class EventLogController : ViewModel
{
    private const int WithTaggedId = 0;
    private const int OwnId = 1;

    public SceneObject dateDividerTemplate = null!;
    public EventLogEntryController eventLogTemplate = null!;
    public SceneObject eventLogWrapper = null!;
    public SceneObject emptyNotice = null!;
    public bool showTaggedEvents = true;
    public Image taggedToggle = null!;
    public Sprite? imageWithTagged;
    public Sprite? imageWithoutTagged;

    private Collection<EventLog> allLogs = [];

    public void ToggleTagged()
    {
        showTaggedEvents = !showTaggedEvents;
        FollowLogs();
    }

    public void ClosePopup() => SceneObject.Active = false;

    public void UpdateEvents()
    {
        eventLogWrapper.DestroyChildren();
        int ownId = GameStateController.instance.player.playerId;
        var (day, number) = ("", 0);
        foreach (var entry in ListedEntries(ownId))
        {
            if ($"{CommunityRowController.GetDateTime(entry.timestamp):d}" is var date && date != day)
            {
                (day, number) = (date, 0);
                dateDividerTemplate.Clone(eventLogWrapper).GetInChildren<Label>()!.Text = date;
            }

            eventLogTemplate.Clone(eventLogWrapper).Init(entry, this, number++);
        }

        emptyNotice.Active = allLogs.isFilled && day == "";
    }

    // A match between two listed players is in the history of each: it is listed once, as the player's own if it is.
    private List<EventLog> ListedEntries(int ownId)
    {
        var entries = allLogs.Where(entry => showTaggedEvents || entry.playerId == ownId).ToList();
        HashSet<int> listedMatches =
            [.. entries.Where(entry => entry.playerId == ownId && IsMatch(entry)).Select(entry => entry.data)];
        return entries.FindAll(entry => entry.playerId == ownId || !IsMatch(entry) || listedMatches.Add(entry.data));

        static bool IsMatch(EventLog entry) => entry.type == (int)EventLog.Type.Game;
    }

    // Only while it is on show, so that it costs nothing meanwhile and always opens for the account of the moment.
    protected override void OnEnable() => FollowLogs();

    protected override void OnDisable() => ClearObservers();

    private void FollowLogs()
    {
        taggedToggle.Sprite = showTaggedEvents ? imageWithTagged : imageWithoutTagged;
        StopObserving(allLogs);
        allLogs = EventLog.GetCollection(showTaggedEvents ? WithTaggedId : OwnId);
        ObserveWhole(allLogs, UpdateEvents, instantlyCallWhenFilled: false);
        UpdateEvents();
    }
}
