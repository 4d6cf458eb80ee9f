using static Kelvaro.Shared.CardActionBase.Behaviour;

namespace Kelvaro.Shared;

/// <summary>Flip one of your cards in this lane.</summary>
public sealed class IncomeMadCook() : CardActionFlipOnIncome(id: 30, strength: 3, OnlyOwn | OnlySameLane | DoesFlip);
