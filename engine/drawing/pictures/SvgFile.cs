using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace QZEngine;

/// <summary>Reads SVG files: the root element cheaply, the drawing only when it is needed.</summary>
internal static class SvgFile
{
    public static (Vector2 Size, Insets Border) ReadHeader(string path)
    {
        try
        {
            using var reader = XmlReader.Create(path, new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore });
            reader.MoveToContent();
            string viewBox = reader["viewBox"]?.Replace(',', ' ') ?? "";
            if (SceneText.Numbers(viewBox) is not [_, _, > 0 and var width, > 0 and var height])
                throw new FormatException("It has no view box.");

            return (new Vector2(width, height), Insets.Parse(reader["data-slice"] ?? "0"));
        }
        catch (Exception exception) when (exception is XmlException or FormatException)
        {
            throw new InvalidDataException(Complaint(path, exception), exception);
        }
    }

    /// <summary>The drawing; an empty one, and an error in the log, when the file is damaged.</summary>
    public static SKPicture ReadPicture(string path)
    {
        using var recorder = new SKPictureRecorder();
        try
        {
            // Recorded anew so that the drawing outlives the document, which is many times its size.
            using var svg = new SKSvg();
            var drawing = svg.Load(path) ?? throw new FormatException("It draws nothing.");
            recorder.BeginRecording(drawing.CullRect).DrawPicture(drawing);
        }
        catch (Exception exception)
        {
            Log.Error(Complaint(path, exception));
            recorder.BeginRecording(SKRect.Create(1, 1));
        }

        return recorder.EndRecording();
    }

    private static string Complaint(string path, Exception cause) => $"The picture {path} cannot be read. {cause.Message}";
}
