/*
 * Checks the order in which components are created, enabled, started, updated and destroyed, and
 * how scenes are loaded and replaced. Most tests put Recorder components into a scene, all writing
 * to one shared journal, and compare the journal with the exact sequence expected. Loading with
 * LoadNow already runs the create and enable callbacks; start and update wait for the first Tick.
 * Failures are tested both ways: with RethrowCallbackErrors they reach the test, without it they
 * are logged and the game continues.
 */
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Timing;

namespace Lowtide.Engine.Tests;

public sealed class LifeCycleTests
{
    /// <summary>
    /// Writes a line for each callback it receives. The journal is passed in from outside so that
    /// several recorders can share one list, which makes the order between components visible.
    /// </summary>
    sealed class Recorder : Component
    {
        public required List<string> Journal { get; init; }
        public string Label = "";
        public int order;

        /// <summary>
        /// Read from a field so that a test can place one component before others; lower numbers
        /// are created earlier.
        /// </summary>
        protected override int CreateOrder => order;

        protected override void OnCreate() => Journal.Add($"{Label}:create");

        protected override void OnEnable() => Journal.Add($"{Label}:enable");

        protected override void OnDisable() => Journal.Add($"{Label}:disable");

        protected override void OnStart() => Journal.Add($"{Label}:start");

        protected override void OnUpdate() => Journal.Add($"{Label}:update");

        protected override void OnDestroy() => Journal.Add($"{Label}:destroy");
    }

    /// <summary>
    /// Loads a one-scene game and returns it with its objects created and enabled but not yet
    /// started. Errors thrown in callbacks are passed on, so a broken callback fails the test
    /// instead of ending up in the log.
    /// </summary>
    static Runtime WithScene(Action<SceneBuilder> build)
    {
        var runtime = new Runtime(new RuntimeOptions { RethrowCallbackErrors = true });
        runtime.Scenes.Register(0, "Test", build);
        runtime.Scenes.LoadNow(0);
        return runtime;
    }

    [Fact]
    public void A_scene_is_wired_whole_before_any_callback_and_the_hub_is_created_first()
    {
        var journal = new List<string>();
        Recorder? seenByFirst = null;
        WithScene(s =>
        {
            var a = s.Create("A").Add(new Recorder { Journal = journal, Label = "a" });
            s.Create("Hub").Add(new Recorder { Journal = journal, Label = "hub", order = -100 });
            seenByFirst = a;
        });

        Assert.NotNull(seenByFirst);
        // The hub was added second but has order -100, so it is created first. Enabling follows
        // the order of the scene instead, and starts after both components have been created.
        Assert.Equal(["hub:create", "a:create", "a:enable", "hub:enable"], journal);
    }

    [Fact]
    public void A_disabled_component_is_created_but_not_enabled_or_started_until_switched_on()
    {
        var journal = new List<string>();
        Recorder? r = null;
        var runtime = WithScene(s => r = s.Create("A").Add(new Recorder { Journal = journal, Label = "a", Enabled = false }));
        runtime.Tick(0.016f);
        Assert.Equal(["a:create"], journal);

        r!.Enabled = true;
        runtime.Tick(0.016f);
        // Creation is not repeated when the component is switched on. Enable, start and the first
        // update each come once, with a single tick enough for the last two.
        Assert.Equal(["a:create", "a:enable", "a:start", "a:update"], journal);
    }

    [Fact]
    public void An_inactive_object_is_created_only_when_it_first_becomes_active()
    {
        var journal = new List<string>();
        SceneObject? child = null;
        var runtime = WithScene(s =>
        {
            var parent = s.Create("Parent");
            child = new SceneObject("Child", parent);
            child.Add(new Recorder { Journal = journal, Label = "c" });
            // Switching off the parent while the scene is being built keeps the child from being
            // created at all, unlike a disabled component on an active object.
            parent.SetActive(false);
        });
        runtime.Tick(0.016f);
        Assert.Empty(journal);

        runtime.Find("Parent");
        // Switching the parent on calls the child at once, with no tick in between, which is why
        // the journal has no start or update yet.
        child!.Transform.Parent!.Object.SetActive(true);
        Assert.Equal(["c:create", "c:enable"], journal);
    }

