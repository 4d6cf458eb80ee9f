namespace QZFramework;

// Callbacks for the next frame, and callbacks at intervals.
public sealed partial class GameHelper
{
    private static FrameCallbacks callbacks => Stage.Current.Local<FrameCallbacks>();

    /// <summary>Runs a callback once in the next frame, however often that is asked for in this one.</summary>
    public static void PleaseCallNextFrame(Action callback) => callbacks.CallNextFrame(callback);

    /// <summary>Calls back at an interval of real seconds, until <paramref name="checkGO"/>, if given, is destroyed.</summary>
    public static void RepeatedCalling(Action callback, float secondInterval = 1, SceneObject? checkGO = null)
    {
        var time = Stage.Current.Time;
        float nextCallTime = time.RealElapsed + secondInterval;
        callbacks.Repeat(new CallbackInfo(callback, checkGO, ShouldCall));

        bool ShouldCall()
        {
            if (time.RealElapsed < nextCallTime)
                return false;

            nextCallTime = time.RealElapsed + secondInterval;
            return true;
        }
    }

    /// <summary>Calls back every so many frames, in phase with the frame <paramref name="frameSeed"/> or else this one.</summary>
    public static void RepeatedCalling(Action callback, int frameInterval, int frameSeed = 0, SceneObject? checkGO = null)
    {
        var time = Stage.Current.Time;
        int seedFrame = frameSeed == 0 ? time.FrameCount : frameSeed;
        callbacks.Repeat(new CallbackInfo(
            callback, checkGO, () => frameInterval > 0 && time.FrameCount % frameInterval == seedFrame % frameInterval));
    }

    public static void StopRepeatedCalling(Action callback) => callbacks.StopRepeating(callback);
}
