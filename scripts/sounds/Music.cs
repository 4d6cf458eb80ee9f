/*
 * Holds two looping tunes as text, which Piece.Play renders through Notation. Each tune is a list
 * of verses, and each verse a set of voices that start together. Broken spells a list of chords
 * out as an accompaniment, and EveryBar repeats one bar for the drum. A verse begins 48 pulses
 * after the last, whatever its voices contain, and nothing checks a line's length. A line that is
 * too short leaves a gap, and one that is too long runs into the next verse.
 */
using System.Globalization;
using static Kelvaro.Sounds.Instruments;

namespace Kelvaro.Sounds;

/// <summary>The two tunes and their arrangements.</summary>
internal static class Music
{
    /// <summary>Each chord as the four strings that are plucked for it, from the bass upwards.</summary>
    private static readonly Dictionary<string, object[]> Chords = new()
    {
        ["C"] = ["C3", "G3", "C4", "E4"],
        ["Dm"] = ["D3", "A3", "D4", "F4"],
        ["Em"] = ["E3", "G3", "B3", "E4"],
        ["F"] = ["F2", "F3", "A3", "C4"],
        ["G"] = ["G2", "G3", "B3", "D4"],
        ["Am"] = ["A2", "E3", "A3", "C4"],
    };

    /// <summary>
    /// Only the scores are made here; no sound is rendered until Play is called.
    /// </summary>
    public static IEnumerable<(string Name, Piece Piece)> All => [("music-menu", Tavern()), ("music-match", Vigil())];

    /// <summary>A lilting air in G mixolydian. The lute states it; the flute answers, strays and comes home.</summary>
    private static Piece Tavern()
    {
        // Each bar must add up to six pulses, as a miscount shifts all that follows. The
        // characters of a line, spaces included, seed its small unevenness, so even a change of
        // layout alters the performance slightly.
        const string Air = """
            D5:2 B4 G4:2 B4 | D5:2 E5 D5:3     | C5:2 A4 F4:2 A4  | C5 D5 E5 G4:3
            D5:2 B4 G4:2 B4 | E5:2 G5 E5 D5 C5 | A4:2 C5 A4 G4 F4 | G4:5 -
            """;
        const string Bridge = """
            E5:3 G5:2 E5    | D5:2 B4 D5:3 | C5:2 E5 A5:2 G5  | E5:5 -
            F5:2 E5 C5:2 A4 | G4:2 C5 E5:3 | E5 D5 C5 A4:2 C5 | D5:5 -
            """;
        // Fractions keep the count: 2 + 0.5 + 0.5 + 3 makes the second bar six.
        const string Ornamented = """
            D5 C5 B4 G4 A4 B4 | D5:2 E5:.5 F5:.5 G5:3 | F5 E5 C5 A4:2 C5  | E5 F5 E5 C5:2 -
            D5 C5 B4 G4 B4 D5 | E5:2 G5 E5 D5 C5      | A4:1.5 B4:.5 C5 A4:2 F4 | G4:5 -
            """;
        const string Counter = "B4:3 D4:3 | G4:3 B4:3 | A4:3 F4:3 | G4:3 E4:3 | G4:3 D4:3 | G4:3 E4:3 | F4:3 C4:3 | B3:3 D4:3";
        // One chord for each of the eight bars; a name that is missing from Chords throws.
        const string Home = "G G F C G C F G", Away = "Em G Am Em F C Am Dm";
        // Both figures fill six pulses. Rocking on G gives "G2:2 G3 D4:2 B3".
        const string Rocking = "{0}:2 {1} {3}:2 {2}", Rolling = "{0} {1} {2} {3} {2} {1}";

        Voice drum = new(FrameDrum, 0.2, EveryBar("G2:3 D3:2 D3"));
        // Four strokes of two bars each; the last rings on past the verse.
        Voice drone = new(Viol, 0.1, "G2:12 G2:12 G2:12 G2:12");
        // Four verses of 48 pulses at 0.3 s make a loop of 57.6 s.
        return new(PulseSeconds: 0.3,
        [
            [new(Lute, 0.8, Air), new(Harp, 0.42, Broken(Home, Rocking)), drone],
            [new(Flute, 0.7, Air), new(Harp, 0.4, Broken(Home, Rolling)), drum],
            [new(Flute, 0.65, Bridge), new(Harp, 0.42, Broken(Away, Rolling))],
            [new(Flute, 0.65, Ornamented), new(Lute, 0.35, Counter), new(Harp, 0.38, Broken(Home, Rocking)), drum, drone],
        ]);
    }

    /// <summary>A slow triple measure in D dorian, with room between its phrases to think.</summary>
    private static Piece Vigil()
    {
        const string Theme = """
            A4:2 D5:3 E5 | F5:2 E5:2 D5:2 | E5:3 D5 C5:2 | A4:6
            A4:2 C5:3 A4 | B4:2 D5:2 G4:2 | A4:3 G4 E4:2 | D4:6
            """;
        const string Answer = """
            C5:4 F5:2 | E5:3 D5 C5:2 | D5:3 C5 B4:2 | A4:4 -:2
            A4:2 C5:2 F5:2 | G5:3 E5 C5:2 | D5:2 B4:2 G4:2 | A4:5 -
            """;
        const string Varied = """
            A4 C5 D5:2 F5 E5 | F5 A5 F5 E5 D5:2 | E5 G5 E5 D5 C5:2 | A4:4 E4 G4
            A4:2 C5 F5 C5 A4 | B4 C5 D5:2 B4:2  | C5:2 A4 G4 E4:2  | D4:6
            """;
        const string Descant = "F4:6 | A4:5 - | G4:6 | E4:4 -:2 | F4:6 | G4:5 - | E4:4 G4:2 | F4:5 -";
        const string Home = "Dm Dm C Am F G Am Dm", Away = "F C G Am F C G Am";
        // Walking leaves out the top string: Dm gives "D3:2 A3:2 D4:2".
        const string Walking = "{0}:2 {1}:2 {2}:2", Rising = "{0} {1} {2} {3} {2}:2";

        Voice drum = new(FrameDrum, 0.18, EveryBar("D2:5 A2"));
        // Each note belongs to the chords of Home above it. The rest falls on the third bar, C,
        // which has neither D nor A.
        Voice drone = new(Viol, 0.11, "D3:12 -:6 A2:12 D3:6 A2:6 D3:6");
        // Three verses of 48 pulses at 0.4 s, again 57.6 s.
        return new(PulseSeconds: 0.4,
        [
            [new(Harp, 0.8, Theme), new(Lute, 0.36, Broken(Home, Walking)), drone],
            [new(Flute, 0.6, Answer), new(Harp, 0.42, Broken(Away, Rising)), drum],
            [new(Harp, 0.7, Varied), new(Flute, 0.3, Descant), new(Lute, 0.34, Broken(Home, Walking)), drum, drone],
        ]);
    }

    /// <summary>An accompaniment: one bar of the figure for each chord, its numbers standing for the chord's strings.</summary>
    private static string Broken(string chords, string figure) =>
        string.Join('|', chords.Split(' ').Select(chord => string.Format(CultureInfo.InvariantCulture, figure, Chords[chord])));

    /// <summary>
    /// This follows BarsPerVerse, but the written tunes and chord lists would have to be changed by
    /// hand.
    /// </summary>
    private static string EveryBar(string bar) => string.Join('|', Enumerable.Repeat(bar, Piece.BarsPerVerse));
}
