using SkiaSharp;

namespace QZEngine.Testing;

// The picture that a window would show.
public partial class HeadlessHost
{
    /// <summary>Draws the stage as it looks once every picture has been sharpened.</summary>
    public SKBitmap Render()
    {
        var bitmap = new SKBitmap(Stage.Screen.Width, Stage.Screen.Height);
        using var canvas = new SKCanvas(bitmap);
        do
            Renderer.Of(Stage).Draw(canvas);
        while (Workers.RunAll() > 0 || Stage.NeedsRedraw);
        return bitmap;
    }

    /// <summary>The colour of the pixel at a screen position.</summary>
    public Color PixelAt(Vector2 position)
    {
        using var bitmap = Render();
        var pixel = bitmap.GetPixel((int)position.X, bitmap.Height - 1 - (int)position.Y);
        return Color.FromBytes(pixel.Red, pixel.Green, pixel.Blue, pixel.Alpha);
    }

    /// <summary>Writes the picture to a PNG file.</summary>
    public void Screenshot(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var bitmap = Render();
        using var file = File.Create(path);
        bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
    }
}