    [Fact]
    public void A_parent_switched_off_disables_its_children_and_look_up_no_longer_finds_them()
    {
        var journal = new List<string>();
        SceneObject? parent = null;
        var runtime = WithScene(s =>
        {
            parent = s.Create("Parent");
            new SceneObject("Child", parent).Add(new Recorder { Journal = journal, Label = "c" });
        });
        Assert.NotNull(runtime.Find("Child"));

        parent!.SetActive(false);
        Assert.Null(runtime.Find("Child"));
        Assert.Equal("c:disable", journal[^1]);
    }

    [Fact]
    public void Destruction_takes_effect_at_the_end_of_the_frame()
    {
        var journal = new List<string>();
        SceneObject? a = null;
        var runtime = WithScene(s =>
        {
            a = s.Create("A");
            a.Add(new Recorder { Journal = journal, Label = "a" });
        });
        Component.Destroy(a!);
        // Destroy only marks the object. Until the tick ends it can still be found and used, so
        // other code in the same frame does not lose it midway.
        Assert.False(a!.IsDestroyed);
        Assert.NotNull(runtime.Find("A"));

        runtime.Tick(0.016f);
        Assert.True(a.IsDestroyed);
        Assert.Null(runtime.Find("A"));
        // Disable comes before destroy, so a component can undo in OnDisable what it set up in
        // OnEnable, whether it is switched off or destroyed.
        Assert.Equal(["a:disable", "a:destroy"], journal.TakeLast(2));
    }

    [Fact]
    public void A_copy_is_named_after_its_template_and_built_whole_before_it_comes_alive()
    {
        var journal = new List<string>();
        // The template holds a function that builds the object, not a finished object. The
        // callbacks wait until that function has returned, so the crate's OnCreate can already
        // count on its lid being there.
        var template = new Template("Crate", () =>
        {
            var o = new SceneObject("Crate");
            o.Add(new Recorder { Journal = journal, Label = "crate" });
            new SceneObject("Lid", o).Add(new Recorder { Journal = journal, Label = "lid" });
            return o;
        });
        var runtime = WithScene(_ => { });
        var copy = runtime.Instantiate(template, new(1, 0, 2), System.Numerics.Quaternion.Identity);

        Assert.Equal("Crate(Clone)", copy.Name);
        // Both objects are created before either is enabled, the parent ahead of its child at each
        // stage.
        Assert.Equal(["crate:create", "lid:create", "crate:enable", "lid:enable"], journal);
        Assert.Same(copy, runtime.Find("Crate(Clone)"));
    }

    [Fact]
    public void Persistent_objects_survive_a_load_and_the_rest_go()
    {
        var runtime = new Runtime(new RuntimeOptions { RethrowCallbackErrors = true });
        runtime.Scenes.Register(0, "First", s =>
        {
            s.Create("Keeper");
            s.Create("Local");
        });
        runtime.Scenes.Register(1, "Second", s => s.Create("New"));
        runtime.Scenes.LoadNow(0);
        runtime.MakePersistent(runtime.Find("Keeper")!);

        // Load asks for the change and the next tick carries it out, whereas LoadNow above acts at
        // once. Keeper was made persistent beforehand and so outlives its scene.
        runtime.Scenes.Load(1);
        runtime.Tick(0.016f);

        Assert.NotNull(runtime.Find("Keeper"));
        Assert.Null(runtime.Find("Local"));
        Assert.NotNull(runtime.Find("New"));
        Assert.Equal("Second", runtime.Scenes.Active!.Name);
    }

