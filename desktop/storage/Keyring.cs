using System.Text;
using Microsoft.Identity.Client.Extensions.Msal;

namespace Kelvaro.Desktop;

/// <summary>Secrets in the operating system's keyring. Where there is none, they are not kept.</summary>
internal sealed class Keyring(DataFolder data) : ICredentialStore
{
    private bool isMissing;

    public string? Read(string name)
    {
        byte[] secret = [];
        Use(name, entry => secret = entry.ReadData());
        return secret is { Length: > 0 } ? Encoding.UTF8.GetString(secret) : null;
    }

    public void Write(string name, string secret) => Use(name, entry => entry.WriteData(Encoding.UTF8.GetBytes(secret)));

    public void Remove(string name) => Use(name, entry => entry.Clear());

    private void Use(string name, Action<Storage> action)
    {
        if (isMissing)
            return;

        try
        {
            action(Storage.Create(new StorageCreationPropertiesBuilder($"{name}.protected", data.Path)
                .WithMacKeyChain("Kelvaro", $"{name}-{data.Fingerprint}")
                .WithLinuxKeyring(
                    "org.kelvaro.client", "default", $"Kelvaro {name}", new("name", name), new("folder", data.Fingerprint))
                .Build()));
        }
        catch (Exception exception)
        {
            // Each system fails in its own way: a missing library, no session bus, a locked keychain.
            isMissing = true;
            Log.Info($"No keyring is available ({exception.GetType().Name}), so passwords are not kept.");
        }
    }
}
