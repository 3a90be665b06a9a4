using System.Diagnostics;

namespace Xiangqi.Tools;

/// <summary>
/// `portraits generate [sprites-folder]`: paints every opponent's, endgame character's and
/// the player's portrait into Sprites/renjiHead/&lt;id&gt;.png, Sprites/canjuHead/&lt;filename&gt;.png
/// and Sprites/player.png. Needs ImageMagick and the LXGW WenKai font (Debian packages
/// imagemagick and fonts-lxgw-wenkai) at tool time only; the game just loads the pictures.
/// </summary>
public static class PortraitCommand
{
    private const string Font = "/usr/share/fonts/truetype/lxgw-wenkai/LXGWWenKai-Bold.ttf";

    public static int Run(string[] args)
    {
        if (args.Length < 1 || args[0] != "generate")
        {
            Console.Error.WriteLine("usage: portraits generate [sprites-folder]");
            return 2;
        }
        string sprites = args.Length > 1 ? args[1] : Path.Combine(RepositoryRoot.Find(), "assets", "Sprites");
        string? convert = Icons.ImageMagick.FindConvert();
        if (convert == null || !File.Exists(Font))
        {
            Console.Error.WriteLine("portraits: needs ImageMagick's convert and " + Font + " (apt-get install imagemagick fonts-lxgw-wenkai)");
            return 2;
        }

        var jobs = new List<(string path, PortraitStyle style)>();
        foreach (Info opponent in Utils.getRenjiInfos())
            jobs.Add((Path.Combine(sprites, "renjiHead", $"{opponent.id}.png"), PortraitStyles.ForOpponent(opponent)));
        foreach (Info endgame in Utils.getCanjuInfos())
            jobs.Add((Path.Combine(sprites, "canjuHead", $"{endgame.filename}.png"), PortraitStyles.ForEndgame(endgame)));
        jobs.Add((Path.Combine(sprites, "player.png"), PortraitStyles.ForPlayer()));

        Directory.CreateDirectory(Path.Combine(sprites, "renjiHead"));
        Directory.CreateDirectory(Path.Combine(sprites, "canjuHead"));
        int failures = 0;
        Parallel.ForEach(jobs, job =>
        {
            if (!Render(convert, job.style, job.path))
                Interlocked.Increment(ref failures);
        });

        long bytes = jobs.Sum(j => File.Exists(j.path) ? new FileInfo(j.path).Length : 0);
        Console.WriteLine($"portraits: {jobs.Count - failures} of {jobs.Count} written, {bytes / 1024} KiB");
        return failures == 0 ? 0 : 1;
    }

    // Paints the inside, cuts it to a disc, lays the frame and seal over it and keeps a small palette.
    // The drawings go on the command line: the distribution's policy refuses "@file" arguments.
    private static bool Render(string convert, PortraitStyle style, string output)
    {
        string size = $"{PortraitPainter.Size}x{PortraitPainter.Size}";
        int centre = PortraitPainter.Size / 2;
        var start = new ProcessStartInfo(convert) { RedirectStandardError = true };
        foreach (string argument in new[]
        {
            "-size", size, "xc:none", "-draw", PortraitPainter.PaintInside(style),
            "(", "-size", size, "xc:none", "-fill", "white", "-draw", $"circle {centre},{centre} {centre + PortraitPainter.InnerRadius},{centre}", ")",
            "-compose", "DstIn", "-composite", "-compose", "Over",
            "-draw", PortraitPainter.PaintFrame(style, Font),
            "-strip", "-dither", "None", "-colors", "96", "-depth", "8",
            "-define", "png:compression-level=9", "-define", "png:exclude-chunks=date,time", output,
        })
            start.ArgumentList.Add(argument);
        using Process process = Process.Start(start)!;
        string errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode == 0) return true;
        Console.Error.WriteLine($"portraits: {output}: {errors.Trim()}");
        return false;
    }

}
