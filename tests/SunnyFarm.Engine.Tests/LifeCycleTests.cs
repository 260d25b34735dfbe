/*
 * Checks when objects count as active and which hooks their components then receive. The tests
 * switch or move objects, step the world, and compare the entries a Probe has logged with the
 * exact sequence expected. Enable and disable entries appear inside the call that changes the
 * state, while start and update entries need a step of the world. Probe callbacks and the nested
 * Hooked component let a test change the scene from inside a hook or a frame.
 */
namespace SunnyFarm.Engine.Tests;

public class LifeCycleTests
{
    [Fact]
    public void Own_active_state_and_active_in_the_hierarchy_differ_below_a_switched_off_parent()
    {
        TestWorld.New();
        var level = TestWorld.Obj("level");
        var thing = TestWorld.Obj("thing", level.Transform);
        var hidden = TestWorld.Obj("hidden", thing.Transform);
        hidden.SetActive(false);

        level.SetActive(false);
        Assert.True(thing.ActiveSelf);
        Assert.False(thing.ActiveInHierarchy);
        // An object created below an inactive parent keeps its own flag on, so it becomes active
        // with the parent later, without a call of its own.
        var late = TestWorld.Obj("late", thing.Transform);
        Assert.True(late.ActiveSelf);
        Assert.False(late.ActiveInHierarchy);

        level.SetActive(true);
        Assert.True(thing.ActiveInHierarchy);
        Assert.True(late.ActiveInHierarchy);
        Assert.False(hidden.ActiveSelf);
        Assert.False(hidden.ActiveInHierarchy);
    }

    [Theory]
    [InlineData("root")]
    [InlineData("active parent")]
    public void Moving_out_from_under_a_switched_off_parent_switches_the_object_on_with_its_hook(string destination)
    {
        TestWorld.New();
        var off = TestWorld.Obj("off");
        var on = TestWorld.Obj("on");
        var thing = TestWorld.Obj("thing", off.Transform);
        var probe = thing.AddComponent<Probe>();
        off.SetActive(false);
        // The first enable came from AddComponent, because the object was still active then.
        Assert.Equal(["enable", "disable"], probe.Log);

        // Only the parent changes here; thing's own flag stays on throughout, so the hook must
        // follow from the new ancestors.
        thing.Transform.SetParent(destination == "root" ? null : on.Transform, true);

        Assert.True(thing.ActiveInHierarchy);
        Assert.Equal(["enable", "disable", "enable"], probe.Log);

        thing.Transform.SetParent(off.Transform, true);
        Assert.False(thing.ActiveInHierarchy);
        Assert.Equal(["enable", "disable", "enable", "disable"], probe.Log);
    }

    [Fact]
    public void Enable_and_disable_hooks_come_once_per_change_of_active_in_the_hierarchy()
    {
        TestWorld.New();
        var parent = TestWorld.Obj("parent");
        var child = TestWorld.Obj("child", parent.Transform);
        var onParent = parent.AddComponent<Probe>();
        var onChild = child.AddComponent<Probe>();
        var offChild = TestWorld.Obj("offChild", parent.Transform);
        // Switched off before its probe is added, so the probe gets no enable, and the parent's
        // later changes do not reach it.
        offChild.SetActive(false);
        var onOffChild = offChild.AddComponent<Probe>();

        // The first call disables both probes and the repeat changes nothing. The child's off and
        // on below an inactive parent alter only its own flag. Switching the parent on then
        // enables both, and the last call finds the child already active.
        parent.SetActive(false);
        parent.SetActive(false);
        child.SetActive(false);
        child.SetActive(true);
        parent.SetActive(true);
        child.SetActive(true);

        Assert.Equal(["enable", "disable", "enable"], onParent.Log);
        Assert.Equal(["enable", "disable", "enable"], onChild.Log);
        Assert.Empty(onOffChild.Log);
    }

    [Fact]
    public void Start_runs_once_before_the_first_update_and_only_while_active()
    {
        var w = TestWorld.New();
        var go = TestWorld.Obj("go");
        var hiddenParent = TestWorld.Obj("hiddenParent");
        var child = TestWorld.Obj("child", hiddenParent.Transform);
        hiddenParent.SetActive(false);
        var probe = go.AddComponent<Probe>();
        var hidden = child.AddComponent<Probe>();

        w.Steps(2);
        go.SetActive(false);
        w.Steps(2);
        go.SetActive(true);
        w.Step(TestWorld.Frame);

        // The two steps while switched off log nothing, and switching on again gives enable and
        // update but no second start.
        Assert.Equal(["enable", "start", "update", "update", "disable", "enable", "update"], probe.Log);
        // Its parent was inactive when the probe was added, so even the enable is held back until
        // the parent is switched on.
        Assert.Empty(hidden.Log);

        hiddenParent.SetActive(true);
        w.Step(TestWorld.Frame);
        Assert.Equal(["enable", "start", "update"], hidden.Log);
    }

