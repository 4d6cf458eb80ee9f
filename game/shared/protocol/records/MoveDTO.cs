using Kelvaro;
using Kelvaro.Shared;

namespace QZFramework.Shared;

/// <summary>A card or coin and where it goes.</summary>
public sealed class MoveDTO : IClientDTO
{
    public Move.What what;
    public Game.Position destination;
    public int destId;

    public string GetId() => "";
}
