namespace Kelvaro.Shared;

/// <summary>A place where cards lie. Cards enter and leave it through <see cref="Card.MoveTo"/>.</summary>
public interface IHasCards
{
    void AddCard(Card card);

    Card RemoveCard(Card card);
}