    [Fact]
    public void A_held_load_reports_progress_and_stops_at_nine_tenths_until_allowed()
    {
        var runtime = new Runtime(new RuntimeOptions { RethrowCallbackErrors = true });
        runtime.Scenes.Register(0, "Menu", s => s.Create("Menu"));
        runtime.Scenes.Register(1, "World", Slow);
        runtime.Scenes.LoadNow(0);

        var load = runtime.Scenes.LoadAsync(1);
        // Set before the first tick, so the load cannot finish and swap the scenes before the test
        // has seen it waiting.
        load.AllowActivation = false;
        var seen = new List<float>();
        // Ends as soon as the load reports 0.9, and gives up after 40 ticks so that a stuck load
        // fails the checks below instead of hanging the test. With nothing seen yet, LastOrDefault
        // gives 0 and the loop starts.
        for (var i = 0; i < 40 && seen.LastOrDefault() < 0.9f; i++)
        {
            runtime.Tick(0.016f);
            seen.Add(load.Progress);
        }

        Assert.Contains(seen, p => p is > 0f and < 0.9f);
        Assert.Equal(0.9f, load.Progress);
        // While the load is held the old scene stays in place; it goes in the tick after
        // activation is allowed.
        Assert.NotNull(runtime.Find("Menu"));
        Assert.False(load.IsDone);

        load.AllowActivation = true;
        runtime.Tick(0.016f);
        Assert.True(load.IsDone);
        Assert.Null(runtime.Find("Menu"));
        Assert.NotNull(runtime.Find("Block 9"));

        // Builds the scene in ten steps and yields the share done after each, from 0.1 to 1. The
        // loader can stop between steps, which is what lets progress be seen from frame to frame.
        static IEnumerable<float> Slow(SceneBuilder s)
        {
            for (var i = 0; i < 10; i++)
            {
                s.Create($"Block {i}");
                // Makes the ten steps take about 40 ms or more in all, so the load has time to
                // show a value between 0 and 0.9.
                Thread.Sleep(4);
                yield return (i + 1) / 10f;
            }
        }
    }

    [Fact]
    public void An_exception_in_a_callback_is_logged_once_with_the_objects_path_and_the_game_goes_on()
    {
        var lines = new List<string>();
        var log = Log.Silent;
        // The options leave rethrowing off, so the exception is caught and logged rather than
        // thrown out of Tick.
        var runtime = new Runtime(new RuntimeOptions());
        runtime.Log.Written += (_, line) => lines.Add(line);
        var journal = new List<string>();
        runtime.Scenes.Register(0, "Test", s =>
        {
            var parent = s.Create("Street");
            new SceneObject("Lamp", parent).Add(new Faulty());
            s.Create("Other").Add(new Recorder { Journal = journal, Label = "other" });
        });
        runtime.Scenes.LoadNow(0);
        for (var i = 0; i < 5; i++)
            runtime.Tick(0.016f);

        // Five ticks with a faulty lamp must give one line that names its path from the root. The
        // other object still gets all five of its updates.
        Assert.Single(lines, l => l.Contains("Street/Lamp", StringComparison.Ordinal));
        Assert.Equal(5, journal.Count(j => j == "other:update"));
        _ = log;
    }

    /// <summary>
    /// Throws from its update, so it loads without trouble and fails at the first tick.
    /// </summary>
    sealed class Faulty : Component
    {
        protected override void OnUpdate() => throw new InvalidOperationException("bulb missing");
    }

    [Fact]
    public void Look_up_by_tag_finds_active_objects_only_and_follows_retagging()
    {
        SceneObject? a = null, b = null;
        var runtime = WithScene(s =>
        {
            a = s.Create("A");
            a.Tag = "Enemy";
            b = s.Create("B");
            b.Tag = "Enemy";
            b.SetActive(false);
        });
        // B carries the tag as well but is switched off, so it is left out until it becomes active
        // below.
        Assert.Equal([a!], runtime.FindAllWithTag("Enemy"));

        b!.SetActive(true);
        a!.Tag = "Player";
        // A has changed its tag by now, so the look-up must drop it from the old tag and find it
        // under the new one.
        Assert.Same(b, runtime.FindWithTag("Enemy"));
        Assert.Same(a, runtime.FindWithTag("Player"));
    }

    [Fact]
    public void A_faulty_routine_is_logged_once_and_stopped_while_the_rest_go_on()
    {
        var runtime = new Runtime(new RuntimeOptions());
        var lines = new List<string>();
        runtime.Log.Written += (_, line) => lines.Add(line);
        Recorder? r = null;
        runtime.Scenes.Register(0, "Test", s => r = s.Create("Dock").Add(new Recorder { Journal = [], Label = "d" }));
        runtime.Scenes.LoadNow(0);
        r!.StartRoutine("Bad", Bad());
        for (var i = 0; i < 3; i++)
            runtime.Tick(0.016f);

        Assert.Single(lines, l => l.Contains("Dock", StringComparison.Ordinal) && l.Contains("routine Bad", StringComparison.Ordinal));
        // The routine is stopped after its error and not resumed on later ticks, which is why
        // three ticks leave a single line in the log.
        Assert.False(r.IsRunning("Bad"));

        static IEnumerable<Wait> Bad()
        {
            // Waiting a frame first puts the exception in a later resumption of the routine
            // instead of its first step.
            yield return Wait.NextFrame;
            throw new InvalidOperationException("rope snapped");
        }
    }

