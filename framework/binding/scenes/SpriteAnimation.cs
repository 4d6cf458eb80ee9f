namespace QZFramework;

/// <summary>Plays sprites on the image of its object like a flip-book, round and round in real time.</summary>
public sealed class SpriteAnimation : Component
{
    public List<Sprite> frames = [];
    public float fps = 10;

    private int currentFrame;
    private float nextTime;

    protected override void OnStart() => nextTime = Time.RealElapsed + 1 / fps;

    protected override void OnFrame()
    {
        if (Time.RealElapsed < nextTime || frames.Count == 0)
            return;

        nextTime = Time.RealElapsed + 1 / fps;
        currentFrame = (currentFrame + 1) % frames.Count;
        SceneObject.Require<Image>().Sprite = frames[currentFrame];
    }
}
