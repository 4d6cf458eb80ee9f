/*
 * Collects the filters that TextFilter can call, joining a fixed table with the filters found by
 * reflection in the game's assembly. The built-in ones are mostly small lambdas wrapped in
 * Formula, which read the input's number, timestamp or text and leave the writing to NumberText
 * and TimeText. The table is static, while the lookup by name belongs to the registry instance
 * that the current stage holds.
 */
using System.Globalization;

namespace QZFramework;

/// <summary>The text filters of the toolkit and of the game, by short name.</summary>
internal sealed class FilterRegistry
{
    /// <summary>
    /// Ids must stay distinct, because TextFilter.modificationType takes the first filter whose id
    /// matches. As examples, Div|60|1 turns 100 into 1.7, and SmartRound with parameter 5 turns 7.8
    /// into 7 but 4.2 into 5.
    /// </summary>
    private static readonly BaseTextFilter[] builtIn =
    [
        Math(0, "Round", (x, digits) => double.Round(x, digits)),
        Math(1, "Floor", (x, _) => double.Floor(x)),
        Math(2, "Ceil", (x, _) => double.Ceiling(x)),
        Math(8, "SmartRound", (x, floorAbove) => x > floorAbove ? double.Floor(x) : double.Ceiling(x)),
        Math(9, "Add", (x, addend) => x + addend),
        Math(19, "Abs", (x, digits) => double.Round(double.Abs(x), digits)),
        Math(20, "Min", (x, bound) => double.Min(x, bound)),
        Math(23, "Max", (x, bound) => double.Max(x, bound)),
        new Formula(10, "Mult", input => NumberText.Rounded(input.Number * input.Parameter, input.Call.SecondParameter)),
        new Formula(11, "Div", input => NumberText.Rounded(input.Number / input.Parameter, input.Call.SecondParameter)),
        new Formula(12, "Sign", input => NumberText.Signed(input.Number, input.Parameter)),
        new Formula(18, "ShortenNumber", input => NumberText.Shortened(input.Number, input.Parameter)),
        new Formula(24, "LongNumber", NumberText.Grouped),
        new Formula(66, "Percent", input => NumberText.Percent(input.Number, showPlus: input.Parameter > 0)),

        new Formula(3, "Date", input => $"{TimeText.Local(input.Timestamp):d}"),
        new Formula(4, "Time", input => $"{TimeText.Local(input.Timestamp):HH':'mm':'ss}"),
        new Formula(5, "DateTime", input =>
            string.Format(CultureInfo.CurrentCulture, "{0:d} {0:HH':'mm':'ss}", TimeText.Local(input.Timestamp))),
        Countdown(6, "Countdown", TimeText.Long),
        Countdown(16, "ShortCountdown", TimeText.Short),
        new Formula(13, "Duration", input => TimeText.Long(int.Parse(input.Text, CultureInfo.CurrentCulture))),
        new Formula(25, "SecondsToHMS", input => TimeText.Short((long)(input.Number * int.Max(input.Parameter, 1)))),
        new Formula(84, "SmartTime", input => TimeText.InWords(input.Number, input.Parameter)),
        new Formula(22, "RelativeTime", input => TimeText.Relative(long.Parse(input.Text, CultureInfo.InvariantCulture)))
        {
            NeedsUpdateInterval = 60,
            Inlineable = false,
        },

        new Formula(14, "ToUpperCase", input => input.Text.ToUpper(CultureInfo.CurrentCulture)),
        new Formula(26, "TranslateSuffixFor", input => Translate.DoTranslate(input.Call.Option + input.Text)),
    ];

    /// <summary>
    /// ToDictionary throws on a repeated key, so a game filter cannot reuse a built-in short name.
    /// Names are matched with their exact case.
    /// </summary>
    private readonly Dictionary<string, BaseTextFilter> filters =
        builtIn.Concat(OfGame()).ToDictionary(filter => filter.ShortName);

    public static IReadOnlyDictionary<string, BaseTextFilter> ByShortName => Stage.Current.Local<FilterRegistry>().filters;

    /// <summary>
    /// A parameter left out arrives here as 0, so Round without one rounds to whole numbers.
    /// </summary>
    private static Formula Math(int id, string shortName, Func<double, int, double> calculate) =>
        new(id, shortName, input => NumberText.Plain(calculate(input.Number, input.Parameter)));

    /// <summary>
    /// The text depends on the clock, hence the refresh every 10 frames even when the bound value
    /// stays the same.
    /// </summary>
    private static Formula Countdown(int id, string shortName, Func<long, string> write) =>
        new(id, shortName, input => write(TimeText.SecondsUntil(input.Timestamp))) { NeedsUpdateInterval = 10 };

    /// <summary>
    /// Yields nothing when no game assembly is configured. Formula is skipped because it has no
    /// constructor without parameters, so CreateInstance would throw if the game's assembly were
    /// also the one that holds Formula.
    /// </summary>
    private static IEnumerable<BaseTextFilter> OfGame() =>
        from type in Config.gameAssemblyType?.Assembly.GetTypes() ?? []
        where type.IsSubclassOf(typeof(BaseTextFilter)) && !type.IsAbstract && type != typeof(Formula)
        select (BaseTextFilter)Activator.CreateInstance(type)!;

    private sealed class Formula(int id, string shortName, Func<FilterInput, string> format) : BaseTextFilter(id, shortName)
    {
        public override string FilterInput(FilterInput input) => format(input);
    }
}
