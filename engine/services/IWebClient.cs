namespace QZEngine;

/// <summary>Fetches small texts from the web.</summary>
public interface IWebClient
{
    Task<string> GetTextAsync(Uri address);
}

/// <summary>A plain HTTP GET, bounded in time and size.</summary>
internal sealed class HttpWebClient : IWebClient
{
    public async Task<string> GetTextAsync(Uri address)
    {
        using var client = new HttpClient { Timeout = TimeSpan.FromSeconds(15), MaxResponseContentBufferSize = 64 * 1024 };
        return await client.GetStringAsync(address);
    }
}
