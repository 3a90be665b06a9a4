using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Input;
using Xiangqi.Platform.Logging;
using Xiangqi.Platform.Scene;
using Xiangqi.Platform.Tweening;

namespace Xiangqi.Platform.Hosting;

/// <summary>
/// The game's one loop. The backend calls <see cref="Frame"/> once per frame and then
/// <see cref="Draw"/>. A frame runs, in this order: the pointer (presses, drags, releases and the
/// clicks they make), the keys (<see cref="KeyHandlers"/>), the tweens and timers, the components'
/// first-frame and per-frame steps, then whatever listens to <see cref="FrameEnded"/>.
/// A failing handler is logged and reported through <see cref="Failed"/>; the frame goes on.
/// </summary>
public sealed class GameLoop
{
    private readonly List<Component> frameComponents = new();
    private readonly HashSet<IDrawable> failedDrawables = new(ReferenceEqualityComparer.Instance);
    private readonly Action routePointer;

    public GameLoop(PlatformServices services)
    {
        Services = services;
        services.MakeCurrent();
        Root = new Stage(this);
        Tweens.CallbackFailed += error => Failed?.Invoke(error);
        routePointer = RoutePointer;
    }

    public PlatformServices Services { get; }

    /// <summary>The root of the shown tree.</summary>
    public Stage Root { get; }

    public Tweener Tweens { get; } = new();

    public GameTime Time { get; } = new();

    public PointerRouter Pointer { get; } = new();

    /// <summary>Something a handler, a tween or a component threw (already logged).</summary>
    public event Action<Exception>? Failed;

    /// <summary>
    /// What the frame's keys go to, asked in order right after the pointer: the window's own keys,
    /// then the game's screen on top. Each handler reads the keys it wants.
    /// </summary>
    public List<Action<IKeyInput>> KeyHandlers { get; } = new();

    /// <summary>Runs at the end of every frame, after the components: the game's per-frame session work.</summary>
    public event Action<float>? FrameEnded;

    public void Frame(float deltaTime)
    {
        using var scene = Services.Enter(); // whatever this flow did before, the frame works for this scene
        Time.Advance(deltaTime);
        Guard("pointer handler", routePointer);
        RouteKeys();
        Tweens.Update(deltaTime);
        UpdateComponents(deltaTime);
        if (FrameEnded is { } frameEnded)
        {
            try { frameEnded(deltaTime); }
            catch (Exception error) { Report("end of frame failed", error); }
        }
    }

    /// <summary>The canvas of the draw walk (its switches are there for measuring).</summary>
    public FrameRecorder Recorder { get; } = new();

    /// <summary>Called now and then during the draw walk (a backend polls its input there during a long frame).</summary>
    public Action? Busy { get; set; }

    /// <summary>Walks of the tree made by <see cref="Record"/> since the start.</summary>
    public long DrawWalks { get; private set; }

    /// <summary>
    /// Walks the tree once and returns the frame's drawing: parents before children, siblings in
    /// order, inactive branches skipped, what cannot show dropped. Texts are measured by
    /// <paramref name="textMeasurer"/> (a rough rule without one).
    /// </summary>
    public FrameCommands Record(ICanvas? textMeasurer = null)
    {
        using var scene = Services.Enter();
        DrawWalks++;
        Recorder.Begin(new System.Numerics.Vector2(Root.CanvasWidth, Root.CanvasHeight), textMeasurer);
        DrawNode(Root, Recorder);
        return Recorder.End();
    }

    /// <summary>Draws the frame on the canvas, static art command by command.</summary>
    public void Draw(ICanvas canvas) => CommandPlayer.Play(Record(canvas).Commands, canvas);

    private void RoutePointer()
    {
        var input = Services.Pointer;
        var point = Root.Transform.ToCanvas(input.Position);
        Pointer.Route(Root, point, input.IsDown, input.WasPressed, input.WasReleased, input.WheelDelta);
    }

    private void RouteKeys()
    {
        var keys = Services.Keys;
        // By index: a handler may add or remove handlers.
        for (var i = 0; i < KeyHandlers.Count; i++) Guard("key handler", KeyHandlers[i], keys);
    }

    private void UpdateComponents(float deltaTime)
    {
        frameComponents.Clear();
        CollectActive(Root, frameComponents);
        // Components added during this pass wait for the next frame; removed or switched-off ones are skipped.
        foreach (var component in frameComponents)
        {
            if (component.IsDestroyed || !component.Node.ActiveInHierarchy || component.Node.Root != Root) continue;
            if (!component.Started)
            {
                component.Started = true;
                try { component.RunStart(); }
                catch (Exception error) { Report(component.GetType().Name + " first frame failed", error); }
                if (component.IsDestroyed || !component.Node.ActiveInHierarchy) continue;
            }
            // No label or closure made per component: a frame at rest allocates nothing here.
            try { component.RunUpdate(deltaTime); }
            catch (Exception error) { Report(component.GetType().Name + " frame failed", error); }
        }
        frameComponents.Clear();
    }

    private static void CollectActive(Node node, List<Component> into)
    {
        if (!node.Active) return;
        into.AddRange(node.Components);
        var children = node.Children;
        for (var i = 0; i < children.Count; i++) CollectActive(children[i], into);
    }

    private void DrawNode(Node node, FrameRecorder canvas)
    {
        if (!node.Active) return;
        Busy?.Invoke();
        var components = node.Components;
        for (var c = 0; c < components.Count; c++)
        {
            var component = components[c];
            if (component is not IDrawable drawable) continue;
            try
            {
                if (drawable is IStaticArt art) canvas.DrawStatic(art, node);
                else drawable.Draw(canvas);
            }
            catch (Exception error)
            {
                // Logged once: a broken drawable would otherwise fill the log every frame.
                if (failedDrawables.Add(drawable)) Report($"{component.GetType().Name} on '{node.Path}' failed to draw", error);
            }
        }
        if (node.Children.Count == 0) return;
        var clips = node.GetComponent<Mask>() is not null;
        if (clips) canvas.PushClip(HitArea.WorldRect(node));
        // By index: a drawable that adds or removes nodes must not break the pass.
        for (var i = 0; i < node.Children.Count; i++) DrawNode(node.Children[i], canvas);
        if (clips) canvas.PopClip();
    }

    private void Guard(string what, Action step)
    {
        try { step(); }
        catch (Exception error) { Report(what + " failed", error); }
    }

    private void Guard<T>(string what, Action<T> step, T argument)
    {
        try { step(argument); }
        catch (Exception error) { Report(what + " failed", error); }
    }

    private void Report(string what, Exception error)
    {
        PlatformLog.Write($"{what}: {error}");
        Failed?.Invoke(error);
    }
}
