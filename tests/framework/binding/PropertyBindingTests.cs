/*
 * Checks how values bound from the Club model reach the members of components: conversion,
 * refusal, gliding, two-way input, and colours or sprites picked by number. Each test builds a
 * small scene from markup with Show or ShowLabel, changes Club and then reads the component back.
 * Most changes are read straight after the assignment, while the gliding tests must first let Host
 * time pass. Errors logged on the way are collected through TakeErrors.
 */
using System.Globalization;

namespace QZFramework.Tests.Binding;

public sealed class PropertyBindingTests : BindingScene
{
    [Fact]
    public void Values_are_converted_to_what_the_member_holds()
    {
        (Club.rate, Club.count) = (2.5, 12);
        var subject = Show(
            """
            <Image /><Button />
            <Bind to="Transform/anchoredPosition/y" value="count" />
            <Bind to="Image/sortOrder" value="rate" />
            <Bind to="Button/interactable" value="captain != null" />
            <Bind to="Image/color" value="'black'" when="isOpen" otherwise="'clear'" />
            """,
            """at="5 5" """);
        var image = subject.Require<Image>();
        // The rate 2.5 lands in the whole-number sortOrder as 2, and only the y part of the
        // anchored position is replaced, so the 5 from the markup survives.
        Assert.Equal((new Vector2(5, 12), 2), (subject.Transform.AnchoredPosition, image.SortOrder));
        Assert.Equal((false, Color.Clear), (subject.Require<Button>().Interactable, image.Color));

        (Club.captain, Club.isOpen) = (Member("Ada"), true);
        // Both members are set only after the scene is bound, so this also proves that the
        // conditions are followed and not just read once.
        Assert.Equal((true, Color.Black), (subject.Require<Button>().Interactable, image.Color));
    }

    [Fact]
    public void A_null_or_a_value_that_does_not_convert_leaves_the_member_alone()
    {
        var label = ShowLabel("""<Bind to="Label/fontSize" value="text" />""");

        Club.text = "large";

        Assert.Equal(16, label.FontSize);
        // One error for the whole test: "large" causes it, so the first binding, made before text
        // was set, must pass without one.
        Assert.Single(TakeErrors());
    }

    [Theory]
    [InlineData("Label/colour", "The property Subject of Label can't be found!")]
    [InlineData("Label/PlainText", "The property Subject of Label is not writeable!")]
    [InlineData("Image/color", null)]
    [InlineData("Transform/anchoredPosition/z", null)]
    public void A_target_that_cannot_be_written_is_noted_as_it_binds_and_is_an_error_at_every_update(string target, string? note)
    {
        var label = ShowLabel($"""<Bind to="{target}" value="count" />""");
        Club.count = 1;
        Club.count = 2;

        // A null note means that no such entry may be logged at all. The prefix filter keeps other
        // information entries out of the comparison.
        Assert.Equal(note is null ? [] : [note],
            Host.Logged
                .Where(entry => entry.Level == LogLevel.Info && entry.Text.StartsWith("The property", StringComparison.Ordinal))
                .Select(entry => entry.Text));
        // Three errors are one for the first binding and one for each of the two changes of count.
        Assert.Equal(
            Enumerable.Repeat(
                $"Component not found :( {target} on /Screen/Subject/ComponentPropertyBinding. Filling with count", 3),
            TakeErrors());
        // A failed target must not make the value land in the label's text instead.
        Assert.Equal("", label.Text);
    }

    [Fact]
    public void A_number_glides_turns_round_on_the_way_and_is_still_polled_afterwards()
    {
        var label = Show("""<Label text="0" /><Bind value="polled" duration="2" roundDigits="0" />""").Require<Label>();
        // Sets a new goal, lets time pass and reads the label. Parsing as a whole number works
        // only because roundDigits is 0.
        int After(int value, double seconds)
        {
            Club.polled = value;
            Host.Advance(seconds);
            return int.Parse(label.Text, CultureInfo.InvariantCulture);
        }

        // Each new goal starts a glide of 2 seconds from the number then shown: 0 to 100 is near
        // 50 after one second, then 50 to 40 is near 45 after another. The margins allow for the
        // size of a frame.
        Assert.InRange(After(100, 1), 49, 51);
        Assert.InRange(After(40, 1), 44, 46);
        // Setting 40 again must not start the glide afresh with a new result; it simply ends
        // there.
        Assert.Equal(40, After(40, 2));
        Assert.Equal(7, After(7, 3));
    }

