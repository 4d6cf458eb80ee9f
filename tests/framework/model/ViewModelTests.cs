/*
 * Checks the lifetime, cloning and lookup of view models, with Panel as the sample. Scene objects
 * are built under the stage of LinkedStage, watched through callbacks that write to the shared
 * list, then changed or destroyed. Silence after a change is the proof that an observer is gone or
 * that no change was seen.
 */
namespace QZFramework.Tests;

public sealed class ViewModelTests : LinkedStage
{
    [Fact]
    public void A_destroyed_view_model_lets_go_of_all_it_watched()
    {
        var panel = new SceneObject("Panel").Add<Panel>();
        // This component sits on an inactive child, so the last assertion shows that destroying
        // the panel reaches bindings that were never active.
        var neverActive = new SceneObject("Hidden", panel.SceneObject, active: false).Add<Binding>();
        Hero kept = new(), dropped = new();
        panel.ObserveWhole(kept, Hear("kept"));
        panel.ObserveWhole(dropped, _ => heard.Add("dropped"));
        panel.hero = kept;
        panel.ObservePropertyByName("hero", Hear("child"));

        // Both heroes change afterwards, but only kept is heard: once through its own observer and
        // once through the panel's hero property, which holds it.
        panel.StopObserving(dropped);
        (kept.id, dropped.id) = (1, 1);
        AssertHeard("kept child");

        panel.SceneObject.DestroyNow();
        kept.id = 2;
        AssertHeard("");
        Assert.False(neverActive.IsWatching);
    }

    [Fact]
    public void A_clone_has_the_values_but_none_of_the_observers()
    {
        var panel = new SceneObject("Panel").Add(new Panel { count = 3 });
        panel.ObservePropertyByName("count", Hear("original"));

        var clone = panel.Clone();

        // The postfix increment returns the copied 3 and then sets the clone to 4, a change that
        // the original's observer must not hear.
        Assert.Equal(3, clone.count++);
        AssertHeard("");
    }

    [Fact]
    public void A_destroyed_object_counts_as_no_value()
    {
        var panel = new Panel { target = new SceneObject("Target") };
        panel.ObservePropertyByName("target", Hear("target"));

        panel.target.DestroyNow();
        panel.target = null;

        AssertHeard("");
    }

    [Fact]
    public void View_models_are_found_by_exact_type_and_highest_first()
    {
        var top = new SceneObject("Top").Add<Panel>();
        var own = new SceneObject("Own", new SceneObject("Middle", top.SceneObject)).Add<Panel>();

        Assert.Same(own, ViewModel.GetInstanceOf<Panel>());
        Assert.Null(ViewModel.GetInstancesOf<ViewModel>());
        Assert.Same(top, own.GetParentViewModel<Panel>());

        top.SceneObject.RemoveNow(top);
        Assert.Same(own, own.GetParentViewModel<Panel>());
        Assert.Equal([own], ViewModel.GetInstancesOf<Panel>());
    }

    private sealed class Binding : Component, IBinding
    {
        public bool IsWatching { get; private set; } = true;

        public void RemoveAllWatches() => IsWatching = false;
    }
}
