namespace QZFramework.Shared;

/// <summary>A player's settings, filed under the player's id rather than their own.</summary>
public sealed class SettingsDTO : IClientDTO
{
    public int id;
    public int playerId;
    public bool music;
    public bool soundEnabled;
    public bool receiveSearchNotification;
    public bool useLocalizedLanguage;
    public bool matchAgainstAI;

    public string GetId() => playerId.ToId();
}
