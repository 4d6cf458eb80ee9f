namespace Kelvaro;

/// <summary>The line under a finished match that says why it ended, where the castles do not tell it.</summary>
public static class EndingLine
{
    /// <summary>
    /// Shows the line, or hides it when the castles decided.
    /// Changes nothing that stays, so it may run in every frame.
    /// </summary>
    public static void Tell(SmallTranslate line, int? loserId, int winnersCastles, bool isOwnLoss, string loserName)
    {
        string? key = loserId is { } id
            ? GameStateController.instance.match?.EndingKey(id, winnersCastles, isOwnLoss)
            : null;
        line.SceneObject.Active = key is not null;
        if (key is null)
            return;

        line.SetReplacement(loserName);
        if (key != line.key)
            line.SetKey(key);
    }
}
