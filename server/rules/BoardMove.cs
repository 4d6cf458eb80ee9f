namespace Kelvaro.Server;

/// <summary>Something that moved on the server's board, in the terms in which clients are told of it.</summary>
public abstract record BoardMove;

/// <summary>A card changed its place or its face.</summary>
/// <param name="PositionId">For a lane, the id of the player on whose side the card lies.</param>
public sealed record CardMove(
    int CardId, int DestinationType, int DestinationId, int PositionId, bool SetFlipped, bool FlippedValue,
    bool ForceRemoveAndAdd) : BoardMove;

/// <summary>One coin changed hands.</summary>
public sealed record CoinMove(int SourceType, int SourceId, int DestinationType, int DestinationId) : BoardMove;