    [Fact]
    public void A_component_switched_off_before_its_start_and_on_again_in_the_same_frame_starts_before_updating()
    {
        var w = TestWorld.New();
        var first = TestWorld.Obj("first").AddComponent<Probe>();
        var secondObject = TestWorld.Obj("second");
        var second = secondObject.AddComponent<Probe>();
        // The first probe's start switches the second object off before that one has started, and
        // its update switches it on again in the same frame. An update pass that did not check for
        // a pending start would update the second probe too early.
        first.OnStart = _ => secondObject.SetActive(false);
        first.OnUpdate = _ => secondObject.SetActive(true);

        w.Steps(2);

        // Enable and disable entries are dropped, since the rule concerns the order of start and
        // update and leaves open in which frame the start comes.
        var updates = second.Log.Where(e => e is "start" or "update").ToList();
        Assert.Equal("start", updates[0]);
        Assert.Equal(1, second.Count("start"));
    }

    [Fact]
    public void Components_added_or_switched_on_during_a_frame_start_in_the_next_one()
    {
        var w = TestWorld.New();
        var spawner = TestWorld.Obj("spawner").AddComponent<Probe>();
        var later = TestWorld.Obj("later");
        later.SetActive(false);
        var onLater = later.AddComponent<Probe>();
        Probe? added = null;
        spawner.OnUpdate = self =>
        {
            // OnUpdate runs again in the second frame; without this test it would add another
            // probe and replace the one being checked.
            if (added is null)
            {
                added = self.GameObject.AddComponent<Probe>();
                later.SetActive(true);
            }
        };

        w.Step(TestWorld.Frame);
        // Enable is raised at once, but start and update wait for the next step even though this
        // frame was still running.
        Assert.Equal(["enable"], added!.Log);
        Assert.Equal(["enable"], onLater.Log);

        w.Step(TestWorld.Frame);
        Assert.Equal(["enable", "start", "update"], added.Log);
        Assert.Equal(["enable", "start", "update"], onLater.Log);
    }

    [Fact]
    public void Hooks_see_the_whole_switched_on_subtree_active_and_stay_balanced_when_they_switch_things()
    {
        var w = TestWorld.New();
        var level = TestWorld.Obj("level");
        var child = TestWorld.Obj("child", level.Transform);
        var other = TestWorld.Obj("other", level.Transform);
        var onLevel = level.AddComponent<Hooked>();
        var onChild = child.AddComponent<Probe>();
        var onOther = other.AddComponent<Probe>();
        level.SetActive(false);
        // Clears the enable and disable entries of the set-up, so the logs below hold just what
        // the level's hook and the step cause.
        onChild.Log.Clear();
        onOther.Log.Clear();
        var frames = new List<long>();

        System.Collections.IEnumerator PopIn()
        {
            frames.Add(Time.FrameCount);
            yield return null;
            frames.Add(Time.FrameCount);
        }

        // The level's own enable hook starts a child's sequence and hides another child.
        onLevel.Enabled = self =>
        {
            // The child must already count as active here, because a sequence started on an
            // inactive object is ignored.
            Assert.True(child.ActiveInHierarchy);
            onChild.StartCoroutine("pop", PopIn());
            other.SetActive(false);
        };
        level.SetActive(true);
        w.Step(TestWorld.Frame);

        // The first step ran inside the hook, before any frame, and the second in frame 1.
        Assert.Equal([0L, 1], frames);
        Assert.Equal(["enable", "start", "update"], onChild.Log);
        // The other child was switched off before its own enable hook was due, so it gets neither
        // enable nor disable.
        Assert.Empty(onOther.Log);
    }

    /// <summary>
    /// Passes its enable hook to a delegate. The delegate is null while the component is being
    /// added, so that first enable does nothing.
    /// </summary>
    private sealed class Hooked : Component
    {
        public Action<Hooked>? Enabled { get; set; }

        protected internal override void OnEnable() => Enabled?.Invoke(this);
    }
}
