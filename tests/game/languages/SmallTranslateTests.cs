/*
 * Adds a SmallTranslate beside a Label and checks the text that the label shows after a step or
 * after a call to a setter. The constructor adds its file to the English texts before
 * Language.Select reads them. Although the device speaks German, keys that only English has are
 * still found and shown in English.
 */
using QZEngine.Testing;

namespace Kelvaro.Tests.Languages;

/// <summary>A translated label on a German device.</summary>
public sealed class SmallTranslateTests : IDisposable
{
    private readonly HeadlessHost host = new(device: new FakeDevice { Language = "de" });
    private readonly Label label;

    public SmallTranslateTests()
    {
        host.AddAsset(
            "texts/en/untranslated.json",
            """{ "OnlyEnglish": "Tally-ho", "Coins": "<b>{{n}}</b> [n=1 coin][n>1 coins][n<1 coins] for {{who}}" }""");
        Language.Select();
        label = new SceneObject("Caption").Add(new Label { Text = "as in the scene" });
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// With 1 for {{n}} the section for one coin is kept and the others go, while 0 and 20 both
    /// take "coins". A null replacement empties the placeholder, an empty piece replaces nothing,
    /// and an unknown or null key leaves the scene's text alone.
    /// </summary>
    [Theory]
    [InlineData("Payment.YouHave2", "{{amount}}", "12", "12 Splitter")]
    [InlineData("Payment.YouHave2", "{{amount}}", null, " Splitter")]
    [InlineData("Payment.YouHave2", "", "12", "{{amount}} Splitter")]
    [InlineData("OnlyEnglish", "", "", "Tally-ho")]
    [InlineData("Coins", "{{n}}", "1", "<b>1</b> coin for {{who}}")]
    [InlineData("Coins", "{{n}}", "0", "<b>0</b> coins for {{who}}")]
    [InlineData("Coins", "{{n}}", "20", "<b>20</b> coins for {{who}}")]
    [InlineData("Unknown", "", "", "as in the scene")]
    [InlineData(null, "", "", "as in the scene")]
    public void Shows_its_text_when_it_starts(string? key, string piece, string? replacement, string shown)
    {
        label.SceneObject.Add(new SmallTranslate { key = key, replaceThis = piece, replaceWithThat = replacement });

        host.Step();

        Assert.Equal(shown, label.Text);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_replacement_is_shown_as_it_stands()
    {
        label.SceneObject.Add(new SmallTranslate { key = "Coins", replaceThis = "{{who}}", replaceWithThat = "<i>{{n}}" });

        host.Step();

        // The bold tag from the table drops out of the plain text, while the tag and the
        // placeholder inside the replacement stay as literal characters.
        Assert.Equal("{{n}} [n=1 coin][n>1 coins][n<1 coins] for <i>{{n}}", label.PlainText);
    }

    [Fact]
    public void Looks_up_again_for_any_key_but_only_for_a_new_replacement()
    {
        var translation = label.SceneObject.Add(new SmallTranslate { key = "Payment.YouHave2", replaceThis = "{{amount}}" });
        translation.SetReplacement("5");
        Language.Select(useLocalizedLanguage: false);

        // The table is English by now, but an unchanged replacement causes no new lookup, so the
        // German word stays until SetKey or a different value asks for one.
        translation.SetReplacement("5");
        Assert.Equal("5 Splitter", label.Text);

        translation.SetKey("Payment.YouHave2");
        Assert.Equal("5 Shards", label.Text);

        translation.SetReplacement("6");
        Assert.Equal("6 Shards", label.Text);
    }
}
