namespace Kelvaro.Shared;

/// <summary>What the catalogue needs to know of a player, be it the client's record or the server's account.</summary>
public interface ICustomizationOwner
{
    int level { get; }

    /// <summary>The ids of that type that the player has bought or been granted.</summary>
    IEnumerable<int> GetUnlocked(CustomizationOptions.Type type);
}
