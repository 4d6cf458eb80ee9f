/*
 * Checks the conversion between values as they arrive and the types that members need. TypeConvert
 * takes plain objects as well as packed ones, and either way must give the same result. It can
 * also write into an existing container, or resolve a transfer record to the cached model object.
 */
using System.Globalization;
using QZFramework.Shared;
using static QZFramework.Shared.MemberInfoWrapper;

namespace QZFramework.Tests;

public sealed class ConversionTests : LinkedStage
{
    /// <summary>
    /// Halves round to the even neighbour, so 2.5 gives 2 and 3.5 gives 4. An empty string counts
    /// as 0 for a number but stays empty as a string.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("", "")]
    [InlineData(2.5, 2)]
    [InlineData(3.5, 4)]
    [InlineData("1.5", 1.5f)]
    [InlineData(1.5, "1.5")]
    [InlineData(true, 1)]
    [InlineData(2, DayOfWeek.Tuesday)]
    public void Plain_and_packed_values_convert_alike_in_any_culture(object source, object expected)
    {
        // With a decimal comma, "1.5" could not be parsed and 1.5 would be written "1,5" if the
        // conversion used the current culture.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = "," } };

        Assert.Equal(expected, TypeConvert(source, expected.GetType()));
        Assert.Equal(expected, TypeConvert(WireValue.Of(source), expected.GetType()));
    }

    [Fact]
    public void What_cannot_be_converted_fails()
    {
        Assert.Throws<FormatException>(() => TypeConvert<int>("many"));
        Assert.Throws<OverflowException>(() => TypeConvert<byte>(300));
        Assert.Throws<InvalidCastException>(() => TypeConvert<List<int>>(new Dictionary<int, int>()));
        // This pair gives null instead of throwing, so callers can't rely on an exception alone.
        Assert.Null(TypeConvert<int[]>(new List<int> { 1 }));
    }

    /// <summary>
    /// Key 1 is new, key 3 is missing from the source and goes, and key 2 keeps its list object,
    /// whose three nines become 2, 3. Whoever holds the outer or the inner container therefore sees
    /// the new content.
    /// </summary>
    [Fact]
    public void Containers_are_merged_in_place_level_by_level()
    {
        List<int> inner = [9, 9, 9];
        Dictionary<int, List<int>> existing = new() { [2] = inner, [3] = [] };
        var source = WireValue.Of(new Dictionary<string, double[]> { ["1"] = [1], ["2"] = [2, 3] });

        Assert.Same(existing, TypeConvert(source, existing.GetType(), null, existing));

        Assert.Equal(new Dictionary<int, List<int>> { [1] = [1], [2] = [2, 3] }, existing);
        Assert.Same(inner, existing[2]);
        Assert.Equal([1f, 2f], TypeConvert<float[]>(new[] { 1, 2 })!);
    }

    [Fact]
    public void A_transfer_record_fills_its_cached_object_and_a_reference_fetches_it()
    {
        var filled = TypeConvert<List<Hero>>(new List<HeroDTO> { new() { id = 5, name = "Ada" } })![0];
        var referred = TypeConvert<Hero>(new DTOwrapper { typeString = "Hero", id = 12 })!;
        // The fetch for the reference is sent by the frame, not by the conversion. Hero 5 came
        // with its data, so it isn't fetched.
        host.Step();

        Assert.Same(Hero.GetButNotFetch(5), filled);
        Assert.Equal(("Ada", false), (filled.name, referred.isFilled));
        Assert.Equal(["Hero:12"], server.Fetched);
    }

    [Fact]
    public void A_wrapper_converts_what_it_stores_and_knows_its_attributes()
    {
        var (hero, id) = (new Hero(), new MemberInfoWrapper(typeof(Hero).GetProperty("id")));

        id.SetValue(hero, "7");

        Assert.Equal(7, id.GetValue(hero));
        Assert.True(id.HasAttribute(typeof(ObservableValue)));
        // Reflection would write a backtick with a count for the generic type and a plus sign
        // before the nested one; the friendly name looks like source code.
        Assert.Equal("QZFramework.Collection<QZFramework.Tests.Hero>", GetFriendlyTypeName(typeof(Collection<Hero>)));
        Assert.Equal("QZFramework.GameHelper.MouseInfo", GetFriendlyTypeName(typeof(GameHelper.MouseInfo)));
    }
}
