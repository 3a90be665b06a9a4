namespace Xiangqi.Tests.Window;

/// <summary>Coarse measures of screenshots: how varied a picture is, how much two pictures differ.</summary>
public static class Pictures
{
    /// <summary>Distinct colours on every second pixel of every second row.</summary>
    public static int DistinctColours(PngImage image)
    {
        var colours = new HashSet<int>();
        for (var y = 0; y < image.Height; y += 2)
        for (var x = 0; x < image.Width; x += 2)
        {
            var (r, g, b, _) = image[x, y];
            colours.Add(r << 16 | g << 8 | b);
        }
        return colours.Count;
    }

    /// <summary>The share of pixels (sampled on a grid) whose colour differs clearly between two pictures of one size.</summary>
    public static double ChangedShare(PngImage before, PngImage after)
    {
        Assert.Equal((before.Width, before.Height), (after.Width, after.Height));
        int changed = 0, sampled = 0;
        for (var y = 0; y < before.Height; y += 3)
        for (var x = 0; x < before.Width; x += 3)
        {
            var (r0, g0, b0, _) = before[x, y];
            var (r1, g1, b1, _) = after[x, y];
            sampled++;
            if (Math.Abs(r0 - r1) + Math.Abs(g0 - g1) + Math.Abs(b0 - b1) > 30) changed++;
        }
        return (double)changed / sampled;
    }
}
