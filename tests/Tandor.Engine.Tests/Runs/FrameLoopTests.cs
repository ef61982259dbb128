/*
 * Pins down the rules of a run: the order of phases in a tick, when waits and routines end, how
 * scenes replace each other, and how time and input are shared out over ticks. Many of the tests
 * queue work on a probe, advance the host and compare the texts gathered in seen. The test
 * framework makes a new instance for each case, so host and seen start afresh.
 */
namespace Tandor.Engine.Tests;

public sealed class FrameLoopTests : IDisposable
{
    private readonly HeadlessHost host = new([new("One", () => _ = new SceneObject("A")), new("Two", () => _ = new SceneObject("B"))]);
    private readonly List<string> seen = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_tick_runs_its_phases_in_order_and_starts_what_it_made_before_drawing()
    {
        var probe = Probe.Create(seen.Add);
        probe.After(Wait.EndOfFrame, () => seen.Add("end"));
        // This wait ends after the frame step, so the new probe is too late for this tick's
        // physics and frame. It starts before drawing, but its late step does not run in this tick
        // either.
        probe.After(Wait.Frame, () => Probe.Create(step => seen.Add("new " + step)));
        // A clip one tick long ends within the first tick, so its end event falls between frame
        // and late.
        probe.Owner.Add<Animator>().State("Clip", Time.Delta).AtEnd(() => seen.Add("event"));

        host.Run.Tick(() => seen.Add("draw"));

        Assert.Equal(["create", "start", "physics", "frame", "new create", "event", "late", "new start", "draw", "end"], seen);
    }

    [Fact]
    public void Objects_step_in_order_of_making_even_when_started_later()
    {
        // Hidden before any tick, this probe starts only in the second one, yet from then on its
        // steps come before those of the probe that started earlier.
        var first = Probe.Create(step => seen.Add("first " + step)).Owner.SetActive(false);
        Probe.Create(step => seen.Add("second " + step));
        host.Tick();
        first.SetActive(true);
        seen.Clear();

        host.Tick();

        Assert.Equal(["first start", "first physics", "second physics"], seen.Take(3));
    }

