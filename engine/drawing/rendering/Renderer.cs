/*
 * Paints a stage's draw steps and finds the graphics under a screen point, both from one flat list
 * that runs from back to front. A step's End is the index just past its subtree, so groups and
 * clips recurse over the steps in between, and a clip that misses the pointer is skipped with all
 * it holds. Draw fits the rasters, paints, ends the raster frame and asks for another frame while
 * work is left. The fields bind to the stage that is current at construction, which Of sees to.
 */
using SkiaSharp;

namespace QZEngine;

/// <summary>Draws a stage, and knows what is drawn where.</summary>
public sealed class Renderer : IDisposable
{
    private readonly Stage stage = Stage.Current;
    private readonly DrawList list = new(Stage.Current);
    private readonly Painter painter = new(Stage.Current);
    private readonly List<Graphic> hits = [];
    private long revisionDrawn;

    /// <summary>What shows where nothing is drawn.</summary>
    public Color Background { get; set; } = Color.Black;

    public RasterCache Rasters => painter.Rasters;

    /// <summary>How many graphics the last drawn frame painted.</summary>
    public int GraphicsPainted { get; private set; }

    public static Renderer Of(Stage stage)
    {
        // Must come before Local, because a Renderer constructed there reads Stage.Current in its
        // field initialisers.
        stage.MakeCurrent();
        return stage.Local<Renderer>();
    }

    /// <summary>Draws the whole stage onto a canvas of the screen's size and marks it as drawn.</summary>
    public void Draw(SKCanvas canvas)
    {
        var steps = list.Steps;
        stage.MarkDrawn();
        GraphicsPainted = 0;

        Rasters.Fit(stage.Screen.Width, stage.Screen.Height);
        Rasters.TakeArrivals();
        int saved = canvas.Save();
        canvas.Clear(new Tint(Background).ToSkia());
        painter.Begin(canvas, stage.Screen.Height, sceneIsStill: stage.Revision == revisionDrawn);
        Paint(steps, 0, steps.Length);
        canvas.RestoreToCount(saved);

        Rasters.EndFrame();
        if (painter.WantsAnotherFrame || Rasters.HasArrivals)
            stage.Invalidate();
        // Read after Invalidate, so that a revision raised by that request does not make the next
        // frame count as a changed scene.
        revisionDrawn = stage.Revision;
    }

    /// <summary>Fills a list with the graphics that block the pointer at a screen point, topmost first.</summary>
    public void GraphicsAt(Vector2 screenPoint, List<Graphic> found)
    {
        found.Clear();
        var steps = list.Steps;
        for (int i = 0; i < steps.Length; i++)
        {
            ref readonly var step = ref steps[i];
            // With a clip at step 4 whose End is 9, i becomes 8 and the loop's i++ carries on at
            // 9, past everything clipped.
            if (step.Source is ClipRect clip && !(step.PointUnder(screenPoint) is { } onClip && clip.Contains(onClip)))
                i = step.End - 1;
            else if (step.Source is Graphic { BlocksPointer: true } graphic && step.Inherited.BlocksPointer
                && step.PointUnder(screenPoint) is { } onGraphic && graphic.Transform.Rect.Contains(onGraphic))
                found.Add(graphic);
        }

        found.Reverse();
    }

    public Graphic? TopmostAt(Vector2 screenPoint)
    {
        GraphicsAt(screenPoint, hits);
        return hits.Count > 0 ? hits[0] : null;
    }

    /// <summary>The graphics that would be painted now, from back to front.</summary>
    public List<Graphic> VisibleGraphics() => [.. list.Steps.ToArray().Where(IsVisible).Select(step => (Graphic)step.Source)];

    public void Dispose() => painter.Dispose();

    private void Paint(ReadOnlySpan<DrawStep> steps, int from, int to)
    {
        // Groups and clips have painted their subtree by recursion, so the loop resumes at End;
        // Max keeps it advancing even if End is not past i.
        for (int i = from; i < to; i = Math.Max(i + 1, steps[i].End))
        {
            ref readonly var step = ref steps[i];
            switch (step.Source)
            {
                case Graphic graphic:
                    Paint(graphic, step);
                    break;

                case CanvasGroup group:
                    painter.SaveLayer(step.Bounds, group.Alpha);
                    Paint(steps, i + 1, step.End);
                    painter.Restore();
                    break;

                case ClipRect clip:
                    painter.Save();
                    clip.Apply(painter, step.Map);
                    Paint(steps, i + 1, step.End);
                    painter.Restore();
                    break;
            }
        }
    }

    /// <summary>
    /// One zero alpha makes the whole product zero. Passing also proves that Source is a Graphic,
    /// which the cast in VisibleGraphics relies on.
    /// </summary>
    private static bool IsVisible(DrawStep step) =>
        step.Source is Graphic graphic && step.Inherited.Tint.Color.A * graphic.Material.Tint.Color.A * graphic.Color.A > 0;

    private void Paint(Graphic graphic, in DrawStep step)
    {
        if (!IsVisible(step))
            return;

        // The graphic's own Color is not part of this tint, although IsVisible has counted its
        // alpha.
        graphic.Paint(painter, step.Map, step.Inherited.Tint * graphic.Material.Tint);
        GraphicsPainted++;
    }
}
