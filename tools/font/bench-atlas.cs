#:package Raylib-cs@7.0.2
#:property AllowUnsafeBlocks=true
// How long the desktop window takes to rasterise a glyph atlas of the bundled font, by number of
// characters and pixel size: the cost of a text size's first frame, or of a new character.
// Needs a display: xvfb-run -a dotnet run tools/font/bench-atlas.cs
using System.Diagnostics;
using Raylib_cs;

var repo = Path.GetFullPath(Path.Combine(AppContext.GetData("EntryPointFileDirectoryPath") as string ?? ".", "..", ".."));
var fontFile = Path.Combine(repo, "assets", "fonts", "XiangqiKai-Regular.ttf");
var font = File.ReadAllBytes(fontFile);
// Common characters in code-point order stand in for a screen's texts.
var characters = Enumerable.Range(0x4E00, 0x9FA5 - 0x4E00).Where(c => c % 7 == 0).Take(600).ToArray();

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
Raylib.InitWindow(320, 240, "atlas bench");
if (!Raylib.IsWindowReady()) { Console.Error.WriteLine("no window: run under a display (xvfb-run -a)"); return 1; }

Console.WriteLine("characters  pixels  best of 5 (ms)  atlas");
foreach (var count in new[] { 20, 100, 300, 600 })
foreach (var size in new[] { 24, 48, 96 })
{
    var points = Enumerable.Range(0x20, 0x5F).Concat(characters.Take(count)).ToArray();
    var best = double.MaxValue;
    var atlas = "";
    for (var run = 0; run < 5; run++)
    {
        var clock = Stopwatch.StartNew();
        var loaded = Raylib.LoadFontFromMemory(".ttf", font, size, points, points.Length);
        best = Math.Min(best, clock.Elapsed.TotalMilliseconds);
        atlas = $"{loaded.Texture.Width}x{loaded.Texture.Height}";
        Raylib.UnloadFont(loaded);
    }
    Console.WriteLine($"{count,10}  {size,6}  {best,14:F1}  {atlas}");
}
Raylib.CloseWindow();
return 0;