    /// <summary>
    /// At 60 ticks a second, 0.1 seconds is 6 ticks, and a tween of three deltas ends in tick 3.
    /// The inner end-of-frame wait is asked for at the end of tick 1 and so ends in tick 2, not at
    /// once.
    /// </summary>
    [Fact]
    public void Waits_end_in_the_ticks_that_the_rules_rely_on()
    {
        var probe = Probe.Create();
        probe.After(Wait.Seconds(0.1f), () => seen.Add($"seconds {Time.Ticks}"));
        probe.After(Wait.EndOfFrame, () => probe.After(Wait.EndOfFrame, () => seen.Add($"second end {Time.Ticks}")));
        probe.After(Wait.For(Tween.Over(3 * Time.Delta, _ => { })), () => seen.Add($"nested {Time.Ticks}"));

        host.Tick(10);

        Assert.Equal(["second end 2", "nested 3", "seconds 6"], seen);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_routine_ends_with_its_object_and_cleans_up(bool destroy)
    {
        var parent = new SceneObject("Parent");
        Probe.Create(parent: parent).StartRoutine(Steps());

        // The change is made to the parent and must reach the routine on its child. Showing the
        // parent again must not let the routine resume.
        if (destroy)
            parent.Destroy();
        else
            parent.SetActive(false).SetActive(true);
        host.Tick(2);

        Assert.Equal(["cleaned up"], seen);

        IEnumerator<Wait> Steps()
        {
            // C# runs a finally block on disposal only if the iterator has entered its try, so the
            // clean-up also shows that the routine had taken its first step.
            try
            {
                yield return Wait.Frame;
                seen.Add("went on");
            }
            finally
            {
                seen.Add("cleaned up");
            }
        }
    }

    [Fact]
    public void An_exception_is_reported_and_the_rest_of_the_tick_still_runs()
    {
        Probe.Create().After(Wait.Frame, () => throw new InvalidDataException());
        Probe.Create(seen.Add);

        // The exception comes out of Tick only after the other probe has gone through to its late
        // step.
        Assert.Throws<InvalidDataException>(() => host.Tick());
        Assert.Equal("late", seen[^1]);
    }

    [Fact]
    public void A_scene_loaded_alone_replaces_all_but_the_lasting_objects()
    {
        new SceneObject("Manager").KeepAcrossScenes();
        Scenes.Load("One");
        Scenes.LoadOnTop("Two");
        host.Tick();
        // Lasting objects are listed after those of the loaded scenes, although the manager was
        // made first.
        Assert.Equal(["A", "B", "Manager"], Scenes.All().Select(item => item.Name));

        Scenes.Unload("Two");
        host.Tick();
        Assert.Equal(["A", "Manager"], Scenes.All().Select(item => item.Name));

        Scenes.Load("Two");
        host.Tick();
        Assert.Equal(["B", "Manager"], Scenes.All().Select(item => item.Name));
    }

    [Fact]
    public void Two_runs_share_no_state()
    {
        var counter = new PerRun<int>(() => 5);
        counter.Value++;

        // Creating a host makes its run current, so the counter begins again at 5 there, while the
        // first run keeps its 6.
        using var other = new HeadlessHost();
        Assert.Equal(5, counter.Value);

        host.Run.MakeCurrent();
        Assert.Equal(6, counter.Value);
    }

    [Fact]
    public void A_trigger_acts_in_the_next_animator_phase_or_not_at_all()
    {
        var animator = new SceneObject("Door").Add<Animator>();
        animator.State("Shut");
        animator.State("Opening", 0.1f).On("Open", "Shut").Then("Open");
        animator.State("Open");
        animator.State("Closing", 0.1f).On("Close", "Open");

        animator.SetTrigger("Open");
        Assert.Equal("Shut", animator.CurrentState);
        host.Tick();
        Assert.Equal("Opening", animator.CurrentState);

        // Closing can be entered only from Open, and the animator is still in Opening, so the
        // trigger is dropped. Had it been kept, the 20 ticks, well past the 6 that Opening lasts,
        // would have led on to Closing.
        animator.SetTrigger("Close");
        host.Tick(20);
        Assert.Equal("Open", animator.CurrentState);
    }

    [Fact]
    public void Changing_parent_keeps_the_place_in_the_world()
    {
        var parent = new SceneObject("Parent").At(3, 1, 2).Scaled(2).Turned(90);
        var child = new SceneObject("Child").At(5, 7, -1).Turned(30);

        // The child's local values have to make up for the parent's: under a parent scaled by 2, a
        // local scale of 0.5 keeps the world scale at 1.
        child.SetParent(parent);

        Assert.Equal((new Vector3(5, 7, -1), 30f), (child.Position, child.Rotation));
        Assert.Equal(1, child.WorldScale.X, 4);
    }

    [Theory]
    [InlineData(20)]
    [InlineData(60)]
    [InlineData(144)]
    public void Any_frame_rate_gives_sixty_ticks_a_second(int framesPerSecond)
    {
        var clock = new TickClock();

        // At 20 frames a second a frame owes 3 ticks on average; at 144 many frames owe none.
        // Rounding in the frame times must not add or lose a tick over the ten seconds.
        Assert.Equal(600, Enumerable.Range(0, framesPerSecond * 10).Sum(_ => clock.Advance(1.0 / framesPerSecond)));
    }

    [Fact]
    public void Input_that_arrives_within_one_frame_is_spread_so_that_all_of_it_is_seen()
    {
        Probe.Create(step =>
        {
            if (step == "frame")
                seen.Add($"{(Input.WentDown(Key.Up) ? "key " : "")}{(Input.Touches is [var touch] ? touch.Phase : "")}");
        });
        var input = host.Run.Input;
        input.KeyDown(Key.Up);
        input.KeyUp(Key.Up);
        input.KeyDown(Key.Up);
        input.PointerDown(new(10, 10));
        input.PointerMove(new(90, 10));
        input.PointerUp(new(90, 10));

        // The second key press waits for the second tick, which it shares with the start of the
        // touch. Moving and lifting then take a tick each, and the fifth shows that nothing is
        // left over.
        host.Tick(5);

        Assert.Equal(["key ", "key Began", "Moved", "Ended", ""], seen);
    }
}
