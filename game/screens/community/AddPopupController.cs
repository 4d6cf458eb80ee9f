using QZFramework.Shared;

namespace Kelvaro;

/// <summary>Finds a player by name, and shows them in a row from which they can be tagged, written to or challenged.</summary>
public sealed class AddPopupController : Component
{
    public CommunityController parentCtrl = null!;
    public TextInput nameInputField = null!;
    public CommunityRowController resultRowCtrl = null!;

    /// <summary>Stands in the place of the row while there is none.</summary>
    public SmallTranslate hint = null!;

    public void Init()
    {
        SceneObject.Active = true;
        nameInputField.Text = "";
        nameInputField.Focus();
        ShowHint("Community.AddHint");
    }

    public void Close() => SceneObject.Active = false;

    public void Search() => DoSearch(nameInputField.Text);

    public void DoSearch(string toSearch) => BackendAPI.CommunityController.FindPlayer(toSearch, ShowResult);

    private void ShowResult(int playerId)
    {
        if (playerId <= 0)
        {
            ShowHint("Community.NotFound");
            return;
        }

        hint.SceneObject.Active = false;
        resultRowCtrl.SetPlayerId(playerId, CommunityRowController.NoRank);
        parentCtrl.UpdateOnlinePlayers();
        parentCtrl.UpdateRunningMatches();
    }

    private void ShowHint(string key)
    {
        resultRowCtrl.SceneObject.Active = false;
        hint.SceneObject.Active = true;
        hint.SetKey(key);
    }
}