    [Fact]
    public void In_tests_a_faulty_callback_fails_the_test()
    {
        var runtime = WithScene(s => s.Create("Lamp").Add(new Faulty()));
        Assert.Throws<InvalidOperationException>(() => runtime.Tick(0.016f));
    }

    /// <summary>Takes part in the step and late update passes; its subclass adds nothing of its own.</summary>
    class Stepper : Component
    {
        public required List<string> Journal { get; init; }

        protected override void OnPhysicsStep() => Journal.Add("step");

        protected override void OnLateUpdate() => Journal.Add("late");
    }

    /// <summary>
    /// Overrides nothing itself, so it is reached just if the engine also looks for overrides in
    /// base classes.
    /// </summary>
    sealed class InheritedStepper : Stepper;

    /// <summary>
    /// Takes part in no pass. It shares an object with the stepper, whose callbacks must still
    /// arrive.
    /// </summary>
    sealed class Still : Component;

    [Fact]
    public void Each_pass_reaches_the_components_that_take_part_in_it_through_their_base_and_none_once_switched_off()
    {
        var journal = new List<string>();
        Recorder? updater = null;
        InheritedStepper? stepper = null;
        var runtime = WithScene(s =>
        {
            var o = s.Create("Buoy");
            o.Add(new Still());
            stepper = o.Add(new InheritedStepper { Journal = journal });
            updater = s.Create("Bell").Add(new Recorder { Journal = journal, Label = "bell" });
        });
        // This first tick gets the start callbacks out of the way, and the journal is then
        // cleared. A tick exactly one physics step long gives one step entry in the next round.
        runtime.Tick(Clock.PhysicsStep);
        journal.Clear();

        runtime.Tick(Clock.PhysicsStep);
        Assert.Equal(["step", "bell:update", "late"], journal);

        journal.Clear();
        stepper!.Enabled = false;
        updater!.Object.SetActive(false);
        runtime.Tick(Clock.PhysicsStep);
        // The stepper leaves no line as it is switched off because it does not record disabling.
        // No step, update or late entry follows from either component.
        Assert.Equal(["bell:disable"], journal);

        journal.Clear();
        stepper.Enabled = true;
        runtime.Tick(Clock.PhysicsStep);
        Assert.Equal(["step", "late"], journal);
    }

    [Fact]
    public void An_object_put_under_another_while_its_scene_is_built_is_called_once_and_goes_with_the_scene()
    {
        var journal = new List<string>();
        var runtime = new Runtime(new RuntimeOptions { RethrowCallbackErrors = true });
        runtime.Scenes.Register(0, "Quay", s =>
        {
            var hold = s.Create("Hold");
            var crate = s.Create("Crate");
            crate.Add(new Recorder { Journal = journal, Label = "crate" });
            // The crate begins as a root and is moved under another object before the build ends.
            // Left in the list of roots, it would be reached twice, once there and once as a
            // child.
            crate.Transform.SetParent(hold.Transform);
        });
        var first = FirstCrate(runtime);
        runtime.Tick(0.016f);
        Assert.Equal(["crate:create", "crate:enable", "crate:start", "crate:update"], journal);
        Assert.Equal(["Hold"], runtime.Scenes.Active!.Roots.Select(r => r.Name));

        // Loading the same scene again replaces the first one. If a list in the engine still held
        // the old crate, it would survive the collection and the weak reference would stay alive.
        runtime.Scenes.LoadNow(0);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(first.IsAlive);

        // Loads the scene and hands back just a weak reference. Kept from being inlined, it leaves
        // no strong reference to the crate in the test's own stack frame, which could otherwise
        // keep the crate from being collected.
        [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
        static WeakReference FirstCrate(Runtime runtime) => new(runtime.Scenes.LoadNow(0).Roots[0].Transform.Children[0].Object);
    }
}
