/*
 * Switches one shared list between its tabs and ties it to the account that is logged in. OnStart
 * publishes the instance, sets the callbacks and registers FollowAccount for logins; FollowAccount
 * moves the observers to the account's collections and ends in SetTab. SetTab arranges the panels,
 * clears the rows if the tab changed, and hands over to LoadRanking, FilterChats or ShowTagged.
 * The current tab is read from topMenu, so the menu has to be set before anything that depends on
 * the tab.
 */
using QZFramework;

namespace Kelvaro;

/// <summary>The community page: the world ranking, the chats and the tagged players, as three tabs of one list.</summary>
public sealed partial class CommunityController : ViewModel
{
    /// <summary>In the order of the tab numbers. <see cref="Clan"/> lists the chats.</summary>
    public enum Tab { Ranking, Clan, Tagged }

    /// <summary>
    /// Negative, which LoadRanking takes as a wish to open at the top.
    /// </summary>
    private const int Nobody = -1;

    public PanelTopMenuController topMenu = null!;
    public SceneObject searchPanel = null!;
    public TextInput searchInput = null!;
    public SceneObject searchPanelSortButton = null!;
    public SceneObject searchPanelOwnPositionButton = null!;
    public SceneObject bottomButtons = null!;
    public SortPopupController sortPanel = null!;
    public AddPopupController addPlayerPanel = null!;
    public ChatPopupController chatCtrl = null!;
    public RankingController topTenPanel = null!;
    public Toast toast = null!;

    /// <summary>
    /// Matches no tab number, so the first tab to be set counts as a change.
    /// </summary>
    private int oldTabNr = -1;
    private Player? shownAccount;

    public static CommunityController? instance => Published<CommunityController>.Instance;

    private static GameStateController shell => GameStateController.instance;

    private Tab currentTab => (Tab)topMenu.currentlySelectedTab;

    public void SetTab(int nr) => SetTab(nr, Nobody);

    /// <param name="selectPlayer">The player around whom the ranking opens; if negative, it opens at the top.</param>
    public void SetTab(int nr, int selectPlayer)
    {
        if (selectPlayer >= 0)
            CloseAllPopups();

        topMenu.SetActiveTabNumber(nr);
        searchPanel.Active = currentTab != Tab.Clan;
        searchPanelOwnPositionButton.Active = currentTab == Tab.Ranking;
        bottomButtons.Active = searchPanelSortButton.Active = currentTab == Tab.Tagged;
        if (nr != oldTabNr)
        {
            // The old rows were cloned from another tab's template, and UpdateList would keep
            // those whose ids are in the new list too. When the same tab is set again, the rows
            // and the search term stay.
            ClearDisplayedRows();
            searchInput.SetWithoutNotify("");
        }

        oldTabNr = nr;
        switch (currentTab)
        {
            case Tab.Ranking: LoadRanking(selectPlayer); break;
            case Tab.Clan: FilterChats(); break;
            case Tab.Tagged: ShowTagged(); break;
        }
    }

    public void OpenSortPopup() => sortPanel.OpenSortPopup();

    public void OpenAddPopup() => addPlayerPanel.Init();

    public void CloseAllPopups()
    {
        sortPanel.CloseSortPopup();
        addPlayerPanel.Close();
        chatCtrl.CloseChatPopup();
        topTenPanel.Close();
        MainMenuController.instance?.eventLogPopup?.Active = false;
    }

    /// <summary>Without an address for invitations, the invitation names only the player.</summary>
    public void OpenShareDialog()
    {
        string address = ClientConfiguration.instance.InviteAddress;
        string invitation = Markup.ToPlain(Translate.FillIn(
            Language.txt[ExternalLink.CanOpen(address) ? "Share.Text" : "Share.TextByName"],
            ("inviteAddress", address),
            ("playerId", $"{shell.player.playerId}"),
            ("name", shell.player.name)));
        if (Stage.Platform.ShareSheet.Share(Language.txt["Share.Title"], invitation) == ShareOutcome.CopiedToClipboard)
            toast.Show(Language.txt["Share.Copied"]);
    }

    protected override void OnStart()
    {
        Published<CommunityController>.Instance = this;
        topMenu.SetActiveTabNumber((int)Tab.Ranking);
        topMenu.callback = SetTab;
        sortPanel.callback = _ => RefreshTagged();
        shell.AddOnLogin(FollowAccount);
        MainMenuController.instance?.ObservePropertyByName(nameof(MainMenuController.currentPage), OnMenuPageChanged);
    }

    private void FollowAccount()
    {
        // Drops the observers of the login before; without this, a second login would leave two
        // sets at work.
        ClearObservers();
        // Since shownAccount begins as null, the first login counts as a new account and opens the
        // ranking around the player. A repeated login of the same account stays on its tab and
        // loads it again, a ranking then from the top.
        bool isNewAccount = shownAccount != shell.player;
        if (isNewAccount)
            ForgetAccount();

        shownAccount = shell.player;
        allChatLines = ChatLine.GetCollection();
        onlinePlayers = OnlinePlayers.Get(0);
        ObserveWhole(allChatLines, FilterChats);
        ObserveWhole(onlinePlayers, UpdateOnlinePlayers);
        ObserveWhole(shell.player, UpdateOnlinePlayers);
        ObserveWhole(shell.runningMatches, UpdateRunningMatches);
        ObserveWhole(shell.taggedPlayers, OnTagsChanged);
        if (isNewAccount)
            SetTab((int)Tab.Ranking, shell.player.playerId);
        else
            SetTab((int)currentTab);
    }

    /// <summary>
    /// Clears what belongs to the account before. SetTab can't be relied on for the rows and the
    /// search term, because it clears them only when the tab changes, and the new account may begin
    /// on the ranking tab while that is already open.
    /// </summary>
    private void ForgetAccount()
    {
        CloseAllPopups();
        ClearDisplayedRows();
        ForgetChats();
        searchInput.SetWithoutNotify("");
        oldPersonalElo = null;
    }
}
