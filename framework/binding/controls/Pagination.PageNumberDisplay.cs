namespace QZFramework;

// The entries of the page bar.
public sealed partial class Pagination
{
    /// <summary>A page to choose, or the dots that stand for a run of hidden ones.</summary>
    public sealed class PageNumberDisplay : ObservableModel
    {
        /// <summary>Counted from 0; -1 for the dots.</summary>
        [ObservableValue] public int internalPageNumber { get; set => Set(ref field, value); }

        [ObservableValue] public string visiblePageNumber { get; set => Set(ref field, value); } = "";

        /// <summary>Whether the entry can be chosen.</summary>
        [ObservableValue] public bool isActive { get; set => Set(ref field, value); }

        [ObservableValue] public bool isCurrent { get; set => Set(ref field, value); }
    }
}

/// <summary>Offers one entry of a page bar to the bindings below it.</summary>
public sealed class InjectablePageNumberDisplay : InjectableViewModel
{
    [ObservableValue, InjectableValue]
    public Pagination.PageNumberDisplay? pageNumberDisplay { get; set => Set(ref field, value); }
}
