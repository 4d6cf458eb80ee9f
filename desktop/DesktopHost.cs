/*
 * Builds the platform services, joins them into a stage, starts the client and then runs the frame
 * loop on the calling thread until the window is closing. Work that arrives from elsewhere, such
 * as a link from another instance or the finished icon, is posted to the stage instead of touching
 * the window directly. Leaving Run disposes everything in reverse order, the stage before the
 * window, server and log that it uses.
 */
using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Kelvaro.Desktop;

/// <summary>Puts a stage in the window and runs its frames until the player leaves.</summary>
internal sealed class DesktopHost(LaunchOptions options, DataFolder data, SingleInstance instance)
{
    private readonly AssetFolder assets = new(AssetFolder.Shipped);
    private readonly TimeProvider clock = TimeProvider.System;

    public void Run()
    {
        // Begun first and not awaited, so that pictures load while the rest is set up.
        var picturesWarm = Sprite.WarmAsync(assets, first: ["brand/sign-in", "brand/logo", "ui/", "icons/", "map/"]);
        using var log = new LogFile(data, clock);
        using var localServer = new LocalServerProcess(data, clock);
        using var window = new DesktopWindow();
        using var audio = new DesktopAudio();
        var settings = new SettingsFile(data);
        var device = new DesktopDevice(data, settings, options.Link);
        using var stage = new Stage(new Platform
        {
            Clock = clock,
            Assets = assets,
            Device = device,
            Window = window,
            Settings = settings,
            Credentials = new Keyring(data),
            Audio = audio,
            Assemblies = KelvaroClient.Assemblies,
        });
        stage.Journal.Written += log.Write;
        Log.Info($"Drawing with {window.Surface}.");

        // Recall looks in the settings for a lost device key, so they must be loaded before it.
        settings.Load();
        device.Recall();
        device.WatchNetwork();
        // An empty link only brings the window forward.
        _ = instance.ListenAsync(link => stage.Post(() =>
        {
            window.Raise();
            if (link != "")
                device.Receive(link);
        }));
        _ = picturesWarm.ContinueWith(_ => stage.Post(() => window.SetIcon(Sprite.Named("brand/icon"))));

        // Held until Run ends, since disposing a registration stops its handling.
        using var onTerminate = CloseOn(PosixSignal.SIGTERM, window);
        using var onInterrupt = CloseOn(PosixSignal.SIGINT, window);

        window.Measure(stage);
        // The first picture is drawn by hand, because the frame loop begins only after Start has
        // returned.
        KelvaroClient.Start(new ClientOptions(data.Path, options.Server, localServer), showFirstPicture: () =>
        {
            window.Show();
            window.PollEvents(stage);
            stage.Step();
            window.Surface.Present(Renderer.Of(stage).Draw);
        });
        RunFrames(stage, window, audio);
    }

    /// <summary>
    /// Cancelling the signal's default keeps the process alive, so that the loop can see the window
    /// closing and Run can dispose its services.
    /// </summary>
    private static PosixSignalRegistration CloseOn(PosixSignal signal, DesktopWindow window) =>
        PosixSignalRegistration.Create(signal, context =>
        {
            // A second signal takes its usual course, in case the frame loop is stuck.
            context.Cancel = !window.IsClosing;
            window.Quit();
        });

    private void RunFrames(Stage stage, DesktopWindow window, DesktopAudio audio)
    {
        // One delegate is made here and reused for every frame.
        Action<SkiaSharp.SKCanvas> draw = Renderer.Of(stage).Draw;
        while (!window.IsClosing)
        {
            long began = clock.GetTimestamp();
            window.PollEvents(stage);
            stage.Step();
            audio.Update();

            // A minimised window is still stepped, so the game goes on without being drawn.
            bool draws = stage.NeedsRedraw && !window.IsMinimized;
            if (draws)
                window.Surface.Present(draw);

            // A quick display is worth following only while something moves.
            float rate = window.TargetFrameRate ?? (draws ? window.RefreshRate : 60);
            // At 60 frames a second a frame has 16.7 ms: one that took 5 ms rests for about 11.7,
            // and one that took 20 goes straight on.
            var rest = TimeSpan.FromSeconds(1 / rate) - clock.GetElapsedTime(began);
            if (rest > TimeSpan.Zero)
                SDL_DelayNS((ulong)rest.TotalNanoseconds);
        }
    }
}
