namespace QZEngine;

/// <summary>Protected storage for secrets. Where the system has none, nothing is kept.</summary>
public interface ICredentialStore
{
    string? Read(string name);

    void Write(string name, string secret);

    void Remove(string name);
}
