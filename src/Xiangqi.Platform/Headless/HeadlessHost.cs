using System.Numerics;
using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Hosting;
using Xiangqi.Platform.Scene;
using Xiangqi.Platform.Tweening;

namespace Xiangqi.Platform.Headless;

/// <summary>
/// Runs the game loop without a window, for tests and tools: fixed frames (1/60 s unless
/// <see cref="FrameSeconds"/> says otherwise), a screen of a
/// fixed size, a seeded random source, a scripted pointer, keyboard and file drops, a clipboard in
/// memory, a frame-stepped work runner, a recording canvas (holding the last frame drawn) and a log
/// recorder. A handler that throws during a frame fails the test: the
/// exception is rethrown when the frame ends, unless <see cref="RethrowFailures"/> is off.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float FrameTime = 1f / 60;

    private readonly List<Exception> failures = new();

    public HeadlessHost(int screenWidth = 1080, int screenHeight = 2340, int seed = 1, IPictureSizes? pictures = null)
    {
        Display = new HeadlessDisplay(new Vector2(screenWidth, screenHeight));
        Random = new SeededRandom(seed);
        Work = new FrameSteppedWork(() => Loop!.Time);
        Loop = new GameLoop(new PlatformServices(Display, Pointer, Random, pictures ?? DefaultPictureSizes.Default) { Keys = Keys, Drops = Drops, Clipboard = Clipboard, Work = Work });
        Loop.Failed += failures.Add;
    }

    public GameLoop Loop { get; }
    public Stage Root => Loop.Root;
    public Tweener Tweens => Loop.Tweens;
    public HeadlessDisplay Display { get; }
    public ScriptedPointer Pointer { get; } = new();
    public ScriptedKeys Keys { get; } = new();
    public ScriptedDrops Drops { get; } = new();
    public MemoryClipboard Clipboard { get; } = new();
    public SeededRandom Random { get; }

    /// <summary>The work runner: work started in a frame is done a set number of frames later.</summary>
    public FrameSteppedWork Work { get; }
    public RecordingCanvas Canvas { get; } = new();
    public LogRecorder Log { get; } = new();

    /// <summary>Draw every frame into <see cref="Canvas"/> (off saves time in long runs).</summary>
    public bool DrawFrames { get; set; } = true;

    public bool RethrowFailures { get; set; } = true;

    /// <summary>Length of every frame run from now on; a slower machine's frame rate, say 1/20 s.</summary>
    public float FrameSeconds { get; set; } = FrameTime;

    public IReadOnlyList<Exception> Failures => failures;

    /// <summary>Seconds of game time run so far.</summary>
    public double Time => Loop.Time.Time;

    public void RunFrames(int count)
    {
        for (var i = 0; i < count; i++) RunFrame();
    }

    /// <summary>Runs whole frames until at least <paramref name="seconds"/> more game time has passed.</summary>
    public void RunSeconds(double seconds) => RunFrames((int)Math.Ceiling(seconds / FrameSeconds - 1e-4));

    /// <summary>Runs frames until the condition holds (checked after every frame); false when
    /// <paramref name="maxSeconds"/> pass first.</summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds = 10)
    {
        var end = Time + maxSeconds;
        while (!condition())
        {
            if (Time >= end) return false;
            RunFrame();
        }
        return true;
    }

    /// <summary>The node at a path below the root; fails loudly when there is none.</summary>
    public Node Get(string path) =>
        Root.Find(path) ?? throw new InvalidOperationException($"No node at '{path}'.");

    /// <summary>Taps the centre of the node at that path (see <see cref="TapAt"/>).</summary>
    public void Tap(string path, int holdFrames = 0) => TapAt(Get(path).WorldPosition, holdFrames);

    public void Tap(Node node, int holdFrames = 0) => TapAt(node.WorldPosition, holdFrames);

    /// <summary>Presses at a canvas point and releases there: in the same frame, or after holding it
    /// for <paramref name="holdFrames"/> frames. Runs those frames.</summary>
    public void TapAt(Vector2 canvasPoint, int holdFrames = 0)
    {
        var pixel = ToScreen(canvasPoint);
        Pointer.Press(pixel);
        for (var i = 0; i < holdFrames; i++) RunFrame();
        Pointer.Release(pixel);
        RunFrame();
    }

    /// <summary>Presses the key and runs the frame that sees it.</summary>
    public void PressKey(Key key)
    {
        Keys.Press(key);
        RunFrame();
    }

    /// <summary>Presses at one canvas point, moves in a straight line over <paramref name="frames"/> frames and releases at the other.</summary>
    public void Drag(Vector2 fromCanvas, Vector2 toCanvas, int frames = 10)
    {
        Pointer.Press(ToScreen(fromCanvas));
        RunFrame();
        for (var i = 1; i < frames; i++)
        {
            Pointer.MoveTo(ToScreen(Vector2.Lerp(fromCanvas, toCanvas, i / (float)frames)));
            RunFrame();
        }
        Pointer.Release(ToScreen(toCanvas));
        RunFrame();
    }

    public Vector2 ToScreen(Vector2 canvasPoint) => Root.Transform.ToScreen(canvasPoint);

    public void Dispose() => Log.Dispose();

    private void RunFrame()
    {
        Loop.Frame(FrameSeconds);
        Pointer.EndFrame();
        Keys.EndFrame();
        if (DrawFrames)
        {
            Canvas.Clear();
            Loop.Draw(Canvas);
        }
        if (RethrowFailures && failures.Count > 0)
        {
            var first = failures[0];
            failures.Clear();
            throw new InvalidOperationException($"A handler failed in frame {Loop.Time.FrameCount}: {first.Message}", first);
        }
    }
}
