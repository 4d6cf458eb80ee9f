/*
 * Holds one layout of table, cards and coins and offers it in two forms, so that the cost of the
 * scene can be set against that of plain drawing. Each Piece keeps a sprite, its size and the
 * centres of its copies; AddTo turns these into scene objects and DrawOn into image calls. Places
 * count y upwards from the bottom, so direct drawing has to flip them.
 */
using SkiaSharp;

namespace Kelvaro.Benchmarks;

/// <summary>A background, 30 cards with four lines of text each and 200 coins: as a scene, and as bare drawing calls.</summary>
internal sealed class TrialBoard
{
    private const float FontSize = 12;
    private const float LineHeight = 15;

    private static readonly string[] lines = ["Bounty Hunter", "Strength 7", "Income: take", "two coins"];
    private static readonly Vector2 screen = new(568, 1000);

    private readonly Piece table = new(Sprite.Named("board/table"), screen, [screen / 2]);

    /// <summary>
    /// Five columns and six rows: card 7 is in column 2 of row 1, at (284, 260), and the last one
    /// is at (508, 900).
    /// </summary>
    private readonly Piece card = new(Sprite.Named("cards/backdrop-income"), new Vector2(100, 140),
        [.. Enumerable.Range(0, 30).Select(i => new Vector2(60 + i % 5 * 112, 100 + i / 5 * 160))]);

    /// <summary>
    /// The remainders scatter the coins, yet identically in each run: coin 6 lies at (74, 434). All
    /// centres stay at least 20 units inside the screen.
    /// </summary>
    private readonly Piece coin = new(Sprite.Named("board/coin"), new Vector2(28),
        [.. Enumerable.Range(0, 200).Select(i => new Vector2(20 + i * 97 % 528, 20 + i * 389 % 960))]);

    /// <summary>Puts the board in front of a camera on the current stage, and answers the object that holds it.</summary>
    public SceneObject BuildScene()
    {
        var camera = new SceneObject("Camera");
        camera.Add(new Camera { FieldOfView = 90 });
        // At 90 degrees a view is twice as high as its distance, so from 500 units away the camera
        // sees exactly the 1,000 units of the board's height.
        camera.Transform.Position = new Vector3(screen / 2, -screen.Y / 2);

        var board = new SceneObject("Board");
        table.AddTo(board);
        foreach (var face in card.AddTo(board))
        {
            face.Add(new Canvas { Mode = CanvasMode.World });
            var text = new SceneObject("Text", face);
            text.Transform.Fill();
            text.Add(new Label { Text = string.Join('\n', lines), FontSize = FontSize });
        }

        coin.AddTo(board);
        return board;
    }

    /// <summary>The quickest way there is: pictures ready at their size and copied to whole pixels, lines ready set.</summary>
    public Action<SKCanvas> PrepareDirectDrawing()
    {
        using var typeface = typeof(Label).Assembly.GetManifestResourceStream("OpenSans-Regular.ttf");
        using var font = new SKFont(SKTypeface.FromStream(typeface), FontSize) { Subpixel = true, Hinting = SKFontHinting.None };
        // Set once here, so that the returned action only places finished lines. It draws with the
        // blobs and the paint, which therefore must not be disposed with the font.
        var blobs = Array.ConvertAll(lines, line => SKTextBlob.Create(line, font));
        var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };

        return canvas =>
        {
            table.DrawOn(canvas);
            card.DrawOn(canvas);
            foreach (var place in card.Places)
            {
                // The baselines lie 15 above the card's centre, on it, and 15 and 30 below it.
                for (int i = 0; i < blobs.Length; i++)
                    canvas.DrawText(blobs[i], place.X - 40, screen.Y - place.Y + (i - 1) * LineHeight, ink);
            }

            coin.DrawOn(canvas);
        };
    }

    private sealed record Piece(Sprite Sprite, Vector2 Size, Vector2[] Places)
    {
        /// <summary>
        /// Made when the board is constructed, so no drawing call pays for rasterizing.
        /// </summary>
        private readonly SKImage raster = Sprite.Rasterize((int)Size.X, (int)Size.Y);

        public List<SceneObject> AddTo(SceneObject board) => [.. Places.Select(place =>
        {
            var piece = new SceneObject(Sprite.Name, board);
            (piece.Transform.AnchoredPosition, piece.Transform.Size) = (place, Size);
            return piece.Add(new Image { Sprite = Sprite }).SceneObject;
        })];

        public void DrawOn(SKCanvas canvas)
        {
            // The canvas wants the top left corner, with y downwards: the first card, centred on
            // (60, 100) and 100 by 140 in size, is drawn at (10, 830).
            foreach (var place in Places)
                canvas.DrawImage(raster, place.X - Size.X / 2, screen.Y - place.Y - Size.Y / 2, SKSamplingOptions.Default);
        }
    }
}
