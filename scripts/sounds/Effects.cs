/*
 * Builds the sound effects by laying struck, slid and played sounds over one another at set times.
 * Program reads the list, adds the room to each signal, sets its loudness and saves it under its
 * name. Since loudness is set afterwards, a factor on a whole recipe changes nothing; only the
 * balance between its parts counts. Random details are seeded from counts, pitches or the text of
 * a line, not from the clock.
 */
using static Kelvaro.Sounds.Instruments;
using static Kelvaro.Sounds.Materials;
using static Kelvaro.Sounds.Notation;
using static Kelvaro.Sounds.Signal;

namespace Kelvaro.Sounds;

/// <summary>The recipe of each sound effect, by file name. Times are in seconds and pitches in hertz.</summary>
internal static class Effects
{
    /// <summary>
    /// Each read renders the whole list anew. In "castle-won" the parts meet on the last chord: the
    /// horns reach it after 6 pulses of 0.12 s, the harp after a rest of 12 pulses of 0.06 s, both
    /// 0.72 s.
    /// </summary>
    public static IEnumerable<(string Name, Signal Effect)> All =>
    [
        ("button-click", Wood(620) + 0.4 * Wood(260)),
        ("button-close", Mix((0, 0.6 * Wood(430)), (0.05, Wood(270)))),
        ("button-on", Mix((0, 0.6 * Wood(587)), (0.06, Wood(880)))),
        ("button-off", Mix((0, Wood(660)), (0.06, 0.7 * Wood(440)))),
        ("button-fight", Mix((0, Drum(110)), (0, Swish(0.16, 1400, 4000)), (0.12, 0.8 * Blade(1175) + 0.7 * Drum(147)))),
        ("overlay-open", Mix((0, Swish(0.26, 450, 1700)), (0.19, 0.12 * Wood(390)))),
        ("top-tab-flag", Swish(0.2, 1300, 600).Shaped(t => 1 + 0.7 * Sin(Tau * 24 * t)) + 0.25 * Wood(480)),
        ("open-shop-chest", Chest()),

        ("card-flip", Mix((0, 0.5 * Swish(0.09, 1100, 3000)), (0.07, Snap(2200, seed: 1) + 0.25 * Wood(330)))),
        ("card-move", Mix((0, Swish(0.15, 1900, 850)), (0.1, 0.3 * Wood(210)))),
        ("card-destroy", Tear()),

        ("move-coin", Clink(2350, bounce: 0.058)),
        ("coin-1", Clink(2090, bounce: 0.066)),
        ("coin-2", Clink(2260, bounce: 0.045)),
        ("coin-3", Clink(2480, bounce: 0.074)),
        ("coin-4", Clink(2640, bounce: 0.052)),
        ("coin-5", Clink(2830, bounce: 0.038)),
        ("income", 0.6 * Coins(9, seconds: 0.45) + 0.6 * Play(Harp, 0.09, "G4 D5 G5")),

        ("castle-won", Play(Horn, 0.12, "G3 C4 E4 G4:2 E4 G4:6") + 0.6 * Play(Horn, 0.12, "-:3 E4:2 C4 E4:6")
            + 0.5 * Play(Harp, 0.06, "-:12 C3 G3 C4 E4 C5") + 0.3 * Play(FrameDrum, 0.12, "G2:6 C3")),
        ("castle-lost", Play(Flute, 0.2, "E4 D4 C4 A3:4") + 0.6 * Play(Harp, 0.2, "C4:2 E3 A2")),
    ];

    /// <summary>
    /// The gaps shrink as a bouncing coin's do: with a bounce of 0.058 the knocks fall at 0, 0.058
    /// and about 0.099 s.
    /// </summary>
    private static Signal Clink(double hertz, double bounce) =>
        Mix((0, Coin(hertz)), (bounce, 0.4 * Coin(1.13 * hertz)), (1.7 * bounce, 0.15 * Coin(hertz)));

    /// <summary>
    /// Pitches lie between 1900 and 3000 Hz. The count also seeds Scatter, so changing it deals out
    /// new times and pitches.
    /// </summary>
    private static Signal Coins(int count, double seconds) => Scatter(count, seconds, size => Coin(1900 + 1100 * size));

    /// <summary>The latch, the creak of the hinge, the lid falling back, and what glitters inside.</summary>
    private static Signal Chest() => Mix(
        (0, Wood(520) + 0.3 * Coin(1300)),
        (0.08, 0.25 * Scatter(22, 0.3, grain => Wood(340 + 40 * grain))),
        (0.4, Wood(150)),
        (0.42, 0.45 * Play(Harp, 0.06, "G4 B4 D5 G5 B5 D6")),
        (0.5, 0.25 * Coins(7, seconds: 0.5)));

    /// <summary>A blow, card stock ripping fibre by fibre, and the scraps coming down.</summary>
    private static Signal Tear() => Mix(
        (0, 0.4 * Drum(120)),
        (0.01, Scatter(40, 0.28, fibre => Snap(900 + 2000 * fibre, seed: (int)(1000 * fibre))).LowPass(5000)),
        (0.25, 0.15 * Scatter(6, 0.3, scrap => Wood(400 + 500 * scrap))));
}
