using System.Collections;

namespace QZFramework;

// Which elements get a row, and in what order.
public partial class Repeat
{
    /// <summary><c>item</c>, <c>index</c>, a path inside the item, or a method that compares two elements.</summary>
    public BindingPath? orderBy;

    /// <summary>The direction of an order by a path inside the item.</summary>
    public bool ascending = true;

    /// <summary>A method that says whether an element is shown.</summary>
    public BindingPath? where;

    /// <summary>A method that says the same by the element's index or key.</summary>
    public BindingPath? whereKey;

    private BindableObject? orderMethod;
    private BindableObject? filterValueMethod;
    private BindableObject? filterKeyMethod;

    /// <summary>How many of the elements that pass the filters are left out at the beginning.</summary>
    public int skipElements { get; set => Repage(ref field, value); }

    /// <summary>The most rows to show; 0 for no limit.</summary>
    public int amountOfElements { get; set => Repage(ref field, value); }

    private PathStep[]? OrderInsideItem =>
        orderBy?.Steps is [PathStep.Row, PathStep.Member { Name: nameof(Repeatable.repeatObject) }, .. var inner] ? inner : null;

    private bool OrdersByIndex =>
        orderBy?.Steps is [.., PathStep.Member { Name: nameof(Repeatable.index) }] and ([_] or [PathStep.Row, _]);

    private static IEnumerable<(object Index, object? Element)> Pairs(ICollection elements) => elements is IDictionary entries
        ? entries.Keys.Cast<object>().Select(key => (key, entries[key]))
        : elements.Cast<object?>().Select((element, i) => ((object)i, element));

    private void BindSelection()
    {
        orderMethod = OrderInsideItem is null && !OrdersByIndex ? Bind(orderBy) : null;
        filterValueMethod = Bind(where);
        filterKeyMethod = Bind(whereKey);
    }

    private void Repage(ref int field, int value)
    {
        field = value;
        ReRender();
    }

    private List<Entry> ChooseEntries(ICollection all)
    {
        var ordered = Order(Pairs(all));
        var entries = (all is IDictionary ? ordered : ordered.Select((pair, i) => (Index: (object)i, pair.Element)))
            .Where(pair => filterValueMethod?.Invoke([pair.Element]) is not false)
            .Where(pair => filterKeyMethod?.Invoke(pair.Index) is not false)
            .Select((pair, ordinal) => new Entry(KeyOf(pair.Element, pair.Index), pair.Element, pair.Index, ordinal))
            .Skip(skipElements)
            .Take(amountOfElements == 0 ? int.MaxValue : amountOfElements);

        // Equal elements share a row, which the last of them takes.
        return [.. entries.Reverse().DistinctBy(entry => entry.Key).Reverse()];
    }

    private IEnumerable<(object Index, object? Element)> Order(IEnumerable<(object Index, object? Element)> pairs)
    {
        if (orderMethod is { } compare)
            return pairs.OrderBy(pair => pair.Element, Comparer<object?>.Create((a, b) => (int)compare.Invoke(a, b)!));

        return OrderInsideItem switch
        {
            null => OrdersByIndex ? pairs.OrderBy(pair => pair.Index) : pairs,
            [] => pairs.OrderBy(pair => pair.Element),
            var steps when ascending => pairs.OrderBy(pair => RankOf(pair.Element, steps)),
            var steps => pairs.OrderByDescending(pair => RankOf(pair.Element, steps)),
        };
    }

    private IComparable? RankOf(object? element, PathStep[] steps)
    {
        var node = new PathResolver(SceneObject).Follow(BindableObject.Fixed(element), steps);
        if (node is null && element is not null)
            ReportMissing($"{orderBy}");
        return node?.GetValue() as IComparable;
    }

    private RowKey KeyOf(object? element, object index) =>
        element is null ? new RowKey(null, index, completedPasses)
        : element.GetType().IsPrimitive ? new RowKey(null, index)
        : new RowKey(element);

    /// <summary>A row belongs to an element; for a number, to its place; and for a null, to its place in one pass only.</summary>
    private readonly record struct RowKey(object? Element, object? Place = null, int? Pass = null);

    private readonly record struct Entry(RowKey Key, object? Element, object Index, int Ordinal);
}
