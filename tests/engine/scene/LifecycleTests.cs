/*
 * Pins down when components get their hooks, how routines wait and to which stage published
 * instances belong. Recorder writes each hook as name.hook to the list it shares with the test,
 * and Take reads and empties that list, so an assertion sees only what happened since the last
 * Take.
 */
using QZEngine.Testing;

namespace QZEngine.Tests;

public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> hooks = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void Hooks_run_in_order_and_start_waits_for_everything_activated_with_it()
    {
        var parent = Recorded("a", active: false);
        Recorded("b", parent);
        Assert.Empty(hooks);

        // Create and enable run inside this assignment, parent before child; start waits for the
        // next step, where all starts come before the first frame hook.
        parent.Active = true;
        Assert.Equal("a.create a.enable b.create b.enable", Take());

        host.Step();
        Assert.Equal("a.start b.start a.frame b.frame a.late b.late", Take());

        // Destroy does not act at once: the object lives through one more frame, and the disable
        // and destroy hooks follow at the end of that step.
        parent.Destroy();
        Assert.True(parent.Exists());
        host.Step();
        Assert.Equal("a.frame b.frame a.late b.late a.disable b.disable a.destroy b.destroy", Take());
        Assert.False(parent.Exists());
        Assert.Empty(host.Stage.Roots);
    }

    [Fact]
    public void An_object_that_was_never_active_gets_no_hook()
    {
        Recorded("a", active: false).DestroyNow();
        host.Step();

        Assert.Empty(hooks);
    }

    [Fact]
    public void A_popup_switched_off_during_the_load_is_still_created()
    {
        var root = Recorded("root", active: false);
        var popup = Recorded("popup", root);
        // Runs inside the root's own create hook, before the popup's turn has come, so the popup
        // is created but not enabled.
        root.Require<Recorder>().Then = _ => popup.Active = false;

        root.Active = true;

        Assert.Equal("root.create root.enable popup.create", Take());
    }

    [Fact]
    public void A_failing_hook_is_logged_and_the_frame_goes_on()
    {
        // The object that fails comes first, so b.frame in the list shows that the frame went on
        // past it.
        Recorded("a").Require<Recorder>().Then = hook => _ = hook == "frame" ? throw new InvalidOperationException("boom") : 0;
        Recorded("b");

        host.Step();

        Assert.Contains("b.frame", hooks);
        Assert.Contains("boom", Assert.Single(host.Errors));
    }

    [Fact]
    public void Routines_run_to_their_first_wait_follow_their_clock_and_end_with_deactivation()
    {
        var owner = new SceneObject("owner").Add<Plain>();
        host.Stage.Time.Scale = 0.5f;
        IEnumerable<Wait> Inner()
        {
            yield return Wait.RealSeconds(1);
            hooks.Add("real");
        }

        IEnumerable<Wait> Outer()
        {
            hooks.Add("begun");
            yield return Wait.For(Inner());
            yield return Wait.Seconds(1);
            hooks.Add("scaled");
            yield return Wait.Seconds(1);
            hooks.Add("never");
        }

        var routine = owner.StartRoutine(Outer());
        Assert.Equal("begun", Take());
        // At half speed the real second ends at 1 and the scaled one, two real seconds long, at 3;
        // so 2.9 falls just before it and 3.1 just after.
        host.Advance(2.9);
        Assert.Equal("real", Take());
        host.Advance(0.2);
        Assert.Equal("scaled", Take());

        // Switching the owner back on does not resume the routine: its last wait would have ended
        // near 5, well within the time advanced below.
        owner.SceneObject.Active = false;
        owner.SceneObject.Active = true;
        host.Advance(5);
        Assert.Empty(hooks);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void Each_stage_has_its_own_published_instances()
    {
        Published<Plain>.Instance = new SceneObject("one").Add<Plain>();
        using var other = new HeadlessHost();
        Assert.Null(Published<Plain>.Instance);

        // The newer host's stage is the one in force until this step brings the first stage, and
        // its instance, back.
        host.Step();
        Published<Plain>.Required.SceneObject.DestroyNow();
        Assert.Null(Published<Plain>.Instance);
    }

    private SceneObject Recorded(string name, SceneObject? parent = null, bool active = true) =>
        new SceneObject(name, parent, active).Add(new Recorder(hooks)).SceneObject;

    private string Take()
    {
        string taken = string.Join(' ', hooks);
        hooks.Clear();
        return taken;
    }

    private sealed class Plain : Component;

    private sealed class Recorder(List<string> hooks) : Component
    {
        public Action<string>? Then { get; set; }

        protected override void OnCreate() => Note("create");
        protected override void OnEnable() => Note("enable");
        protected override void OnStart() => Note("start");
        protected override void OnFrame() => Note("frame");
        protected override void OnLateFrame() => Note("late");
        protected override void OnDisable() => Note("disable");
        protected override void OnDestroy() => Note("destroy");

        private void Note(string hook)
        {
            // Noted before Then runs, so a hook that throws there is on the list as well.
            hooks.Add($"{SceneObject.Name}.{hook}");
            Then?.Invoke(hook);
        }
    }
}
