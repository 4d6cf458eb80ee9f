namespace Kelvaro.Shared;

// One state text can move a card several times over. Cards set off at the end of the frame, for where they then belong.
public partial class Game : ICardPosition
{
    private static readonly Vector3 offTheTable = new(10, 0, 0);

    private bool cardsNeedPlacing;

    public CardPlace GetCardPlace(Card card) => new(wholeGameTable, offTheTable, CardPlace.TileHeight, isBuried: true);

    internal void PlaceCardsSoon() => cardsNeedPlacing = true;

    protected override void OnLateFrame()
    {
        if (!cardsNeedPlacing)
            return;

        cardsNeedPlacing = false;
        foreach (var card in allCards)
            card.GoToPlace();
    }
}
