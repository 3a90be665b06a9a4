using System.Globalization;
using System.Numerics;
using Xiangqi.Platform.Drawing;

namespace Xiangqi.Tools.Render;

/// <summary>
/// bench frames: each screen of the game driven headless through the draw walk, with per frame
/// the commands drawn, the commands dropped for lying outside the canvas (and how many reached
/// the frame anyway), the painted area in canvas areas, the walks of the tree and the bytes the
/// frame's update and its draw walk allocate on the game's thread at rest; then, when a
/// display is there, the real window's frame rate and processor use on a few screens next to an
/// empty raylib window's.
/// </summary>
public static class BenchFramesCommand
{
    public const string Usage = "bench frames [--size 1469x918] [--screens home,game,...] [--seconds N] [--plain] [--headless-only] [--program PATH]";

    /// <summary>The default window on a 1920x1080 monitor: 16:10 at 85% of its height.</summary>
    public const string DefaultSize = "1469x918";

    /// <summary>Seconds each real window runs: the screen is reached and settles in the first half.</summary>
    private const int WindowSeconds = 16;

    public static int Run(string[] args)
    {
        var (width, height) = ParseSize(ToolArguments.Option(args, "--size") ?? DefaultSize);
        var screens = (ToolArguments.Option(args, "--screens") ?? string.Join(",", BenchScreens.Names)).Split(',');
        var seconds = ToolArguments.Option(args, "--seconds") is { } text ? ToolArguments.ParseCount(text, "seconds", 1) : 2;
        var plain = ToolArguments.Flag(args, "--plain");
        foreach (var screen in screens)
            if (!BenchScreens.Names.Contains(screen)) throw new ToolInputException($"no screen '{screen}'; screens: {string.Join(", ", BenchScreens.Names)}");

        Console.WriteLine($"Headless, {width}x{height}, {seconds} s per screen{(plain ? ", culling and static art off" : "")}:");
        Console.WriteLine("screen      commands  outside drawn  culled  painted areas  walks/frame  static art recorded/frame  bytes/update  bytes/walk");
        foreach (var screen in screens) MeasureHeadless(screen, width, height, seconds, plain);

        Console.WriteLine("(painted areas: the shapes' own areas in canvas areas, a static art or layer counting as its one picture)");
        if (ToolArguments.Flag(args, "--headless-only")) return 0;
        // --program: a packaged build (e.g. dist/.../xiangqi) instead of the one built beside the tools.
        return WindowBench.Run(width, height, WindowSeconds, ToolArguments.Option(args, "--program"));
    }

    private static void MeasureHeadless(string screen, int width, int height, int seconds, bool plain)
    {
        using var bench = new BenchScreens(width, height);
        bench.Scene.Stage.Loop.Recorder.Culling = !plain;
        bench.Scene.Stage.Loop.Recorder.Caching = !plain;
        bench.GoTo(screen);
        var loop = bench.Host.Loop;
        var canvas = new Vector2(bench.Host.Root.CanvasWidth, bench.Host.Root.CanvasHeight);
        var visible = Rect.FromCenter(Vector2.Zero, canvas);
        long commands = 0, outside = 0, culled = 0, recorded = 0, updateBytes = 0, walkBytes = 0;
        var painted = 0.0;
        // A second of walks first: static art is recorded in the first walk that meets it and counts as at rest after a while.
        for (var i = 0; i < 60; i++)
        {
            bench.Frame();
            loop.Record();
        }
        var walksBefore = loop.DrawWalks;
        var frames = seconds * 60;
        for (var i = 0; i < frames; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            bench.Frame();
            var updated = GC.GetAllocatedBytesForCurrentThread();
            var frame = loop.Record();
            walkBytes += GC.GetAllocatedBytesForCurrentThread() - updated;
            updateBytes += updated - before;
            var drawn = frame.Layered;
            commands += drawn.Count;
            culled += frame.Culled;
            recorded += frame.StaticArtsRecorded;
            foreach (var command in drawn)
                if (CommandBounds.Of(command) is { } bounds && !CommandBounds.Overlaps(bounds, visible)) outside++;
            painted += PaintedArea.Of(drawn, canvas);
        }
        var walks = loop.DrawWalks - walksBefore;
        if (Environment.GetEnvironmentVariable("AREA_DEBUG") is not null)
            foreach (var group in loop.Record().Layered.GroupBy(c => c is StaticArtCommand a ? a.Owner.GetType().Name : c is StaticLayerCommand l ? "layer " + string.Join(",", l.Parts.OfType<StaticArtCommand>().Select(p => p.Owner.GetType().Name).Distinct()) : c.GetType().Name))
                Console.WriteLine($"   {group.Key} x{group.Count()}: {PaintedArea.Of(group.ToList(), canvas):F2}");
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0,-10} {1,9:F0} {2,14:F0} {3,7:F0} {4,14:F2} {5,12:F2} {6,14:F2} {7,24:F0} {8,11:F0}",
            screen, commands / (double)frames, outside / (double)frames, culled / (double)frames, painted / frames, walks / (double)frames,
            recorded / (double)frames, updateBytes / (double)frames, walkBytes / (double)frames));
    }

    internal static (int Width, int Height) ParseSize(string text)
    {
        var parts = text.Split('x');
        if (parts.Length != 2) throw new ToolInputException($"--size wants WIDTHxHEIGHT, not '{text}'");
        return (ToolArguments.ParseCount(parts[0], "width", 100), ToolArguments.ParseCount(parts[1], "height", 100));
    }
}
