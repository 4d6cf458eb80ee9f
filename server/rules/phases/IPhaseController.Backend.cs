namespace Kelvaro.Shared;

public abstract partial class IPhaseController
{
    /// <summary>Whether the event is legal now, given that it comes from the right player.</summary>
    internal virtual bool Allows(string action, int param1, int param2) => false;

    /// <summary>Whether the event leaves the player's decision open.</summary>
    internal virtual bool OnlyPrepares(string action) => false;

    /// <summary>Takes a step that needs no event, and tells whether there was one.</summary>
    internal virtual bool BackendAdvance() => false;

    protected bool IsCardPossible(int cardId) => game.GetCardById(cardId) is { } card && CanChoose(card);
}
