namespace Kelvaro;

/// <summary>An entry of the emoji picker.</summary>
public sealed class EmoteController : Component
{
    /// <summary>The emoji's number.</summary>
    public int type;

    public void Send() => SceneObject.GetInParents<SeatPanel>()?.SendEmote(type);
}
