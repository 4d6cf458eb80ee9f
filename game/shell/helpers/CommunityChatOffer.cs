namespace Kelvaro;

/// <summary>Offers the way to the community's chat where there is one, and says otherwise that there is none.</summary>
public sealed class CommunityChatOffer : Component
{
    public List<SceneObject> offers = [];
    public SceneObject? absence;

    protected override void OnEnable()
    {
        bool hasChat = ClientConfiguration.instance.HasCommunityChat;
        offers.ForEach(offer => offer.Active = hasChat);
        absence?.Active = !hasChat;
    }
}
