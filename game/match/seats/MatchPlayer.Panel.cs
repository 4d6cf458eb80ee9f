namespace Kelvaro.Shared;

public partial class MatchPlayer
{
    /// <summary>The seat's corner of the screen.</summary>
    public SeatPanel panel = null!;

    partial void FrontendSetActive(bool isActivePlayer) => panel.activePlayerMarker.Active = isActivePlayer;

    partial void FrontendReset() => panel.InitWithSeat(this);
}
