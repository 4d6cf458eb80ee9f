namespace QZFramework;

/// <summary>
/// What stands between double braces in a translated text: a name, and perhaps a filter, as in <c>coins|Round|2</c>.
/// </summary>
internal readonly record struct Placeholder(string Name, FilterCall? Filter)
{
    public static Placeholder Parse(string text) => text.Split('|', 2) is [var name, var filter]
        ? new Placeholder(name, FilterCall.Parse(filter))
        : new Placeholder(text, null);
}

/// <summary>The value of one placeholder. Its own filter is used where the text names none.</summary>
internal readonly record struct Replacement(Placeholder Placeholder, string? Value);
