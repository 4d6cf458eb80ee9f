namespace QZEngine;

/// <summary>Keeps a stage's canvases fitted while the screen changes size and the cameras move.</summary>
internal sealed class LiveCanvases : List<Canvas>
{
    public LiveCanvases() => Stage.Current.EveryFrame(FramePhase.Input, Fit);

    public void Fit()
    {
        for (int i = 0; i < Count; i++)
            this[i].Fit();
    }
}
