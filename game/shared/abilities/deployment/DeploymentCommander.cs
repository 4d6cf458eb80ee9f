using static Kelvaro.Shared.CardActionBase.Behaviour;

namespace Kelvaro.Shared;

/// <summary>Destroy one of your cards, then destroy one of your opponent's cards.</summary>
public sealed partial class DeploymentCommander()
    : CardActionOwnThenEnemy(id: 37, strength: 3, DoesKill | DoesMoreThanJustSelectCard);
