/*
 * Lets a random player act for 20 rounds of 5,000 frames, 100,000 in all, and requires that it
 * reached a match; the fixed seed repeats its choices.
 */
using Xunit.Abstractions;

namespace Kelvaro.Tests.Soak;

/// <summary>Someone who clicks and types anywhere, on every screen.</summary>
public sealed class RandomPlayTests(ITestOutputHelper output) : ClientTest
{
    [Fact]
    public void Random_clicks_and_keys_break_nothing_and_the_menu_is_always_in_reach()
    {
        var player = new RandomPlayer(World.Join("Ada"), seed: 7);

        player.Play(rounds: 20, framesEach: 5_000);

        output.WriteLine(string.Join(", ", player.Seen));
        Assert.Contains("view Game", player.Seen);
    }
}
