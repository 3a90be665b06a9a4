/*
 * Pins down when the host calls a component's OnCreate, OnStart, OnUpdate and OnDestroy. Probe
 * writes each call into a shared list, so one comparison checks both which calls came and in what
 * order. Spawner runs an action once from inside an update, to add a component or throw in the
 * middle of a frame. Each test runs whole frames and compares the list.
 */
using Xiangqi.Platform.Headless;
using Xiangqi.Platform.Scene;

namespace Xiangqi.Tests.Platform;

public class ComponentLifecycleTests
{
    private sealed class Probe(List<string> log, string name) : Component
    {
        protected override void OnCreate() => log.Add($"{name} create");
        protected override void OnStart() => log.Add($"{name} start");
        protected override void OnUpdate(float deltaTime) => log.Add($"{name} update");
        protected override void OnDestroy() => log.Add($"{name} destroy");
    }

    [Fact]
    public void Created_when_added_started_at_its_first_active_frame_then_updated_every_frame_until_destroyed()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var node = new Node("n");
        host.Root.AddChild(node);

        node.AddComponent(new Probe(log, "a"));
        Assert.Equal(new[] { "a create" }, log);

        // The first frame both starts and updates the component, so two frames give one start and
        // two updates. The frame after Destroy must add nothing more.
        host.RunFrames(2);
        node.Destroy();
        host.RunFrames(1);

        Assert.Equal(new[] { "a create", "a start", "a update", "a update", "a destroy" }, log);
    }

    [Fact]
    public void Components_of_inactive_nodes_neither_start_nor_update_and_start_once_switched_on()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var panel = new Node("panel") { Active = false };
        var child = new Node("child");
        panel.AddChild(child);
        host.Root.AddChild(panel);
        // The child is active itself; its inactive parent is what holds it back. Creation does not
        // wait for that and is logged at once.
        child.AddComponent(new Probe(log, "child"));

        host.RunFrames(3);
        Assert.Equal(new[] { "child create" }, log);

        panel.Active = true;
        host.RunFrames(1);
        panel.Active = false;
        host.RunFrames(2);
        // One active frame gives the start and a single update; the two frames after switching off
        // add nothing.
        Assert.Equal(new[] { "child create", "child start", "child update" }, log);
    }

    [Fact]
    public void Detached_nodes_do_not_run_and_a_component_added_during_a_frame_waits_for_the_next()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var template = new Node("template");
        // The template is never put under the root, so its creation is the only line it may leave.
        template.AddComponent(new Probe(log, "template"));
        var node = new Node("n");
        host.Root.AddChild(node);
        // The action runs during the first frame's updates: "late create" appears in that frame,
        // but start and update come with the second.
        node.AddComponent(new Spawner(() => node.AddComponent(new Probe(log, "late"))));

        host.RunFrames(1);
        Assert.Equal(new[] { "template create", "late create" }, log);
        host.RunFrames(1);
        Assert.Equal(new[] { "template create", "late create", "late start", "late update" }, log);
    }

    [Fact]
    public void A_component_that_throws_is_logged_and_the_others_keep_running()
    {
        // With rethrowing left on, RunFrames would itself throw and the second frame would not be
        // reached.
        using var host = new HeadlessHost { RethrowFailures = false };
        var log = new List<string>();
        var node = new Node("n");
        host.Root.AddChild(node);
        node.AddComponent(new Spawner(() => throw new InvalidOperationException("boom")));
        node.AddComponent(new Probe(log, "b"));

        host.RunFrames(2);

        // The count of two includes the frame in which the component ahead of it threw.
        Assert.Equal(2, log.Count(line => line == "b update"));
        Assert.Single(host.Failures);
        Assert.Contains(host.Log.Lines, line => line.Contains("boom"));
    }

    private sealed class Spawner(Action once) : Component
    {
        private bool done;

        protected override void OnUpdate(float deltaTime)
        {
            if (done) return;
            // Set before the action runs, so an action that throws is not repeated in the next
            // frame and leaves a single failure.
            done = true;
            once();
        }
    }
}
