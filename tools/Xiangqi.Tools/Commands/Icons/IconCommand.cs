using System.Diagnostics;
using Xiangqi.Platform.Scene;

namespace Xiangqi.Tools.Icons;

/// <summary>
/// `icons generate [folder]`: the game's icon, its red general's piece as the home screen draws it
/// (the piece art's own drawing, written as vector graphics), painted with ImageMagick into
/// xiangqi-N.png for each size, xiangqi.ico and xiangqi.icns (default folder: assets/icons). The
/// same bytes on every run: the drawing is fixed and the PNGs carry no dates.
/// </summary>
public static class IconCommand
{
    public static readonly int[] Sizes = [16, 24, 32, 48, 64, 128, 256, 512];
    private const int MasterPixels = 1024;

    public static int Run(string[] args)
    {
        if (args.Length is < 1 or > 2 || args[0] != "generate") throw new ToolInputException("usage: icons generate [folder]");
        var root = RepositoryRoot.Find();
        var folder = args.Length > 1 ? Path.GetFullPath(args[1]) : Path.Combine(root, "assets", "icons");
        var convert = ImageMagick.FindConvert() ?? throw new ToolInputException("needs ImageMagick's convert (apt-get install imagemagick)");
        var font = Path.Combine(root, "assets", "fonts", "XiangqiKai-Regular.ttf");
        Directory.CreateDirectory(folder);

        var master = Path.Combine(Path.GetTempPath(), $"xiangqi-icon-{Environment.ProcessId}.png");
        try
        {
            ImageMagick.Run(convert, "-size", $"{MasterPixels}x{MasterPixels}", "xc:none", "-draw", PieceDrawing(font), "-depth", "8", master);
            var pictures = new List<(int Size, byte[] Png)>();
            foreach (var size in Sizes)
            {
                var file = Path.Combine(folder, $"xiangqi-{size}.png");
                ImageMagick.Run(convert, master, "-filter", "Lanczos", "-resize", $"{size}x{size}", "-strip", "-depth", "8",
                    "-define", "png:compression-level=9", "-define", "png:exclude-chunks=date,time", file);
                pictures.Add((size, File.ReadAllBytes(file)));
            }
            File.WriteAllBytes(Path.Combine(folder, "xiangqi.ico"), IconFiles.Ico(pictures.Where(p => p.Size <= 256).ToList()));
            File.WriteAllBytes(Path.Combine(folder, "xiangqi.icns"), IconFiles.Icns(pictures));
        }
        finally
        {
            File.Delete(master);
        }
        Console.WriteLine($"icons: {Sizes.Length} PNGs ({string.Join(", ", Sizes)} px), xiangqi.ico and xiangqi.icns in {folder}");
        return 0;
    }

    /// <summary>The home screen's red general (帥), drawn by its own art onto a square just wider than the piece and its shadow.</summary>
    public static string PieceDrawing(string font)
    {
        var piece = new Node("icon");
        var art = piece.AddComponent(new BigPieceArt { Glyph = "帥" });
        // Red ink, the art's default. Its shadow reaches 16 units right of and 22 below the rim; the square keeps it whole.
        var across = 2 * (art.Radius + 24);
        var canvas = new MvgCanvas(MasterPixels, across, font);
        art.Draw(canvas);
        return canvas.ToString();
    }
}
