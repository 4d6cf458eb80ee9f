using System.Buffers.Binary;
using System.Diagnostics;
using SkiaSharp;

namespace Kelvaro.Desktop.Tests;

/// <summary>An X display of its own, with a real mouse and keyboard (through xdotool) and a screen that can be read.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly TemporaryFolder folder = new();
    private readonly Process server;

    public VirtualDisplay()
    {
        server = Process.Start(
            new ProcessStartInfo(
                "Xvfb", ["-displayfd", "1", "-screen", "0", "1280x1100x24", "-fbdir", folder.Path, "-noreset", "-nocursor"])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            })!;
        server.BeginErrorReadLine();
        Name = ":" + server.StandardOutput.ReadLine();
    }

    public string Name { get; }

    /// <summary>Runs xdotool, and answers what it printed.</summary>
    public string Do(params object[] arguments)
    {
        using var tool = Process.Start(new ProcessStartInfo("xdotool", arguments.Select(argument => $"{argument}"))
        {
            Environment = { ["DISPLAY"] = Name, ["LC_ALL"] = "C.UTF-8" },
            RedirectStandardOutput = true,
        })!;
        string output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return output.Trim();
    }

    /// <summary>
    /// A part of the screen as it is now.
    /// The server keeps the screen in a file: a header, colours, then the pixels.
    /// </summary>
    public SKBitmap Capture(SKRectI area)
    {
        byte[] dump = File.ReadAllBytes(folder["Xvfb_screen0"]);
        int Field(int index) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(index * 4));
        var (firstPixel, rowBytes) = (Field(0) + Field(19) * 12, Field(12));

        var picture = new SKBitmap(area.Width, area.Height, SKColorType.Bgra8888, SKAlphaType.Opaque);
        var pixels = picture.GetPixelSpan();
        for (int y = 0; y < area.Height; y++)
            dump.AsSpan(firstPixel + (area.Top + y) * rowBytes + area.Left * 4, area.Width * 4)
                .CopyTo(pixels[(y * picture.RowBytes)..]);
        for (int alpha = 3; alpha < pixels.Length; alpha += 4)
            pixels[alpha] = byte.MaxValue;
        return picture;
    }

    public void Dispose()
    {
        server.Kill();
        server.WaitForExit();
        folder.Dispose();
    }
}
