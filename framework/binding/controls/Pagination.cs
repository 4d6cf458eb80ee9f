/*
 * Turns an item count and a page size into page numbers, and asks a controller to show the chosen
 * page. SetTotalItemAmount recomputes the page count on each enable and when the amount changes
 * while live, and goes through SetPage if the current page no longer fits. Navigation ends in
 * SetPage too, the one place that calls the controller. The bar is then rebuilt as a new list, not
 * edited in place.
 */
namespace QZFramework;

/// <summary>A view model that can show one page of its items.</summary>
public interface IPaginationController
{
    void ShowPage(int pageNr, int startIndex, int items);
}

/// <summary>Splits a number of items into pages, and offers the entries of a page bar: seven at most.</summary>
public sealed partial class Pagination : InjectableViewModel
{
    private const int BarLength = 7;
    private const int Gap = -1;

    public IPaginationController? IPaginationController;
    public int itemsPerPage = 10;

    public enum Navigation { ToBeginning, PageBefore, PageAfter, ToEnd }

    /// <summary>Counted from 0; -1 while there is no page.</summary>
    [ObservableValue] public int currentPage { get; private set => Set(ref field, value); } = -1;

    [ObservableValue, InjectableValue]
    public int totalItemAmount
    {
        get;
        set
        {
            if (Set(ref field, value) && IsLive)
                SetTotalItemAmount();
        }
    } = -1;

    [ObservableValue] public int totalPages { get; private set => Set(ref field, value); }

    [ObservableValue] public int maxPageIndex { get; private set => Set(ref field, value); } = -1;

    [ObservableValue] public List<PageNumberDisplay> visiblePageList { get; private set => Set(ref field, value); } = [];

    [UICallable]
    public void SetPage(int page)
    {
        if (page < 0 || page > maxPageIndex)
            return;

        currentPage = page;
        var controller = IPaginationController ?? throw new InvalidOperationException($"{this} has no page controller.");
        // The last argument is a full page even at the end: 21 items in tens give ShowPage(2, 20,
        // 10), though one item is left.
        controller.ShowPage(page, page * itemsPerPage, itemsPerPage);
        UpdateBar();
    }

    /// <summary>
    /// A step past either end, such as -1 before the first page, is dropped by the range check in
    /// SetPage.
    /// </summary>
    [UICallable]
    public void DoPageNavigation(Navigation target) => SetPage(target switch
    {
        Navigation.ToBeginning => 0,
        Navigation.PageBefore => currentPage - 1,
        Navigation.PageAfter => currentPage + 1,
        _ => maxPageIndex,
    });

    public void SetTotalItemAmount()
    {
        // Rounds up: 21 items in tens make (21 + 9) / 10 = 3 pages, and the initial -1 counts as
        // no items. itemsPerPage must be above zero.
        totalPages = (int.Max(0, totalItemAmount) + itemsPerPage - 1) / itemsPerPage;
        maxPageIndex = totalPages - 1;
        if (totalPages == 0)
            currentPage = -1;

        // A page that still fits is not shown again. With three pages left, page 8 becomes 2, and
        // -1 becomes 0.
        if (totalPages > 0 && (currentPage < 0 || currentPage > maxPageIndex))
            SetPage(int.Clamp(currentPage, 0, maxPageIndex));
        else
            UpdateBar();
    }

    protected override void OnEnable()
    {
        // Forgetting the page makes the next call load page 0 anew.
        currentPage = -1;
        SetTotalItemAmount();
    }

    private void UpdateBar()
    {
        var (at, last) = (currentPage, maxPageIndex);
        // Of 12 pages, page 6 gives 0, gap, 5, 6, 7, gap, 11; pages 0 to 3 show the first five,
        // and 9 to 11 the last five.
        int[] pages = totalPages <= BarLength ? [.. Enumerable.Range(0, totalPages)]
            : at <= 3 ? [0, 1, 2, 3, 4, Gap, last]
            : at < last - 2 ? [0, Gap, at - 1, at, at + 1, Gap, last]
            : [0, Gap, .. Enumerable.Range(last - 4, 5)];

        visiblePageList = [.. pages.Select(page => new PageNumberDisplay
        {
            internalPageNumber = page,
            visiblePageNumber = page == Gap ? "..." : $"{page + 1}",
            isActive = page != Gap,
            isCurrent = page == at,
        })];
    }
}
