/*
 * Puts a language on a headless device, calls Language.Select and checks what Language.txt then
 * answers, how the contest countdown is worded and how a broken text file is reported. Select
 * picks up the device language and the text files when it is called, so both must be set up first.
 * The chosen table belongs to the current host, and a new host is created for each test case.
 */
using QZEngine.Testing;

namespace Kelvaro.Tests.Languages;

/// <summary>Choosing a translation table and reading it from its files.</summary>
public sealed class LanguageTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Japanese has no table here and falls back to English, as German and French do when the
    /// player declines the system language.
    /// </summary>
    [Theory]
    [InlineData("de", true, "Sieg!")]
    [InlineData("fr", true, "Victoire\u00a0!")]
    [InlineData("ja", true, "Victory!")]
    [InlineData("de", false, "Victory!")]
    [InlineData("fr", false, "Victory!")]
    public void The_system_language_is_used_when_we_speak_it_and_the_player_wants_it(string system, bool wanted, string text)
    {
        host.Device.Language = system;

        Language.Select(wanted);

        Assert.Equal(text, Language.txt["Victory.Won"]);
    }

    /// <summary>
    /// Smaller units are cut off, not rounded: 90061 seconds are 86400 + 3600 + 60 + 1, and the
    /// last two parts are dropped. French puts zero in the singular.
    /// </summary>
    [Theory]
    [InlineData("en", 90061, "1 day, 1 hour")]
    [InlineData("en", 3599, "59 minutes")]
    [InlineData("en", 3600, "1 hour, 0 minutes")]
    [InlineData("en", 2 * 86400 + 60, "2 days, 0 hours")]
    [InlineData("de", 86399, "23 Stunden, 59 Minuten")]
    [InlineData("de", 3660, "1 Stunde, 1 Minute")]
    [InlineData("fr", 59, "0 minute")]
    [InlineData("fr", 2 * 86400 + 3600, "2 jours, 1 heure")]
    public void A_countdown_names_its_two_largest_units_each_in_its_number(string language, int seconds, string text)
    {
        host.Device.Language = language;
        Language.Select();

        Assert.Equal(text, ContestsController.GetSmartTime(seconds));
    }

    [Fact]
    public void Each_client_has_its_own_language()
    {
        host.Device.Language = "de";
        Language.Select();

        // The new host becomes current with an empty table, so the first stage has to be made
        // current again before its German table can be read.
        using (new HeadlessHost())
        {
            Assert.Empty(Language.txt);
            Language.Select();
        }

        host.Stage.MakeCurrent();
        Assert.Same(Language_DE.txt, Language.txt);
    }

    [Theory]
    [InlineData("""{ "Yes": "Aye" }""", "\"Yes\" is given twice")]
    [InlineData("""{ "Maybe": null }""", "\"Maybe\" is not a text")]
    [InlineData("""{ "Maybe": "Perh""", "not a table of texts")]
    [InlineData("""["Maybe"]""", "not a table of texts")]
    public void A_faulty_file_is_reported_by_name_and_the_others_still_load(string content, string complaint)
    {
        host.AddAsset("texts/en/faulty.json", content);

        Language.Select();

        // A key given twice keeps its shipped text, so "Aye" does not replace "Yes".
        Assert.Equal(("Yes", "Victory!"), (Language.txt["Yes"], Language.txt["Victory.Won"]));
        string error = Assert.Single(host.Errors);
        Assert.Contains("texts/en/faulty.json", error);
        Assert.Contains(complaint, error);
    }
}