    [Fact]
    public void A_glide_runs_its_course_while_it_is_hidden()
    {
        var subject = Show("""<Label text="0" /><Bind value="count" duration="2" />""");

        subject.Active = false;
        Club.count = 100;
        // 3 seconds outlast the glide of 2, so the end value must show after a single step. A
        // glide that waited for the object to return would still be near 0.
        Host.Advance(3);
        subject.Active = true;
        Host.Step();

        Assert.Equal("100", Read(subject));
    }

    [Fact]
    public void What_the_player_enters_goes_back_but_an_emptied_number_does_not()
    {
        var input = Show("""<TextInput /><Bind to="TextInput/text" value="scores[1]" twoWayBinding="onValueChanged" />""")
            .Require<TextInput>();
        Assert.Equal("20", input.Text);

        // The 42 is written into scores[1], counted from 0. The empty text has no number to give,
        // so the 42 stays.
        input.Text = "42";
        input.Text = "";

        Assert.Equal([10, 42, 30], Club.scores);
    }

    /// <summary>
    /// colors fills the numbers 0 and 1, and availableColorsDict adds 5; other numbers give white.
    /// A condition counts as 0 or 1, so "count &gt; 2" at 5 picks colour 1. In the last case white
    /// times #888 is #888888, and adding #1000 raises only red, 88 + 11 = 99 in hex.
    /// </summary>
    [Theory]
    [InlineData("", 5, "#FF0000FF")]
    [InlineData("", 1, "#00FF00FF")]
    [InlineData("", 7, "#FFFFFFFF")]
    [InlineData("", -1, "#FFFFFFFF")]
    [InlineData("""value="count > 2" """, 5, "#00FF00FF")]
    [InlineData("""currentColorIsDefault="true" """, 0, "#888888FF")]
    [InlineData("""colorsFromConfig="@Shades" """, 5, "#222222FF")]
    [InlineData("""multiplyColor="#888" addColor="#1000" """, 7, "#998888FF")]
    public void A_colour_is_picked_by_number(string attributes, int number, string expected)
    {
        Host.AddAsset("config/Shades.xml", """
            <ColorCfg><colorsDict><Item key="0" value="#111" /><Item key="1" value="#222" /></colorsDict></ColorCfg>
            """);
        // The default value attribute is left out when the case brings its own, because XML does
        // not allow the same attribute twice.
        var image = Show($"""
            <Image color="#888" />
            <BindColor colors="#00F #0F0" {(attributes.StartsWith("value", StringComparison.Ordinal) ? "" : "value='count'")}
                {attributes}>
              <availableColorsDict><Item key="5" value="#F00" /></availableColorsDict>
            </BindColor>
            """).Require<Image>();

        // Passing through 1 first means that a number without a colour has to replace a picked
        // green, not just leave the start colour.
        Club.count = 1;
        Club.count = number;

        Assert.Equal(expected, image.Color.ToString());
    }

    [Fact]
    public void A_sprite_is_picked_from_the_master_and_stays_for_a_number_without_one()
    {
        var image = Show("""
            <Image /><BindSprite value="count" masterSprites="#Master" sprites="icons/eye" />
            <Object name="Master"><Image /><BindSprite sprites="icons/star icons/flag" /></Object>
            """).Require<Image>();
        // The master's list wins over the object's own "icons/eye", and count 0 picks its first
        // entry.
        Assert.Equal("icons/star", image.Sprite?.Name);

        Club.count = 1;
        // There is no third sprite, so 2 must leave the flag from 1 in place.
        Club.count = 2;
        Assert.Equal("icons/flag", image.Sprite?.Name);
    }
}
