using QZFramework.Shared;

namespace Kelvaro;

/// <summary>The popup that shows an announcement, which counts as read once it is closed.</summary>
public sealed class AnnouncementController : Component
{
    public Label title = null!;
    public Label text = null!;

    /// <summary>The button that opens the announcement's link.</summary>
    public SceneObject button = null!;

    private Announcement? announcement;

    public void Show(Announcement a)
    {
        announcement = a;
        title.Text = a.title ?? "";
        text.Text = a.text ?? "";
        button.Active = !string.IsNullOrEmpty(a.link);
        SceneObject.Active = true;
    }

    public void Hide()
    {
        SceneObject.Active = false;
        if (announcement is not null)
            BackendAPI.LoginController.SetAnnouncementRead(announcement.id);
    }

    public void GoToURL() => ExternalLink.OpenURL(announcement?.link);
}
