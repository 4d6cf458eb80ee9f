namespace QZEngine;

/// <summary>The moments of a frame at which a stage-wide system can run.</summary>
public enum FramePhase
{
    /// <summary>Input has been read; components have not had their step yet.</summary>
    Input,

    /// <summary>After the components' step and their routines, before the late step.</summary>
    Animation,

    /// <summary>Last of all, when destroyed objects are gone.</summary>
    Layout,
}
