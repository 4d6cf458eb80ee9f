using static Kelvaro.Shared.CardActionBase.Behaviour;

namespace Kelvaro.Shared;

/// <summary>Flip any card in this lane.</summary>
public sealed class IncomeBasilisk() : CardActionFlipOnIncome(id: 46, strength: 1, OnlySameLane | DoesFlip);
