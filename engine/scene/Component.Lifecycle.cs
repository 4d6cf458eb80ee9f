/*
 * Works out when a component is live and runs its hooks to match: Create, Enable, Start, the frame
 * steps, Disable and finally Destroy. CreateAndEnable, the Enabled switch and End lead to
 * FollowActivity, which acts only when liveness changes. JoinSteps keeps the stage's step lists in
 * line with that, and the hooks go through Run. A component must be attached to an object before
 * it is created.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace QZEngine;

// When each hook runs. A hook that fails is logged, and the frame goes on.
public abstract partial class Component
{
    /// <summary>
    /// Remembers for each type which step hooks it overrides, so that the reflection is not
    /// repeated for every component.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, (bool Frame, bool LateFrame)> stepsByType = new();

    private bool created;
    private bool started;

    internal enum Hook { Create, Enable, Start, Frame, LateFrame, Disable, Destroy, Resized, ChildrenChanged, AncestryChanged }

    internal void AttachTo(SceneObject owner) => sceneObject = owner;

    internal void CreateAndEnable()
    {
        if (!created && !IsDestroyed)
        {
            created = true;
            Run(Hook.Create);
        }

        FollowActivity();
    }

    internal void FollowActivity()
    {
        // Testing created first lets Enabled be set before the component is on an object, when
        // SceneObject would throw.
        bool live = created && Enabled && !IsDestroyed && SceneObject.ActiveInHierarchy;
        if (live == IsLive)
            return;

        IsLive = live;
        JoinSteps();
        // A component that goes dead before its start is queued again when it revives; the started
        // flag keeps OnStart to a single run.
        if (live && !started)
            Stage.StartSoon(this);
        Run(live ? Hook.Enable : Hook.Disable);
    }

    internal void StartIfLive()
    {
        if (!IsLive || started)
            return;

        started = true;
        JoinSteps();
        Run(Hook.Start);
    }

    internal void RunStep(bool late) => Run(late ? Hook.LateFrame : Hook.Frame);

    internal void Tell(Hook news)
    {
        if (IsLive)
            Run(news);
    }

    internal void End()
    {
        if (IsDestroyed)
            return;

        // Set first, so that FollowActivity finds the component dead and a live one gets Disable
        // before Destroy.
        IsDestroyed = true;
        FollowActivity();
        if (created)
            Run(Hook.Destroy);
    }

    private static bool Overrides(Type type, string hook) =>
        type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic, [])!.DeclaringType != typeof(Component);

    private void JoinSteps()
    {
        var (frame, lateFrame) = stepsByType.GetOrAdd(
            GetType(), static type => (Overrides(type, nameof(OnFrame)), Overrides(type, nameof(OnLateFrame))));

        // Without the test of started, a component could get frame steps between being enabled and
        // its OnStart.
        bool stepped = IsLive && started && WantsFrames;
        if (frame)
            Stage.Steps.Include(this, stepped);
        if (lateFrame)
            Stage.LateSteps.Include(this, stepped);
    }

    private void Run(Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Create: OnCreate(); break;
                case Hook.Enable: OnEnable(); break;
                case Hook.Start: OnStart(); break;
                case Hook.Frame: OnFrame(); break;
                case Hook.LateFrame: OnLateFrame(); break;
                case Hook.Disable: OnDisable(); break;
                case Hook.Destroy: OnDestroy(); break;
                case Hook.Resized: OnResized(); break;
                case Hook.ChildrenChanged: OnChildrenChanged(); break;
                case Hook.AncestryChanged: OnAncestryChanged(); break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"{hook} of {this}");
        }
    }
}
