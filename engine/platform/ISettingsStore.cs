namespace QZEngine;

/// <summary>Integers and texts kept on the device between runs. A change is stored as it is made.</summary>
public interface ISettingsStore
{
    bool Has(string key);

    int GetInt(string key, int fallback = 0);

    string GetString(string key, string fallback = "");

    void Set(string key, int value);

    void Set(string key, string value);

    void Remove(string key);
}
