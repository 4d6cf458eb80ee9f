using System.ComponentModel;

namespace QZFramework;

/// <summary>How a container says that its contents changed, and how it keeps quiet for a while.</summary>
internal sealed class ValuesSignal(object container)
{
    public const string Name = "Values";

    private static readonly PropertyChangedEventArgs valuesChanged = new(Name);

    private bool beSilent;
    private bool haveUpdatesWhileSilent;

    public event PropertyChangedEventHandler? Raised;

    public void Raise()
    {
        if (beSilent)
            haveUpdatesWhileSilent = true;
        else
            Raised?.Invoke(container, valuesChanged);
    }

    public void Silence() => (beSilent, haveUpdatesWhileSilent) = (true, false);

    public void Resume(bool force = false)
    {
        beSilent = false;
        if (haveUpdatesWhileSilent || force)
            Raise();
    }
}
