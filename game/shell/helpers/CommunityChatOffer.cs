namespace Kelvaro;

/// <summary>
/// Shows the way to the community's chat only where there is one: without it, a panel whose subject is another says
/// nothing of a chat, lest the absence read as the cause of what the panel tells.
/// </summary>
public sealed class CommunityChatOffer : Component
{
    public List<SceneObject> offers = [];

    protected override void OnEnable()
    {
        bool hasChat = ClientConfiguration.instance.HasCommunityChat;
        offers.ForEach(offer => offer.Active = hasChat);
    }
}
