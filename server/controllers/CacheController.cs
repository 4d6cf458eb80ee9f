namespace Kelvaro.Server;

/// <summary>The fetches of a client's object cache.</summary>
internal sealed class CacheController(Records records)
{
    public void Get(Session session, string objectName) => records.Fetch(session, objectName);
}
