/*
 * Runs the game on a virtual display, with one data folder for all its runs. The first run joins
 * as a guest, walks through the game and is measured for idle load and memory. Five more launches
 * then reuse the folder that it left and are timed by watching the pixels in the middle of the
 * screen.
 */
using System.Diagnostics;
using Kelvaro.Desktop.Tests;
using SkiaSharp;

namespace Kelvaro.Benchmarks;

/// <summary>The whole process in a real window, local server included, as a new and then a returning player meet it.</summary>
internal sealed class Launch : Benchmark
{
    private static readonly SKRectI middleOfScreen = SKRectI.Create(620, 530, 40, 40);

    public override async Task RunAsync(Report report)
    {
        using var display = new VirtualDisplay();
        using var data = new TemporaryFolder();
        // Closed before the timed launches, which use the same display and folder.
        using (var first = new RunningGame(display, data.Path))
        {
            await first.JoinAsGuestAsync("Ada");
            string player = first.PlayerId;
            await Journeys.SkipTheTutorialAsync(first);
            await Journeys.PracticeAndGiveUpAsync(first, player);
            await Journeys.VisitEveryPageAsync(first);
            report.AtMost("idle menu, of one core", await IdleShareAsync(first.Process), 3, "%");
            first.Process.Refresh();
            report.AtMost("peak memory of the client, drawn in software", first.Process.PeakWorkingSet64 / 1e6, 200, "MB");
            await first.CloseAsync();
        }

        List<(double Picture, double Menu)> runs = [];
        for (int run = 0; run < 5; run++)
            runs.Add(await TimeLaunchAsync(display, data));

        // The median of five lets up to two slow launches pass without moving the result beyond
        // the others.
        report.AtMost("until the first picture", Measure.Percentile([.. runs.Select(run => run.Picture)], 50), 1000, "ms");
        report.AtMost("until the menu shows", Measure.Percentile([.. runs.Select(run => run.Menu)], 50), 2500, "ms");
    }

    private static async Task<(double, double)> TimeLaunchAsync(VirtualDisplay display, TemporaryFolder data)
    {
        File.Delete(data["kelvaro.log"]);
        // Started before the game is, so that creating the process counts.
        var watch = Stopwatch.StartNew();
        using var game = new RunningGame(display, data.Path);
        SKColor[] title = [];
        // A patch of one colour counts as no picture yet. The capture that ends the wait stays in
        // title for the comparison below.
        await Eventually.Holds("a picture", () => (title = Middle(display)).Distinct().Count() > 1);
        double picture = watch.Elapsed.TotalMilliseconds;

        await game.ReachAsync("MainMenu");
        // Reaching the menu does not prove that it is drawn, so the wait goes on until the patch
        // differs from the title's.
        await Eventually.Holds("the menu's picture", () => !Middle(display).SequenceEqual(title));
        double menu = watch.Elapsed.TotalMilliseconds;
        await game.CloseAsync();
        return (picture, menu);
    }

    private static async Task<double> IdleShareAsync(Process game)
    {
        // For its first ten seconds or so the process still reads pictures and optimises code in the background.
        await Task.Delay(TimeSpan.FromSeconds(15));
        var (before, watch) = (game.TotalProcessorTime, Stopwatch.StartNew());
        await Task.Delay(TimeSpan.FromSeconds(10));
        // Without this the second reading would repeat the first, and the share would be zero.
        game.Refresh();
        // Processor time is summed over all threads: 0.3 s of it in 10 s is 3 % of one core, and
        // several busy cores could exceed 100 %.
        return 100 * (game.TotalProcessorTime - before) / watch.Elapsed;
    }

    private static SKColor[] Middle(VirtualDisplay display)
    {
        // The bitmap is disposed on return; the callers keep only the array of colours.
        using var patch = display.Capture(middleOfScreen);
        return patch.Pixels;
    }
}
