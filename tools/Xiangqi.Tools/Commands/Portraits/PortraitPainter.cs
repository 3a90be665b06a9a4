/*
 * Builds two drawings for a portrait as MVG text: the bust with its backdrop, and the frame with
 * the seal that goes over it once the bust is cut to a disc. Later shapes cover earlier ones, so
 * the order of the calls is the order of depth, from the hills to the fan. Each layer saves and
 * restores the pen with Push and Pop, while the small helpers for helmet and hair draw with the
 * pen their caller has set. Variation comes from the style and its seed alone, so the same style
 * gives the same text.
 */
namespace Xiangqi.Tools;

/// <summary>
/// Paints a bust in a round lacquer frame with a red name seal, in the manner of the
/// figures printed on old picture cards: flat colours, ink outlines, a misty range behind.
/// All coordinates are on a 200 by 200 canvas; the face sits at the centre.
/// </summary>
public static class PortraitPainter
{
    public const int Size = 200;
    /// <summary>
    /// The cut edge at 91 ends up under the frame, whose gold ring covers radii 90.5 to 97.5.
    /// </summary>
    public const int InnerRadius = 91;
    private const string Ink = "#2b1d14";
    private const string Gold = "#b8893b";
    private const string SealRed = "#a8281c";

    /// <summary>The drawing inside the frame; the renderer cuts it to <see cref="InnerRadius"/>.</summary>
    public static string PaintInside(PortraitStyle s)
    {
        var mvg = new Mvg(Size);
        // Only the backdrop draws from this generator. One more or one fewer call to it shifts the
        // values after it and so changes the hills of existing portraits.
        var random = new Random(s.Seed * 7919 + 17);

        Backdrop(mvg, s, random);
        BehindHead(mvg, s);
        Body(mvg, s);
        Face(mvg, s);
        FacialHair(mvg, s);
        HeadwearFront(mvg, s);
        if (s.Fan) FeatherFan(mvg);
        return mvg.ToString();
    }

    /// <summary>The frame and the name seal, drawn over the cut-out inside.</summary>
    public static string PaintFrame(PortraitStyle s, string font)
    {
        var mvg = new Mvg(Size);
        Frame(mvg);
        Seal(mvg, s, font);
        return mvg.ToString();
    }

    private static void Backdrop(Mvg mvg, PortraitStyle s, Random random)
    {
        // One unit wider than the cut, so that the disc's own soft edge is trimmed away.
        mvg.Push().NoStroke().Fill(s.Backdrop).Circle(100, 100, 92).Pop();
        // About half the seeds get a pale red disc, centred at x 44 to 63 and y 46 to 57. Its two
        // extra draws also move the hills that follow.
        if (random.Next(2) == 0)
            mvg.Push().NoStroke().Fill("#c8553d", 0.35).Circle(44 + random.Next(20), 46 + random.Next(12), 11).Pop();
        // The second range lies lower and is darker, which makes it look nearer.
        Mountains(mvg, random, 118, 0.10);
        Mountains(mvg, random, 134, 0.18);
    }

    private static void Mountains(Mvg mvg, Random random, int baseY, double inkShare)
    {
        var points = new List<string> { $"M 0 {baseY + 20}" };
        // Ten points, 22 apart, are each pushed right by 0 to 9, so they never run backwards.
        // Every other one lies 14 lower: with baseY 118, x 44 gives a y of 93 to 118 and x 22
        // gives 107 to 132.
        for (int x = 0; x <= 200; x += 22)
            points.Add($"L {x + random.Next(10)} {baseY - random.Next(26) + (x / 22 % 2) * 14}");
        points.Add("L 200 200 L 0 200 Z");
        mvg.Push().NoStroke().Fill(Ink, inkShare).Path(string.Join(' ', points)).Pop();
    }

    // Long hair, helmet flaps and scarf ribbons show behind the head and shoulders.
    private static void BehindHead(Mvg mvg, PortraitStyle s)
    {
        mvg.Push().Stroke(Ink, 2);
        // Headwear without a case here, such as the crown, has nothing hanging behind the head.
        switch (s.Headwear)
        {
            case Headwear.Buns or Headwear.HighBun:
                mvg.Fill(s.HairColour).Path("M 72 96 C 62 130 66 158 76 176 L 124 176 C 134 158 138 130 128 96 Z");
                break;
            case Headwear.Helmet or Headwear.PlumedHelmet:
                mvg.Fill(HelmetMetal(s)).Path("M 70 92 C 64 112 64 132 72 142 L 86 136 L 84 100 Z");
                mvg.Path("M 130 92 C 136 112 136 132 128 142 L 114 136 L 116 100 Z");
                break;
            case Headwear.ScholarScarf:
                mvg.Fill(ScarfCloth(s)).Path("M 122 80 C 134 96 132 118 142 140 L 134 144 C 126 120 124 100 116 86 Z");
                break;
            case Headwear.Headband:
                mvg.NoFill().Stroke(s.Trim, 5).Path("M 124 90 C 138 98 132 112 146 124");
                break;
        }
        // The pen is set again because the headband's ribbon leaves a wide one in the trim colour.
        // Women's hair comes later, with the headwear.
        if (!s.Woman)
            mvg.Stroke(Ink, 2).Fill(s.HairColour).Path("M 74 100 C 70 84 80 72 100 72 C 120 72 130 84 126 100 Z");
        mvg.Pop();
    }

    private static void Body(Mvg mvg, PortraitStyle s)
    {
        // The neck starts at y 124 and the face, drawn later, reaches down to 135, so the chin
        // hides the upper end.
        mvg.Push().Stroke(Ink, 2).Fill(s.Skin).Path("M 90 124 L 90 152 L 110 152 L 110 124 Z");
        // The hem lies at y 204, below the canvas, so its outline does not show.
        mvg.Fill(s.Robe).Path("M 14 204 C 20 164 54 150 86 147 L 114 147 C 146 150 180 164 186 204 Z");
        mvg.Fill("#efe6d2").Path("M 88 147 L 100 170 L 112 147 Z");
        // Both collar bands are laid in ink 9 wide and then in the trim colour 6 wide, which
        // leaves an ink edge of 1.5 on each side. Drawing both inks first lets the trims join
        // without a line between them.
        mvg.NoFill().Stroke(Ink, 9).Path("M 86 148 L 114 204").Path("M 114 148 L 101 172");
        mvg.Stroke(s.Trim, 6).Path("M 86 148 L 114 204").Path("M 114 148 L 101 172");
        if (s.Armour)
        {
            string metal = HelmetMetal(s);
            mvg.Stroke(Ink, 2).Fill(metal).Ellipse(46, 172, 28, 17).Ellipse(154, 172, 28, 17);
            mvg.NoFill().Stroke(Ink, 1.2);
            // A curve bends only halfway to its control point: for dy -6 it starts at y 166, aims
            // at 176 and sinks to 171.
            foreach (int dy in new[] { -6, 2, 10 })
                mvg.Path($"M 24 {172 + dy} Q 46 {182 + dy} 68 {172 + dy}").Path($"M 132 {172 + dy} Q 154 {182 + dy} 176 {172 + dy}");
            mvg.Stroke(Ink, 2).Fill(Gold).Circle(100, 188, 11).NoFill().Circle(100, 188, 6);
        }
        mvg.Pop();
    }

    private static void Face(Mvg mvg, PortraitStyle s)
    {
        // The ears are centred on the sides of the face, at x 75 and 125, and come first so that
        // the face covers their inner halves.
        mvg.Push().Stroke(Ink, 2).Fill(s.Skin).Ellipse(75, 106, 5, 8).Ellipse(125, 106, 5, 8).Ellipse(100, 104, 25, 31);
        if (s.Woman)
        {
            mvg.NoStroke().Fill("#e48d7e", 0.45).Ellipse(85, 115, 6, 3.5).Ellipse(115, 115, 6, 3.5);
            mvg.NoFill().Stroke(Ink, 1.8).Path("M 82 96 Q 89 91 96 95").Path("M 104 95 Q 111 91 118 96");
            // Fill writes the opacity each time, so the eyes are solid again after the faint
            // cheeks.
            mvg.NoStroke().Fill(Ink).Ellipse(90, 103, 4.5, 2.3).Ellipse(110, 103, 4.5, 2.3);
            mvg.NoFill().Stroke(Ink, 1.3).Path("M 100 106 L 98 114 L 102 114");
            mvg.NoStroke().Fill("#b5322a").Ellipse(100, 123, 4.5, 2.4);
            mvg.Fill(Gold).Stroke(Ink, 1).Circle(75, 121, 3).Circle(125, 121, 3);
        }
        else
        {
            mvg.NoFill().Stroke(Ink, 3.4);
            // Since y grows downwards, brows going from 91 at the outside to 97 at the nose look
            // like a frown.
            if (s.Fierce)
                mvg.Path("M 80 91 L 96 97").Path("M 104 97 L 120 91");
            else
                mvg.Path("M 81 95 Q 88 91 96 94").Path("M 104 94 Q 112 91 119 95");
            mvg.NoStroke().Fill(Ink).Ellipse(89, 103, 5, 2.4).Ellipse(111, 103, 5, 2.4);
            mvg.NoFill().Stroke(Ink, 1.6).Path("M 100 105 L 97 115 L 103 115");
            mvg.Stroke("#7a3a2a", 2).Path("M 93 124 Q 100 127 107 124");
        }
        mvg.Pop();
    }

    private static void FacialHair(Mvg mvg, PortraitStyle s)
    {
        // Leaving before Push keeps the saved pens balanced.
        if (s.Beard == Beard.None) return;
        mvg.Push().Stroke(Ink, 1.2).Fill(s.HairColour);
        switch (s.Beard)
        {
            case Beard.Goatee:
                mvg.Path("M 95 129 L 105 129 L 100 148 Z");
                break;
            case Beard.Long:
                mvg.Path("M 84 118 C 82 140 90 166 100 184 C 110 166 118 140 116 118 C 110 132 90 132 84 118 Z");
                break;
            case Beard.Full:
                mvg.Path("M 76 104 L 78 126 L 84 140 L 90 137 L 94 148 L 100 141 L 106 148 L 110 137 L 116 140 L 122 126 L 124 104 C 120 122 112 130 100 130 C 88 130 80 122 76 104 Z");
                break;
        }
        // The moustache goes with every kind of beard, on top of it.
        mvg.Path("M 100 118 C 94 117 87 119 83 126 C 89 122 95 122 100 121 C 105 122 111 122 117 126 C 113 119 106 117 100 118 Z");
        mvg.Pop();
    }

    /// <summary>
    /// Drawn after the face so that brims and hairlines cover the forehead.
    /// </summary>
    private static void HeadwearFront(Mvg mvg, PortraitStyle s)
    {
        mvg.Push().Stroke(Ink, 2);
        switch (s.Headwear)
        {
            case Headwear.Helmet:
                Helmet(mvg, s);
                break;
            case Headwear.PlumedHelmet:
                // Each plume is drawn twice along the same curve, ink 6 wide and then colour 3.5
                // wide, for an outline of 1.25 on each side. The helmet follows and hides the
                // roots.
                mvg.NoFill().Stroke(Ink, 6).Path("M 94 62 C 78 28 54 14 26 24").Path("M 106 62 C 122 28 146 14 174 24");
                mvg.Stroke("#c9a24a", 3.5).Path("M 94 62 C 78 28 54 14 26 24").Path("M 106 62 C 122 28 146 14 174 24");
                mvg.Stroke(Ink, 2);
                Helmet(mvg, s);
                break;
            case Headwear.Headband:
                mvg.Fill(s.HairColour).Circle(100, 66, 9);
                mvg.Fill(s.Trim).Path("M 74 86 Q 100 78 126 86 L 126 94 Q 100 86 74 94 Z");
                break;
            case Headwear.Crown:
                mvg.Fill(s.HairColour).Circle(100, 68, 9);
                mvg.Fill(Gold).RoundRect(90, 54, 110, 70, 3);
                mvg.NoFill().Stroke(Ink, 4).Path("M 78 62 L 122 58").Stroke(Gold, 2).Path("M 78 62 L 122 58");
                break;
            case Headwear.OfficialCap:
                mvg.Fill("#1a1614").Ellipse(100, 64, 15, 11);
                mvg.Path("M 73 94 C 72 72 80 66 100 66 C 120 66 128 72 127 94 Q 100 86 73 94 Z");
                mvg.Path("M 38 74 L 74 80 L 74 86 L 38 82 Z").Path("M 162 74 L 126 80 L 126 86 L 162 82 Z");
                break;
            case Headwear.ScholarScarf:
                mvg.Fill(ScarfCloth(s)).Path("M 72 94 C 68 64 84 54 100 54 C 116 54 132 64 128 94 Q 100 86 72 94 Z");
                mvg.NoFill().Stroke(Ink, 1.2).Path("M 86 60 Q 92 76 88 90").Path("M 100 55 L 100 88").Path("M 114 60 Q 108 76 112 90");
                break;
            case Headwear.Buns:
                // The hair goes first, so the buns, ribbons and pins lie over it.
                WomanHair(mvg, s);
                mvg.Stroke(Ink, 2).Fill(s.HairColour).Circle(80, 66, 12).Circle(120, 66, 12);
                mvg.Fill("#b33a2a").Circle(70, 74, 4).Circle(130, 74, 4);
                mvg.NoFill().Stroke(Gold, 2).Path("M 88 58 L 104 52").Path("M 112 58 L 96 52");
                break;
            case Headwear.HighBun:
                WomanHair(mvg, s);
                mvg.Stroke(Ink, 2).Fill(s.HairColour).Ellipse(100, 58, 14, 16);
                mvg.NoFill().Stroke(Gold, 2.5).Path("M 80 62 L 122 50").Path("M 122 50 L 124 70");
                mvg.Stroke(Ink, 1).Fill("#b33a2a").Circle(124, 72, 3.5).Fill(Gold).Circle(100, 44, 4);
                break;
        }
        mvg.Pop();
    }

    /// <summary>
    /// Expects the caller's ink pen for the bowl and brim, and leaves its own narrower pen and red
    /// fill behind, so a shape added after it must set both.
    /// </summary>
    private static void Helmet(Mvg mvg, PortraitStyle s)
    {
        mvg.Fill(HelmetMetal(s)).Path("M 71 94 C 70 58 130 58 129 94 Z");
        mvg.Fill(Gold).Path("M 69 92 Q 100 82 131 92 L 131 98 Q 100 88 69 98 Z");
        mvg.Path("M 100 76 L 106 84 L 100 92 L 94 84 Z");
        mvg.NoFill().Stroke(Ink, 2.5).Path("M 100 62 L 100 50");
        mvg.Stroke(Ink, 1.5).Fill("#b33a2a").Ellipse(100, 46, 6, 8);
    }

    /// <summary>
    /// Uses the caller's pen as well; the lower edge arches up to y 80 to leave the forehead free.
    /// </summary>
    private static void WomanHair(Mvg mvg, PortraitStyle s) =>
        mvg.Fill(s.HairColour).Path("M 74 102 C 68 66 132 66 126 102 C 120 86 110 80 100 82 C 90 80 80 86 74 102 Z");

    private static void FeatherFan(Mvg mvg)
    {
        mvg.Push().Stroke(Ink, 3).NoFill().Path("M 46 204 L 60 168");
        mvg.Stroke(Ink, 2).Fill("#f2eee4").Path("M 60 170 C 28 162 22 122 46 108 C 64 118 76 146 60 170 Z");
        mvg.NoFill().Stroke("#9c9384", 1.2);
        // The ribs spread from one point at the top of the handle to five tips inside the feather
        // shape.
        foreach (string tip in new[] { "34 128", "42 116", "52 118", "62 134", "38 146" })
            mvg.Path($"M 60 168 L {tip}");
        mvg.Pop();
    }

    private static void Frame(Mvg mvg)
    {
        mvg.Push().NoFill().Stroke(Ink, 2.5).Circle(100, 100, 90);
        // The ring is 7 wide around radius 94. The last ink circle reaches radius 99, just inside
        // the canvas's half width of 100.
        mvg.Stroke(Gold, 7).Circle(100, 100, 94);
        mvg.Stroke("#e0c27a", 1).Circle(100, 100, 94);
        mvg.Stroke(Ink, 2).Circle(100, 100, 98).Pop();
    }

    private static void Seal(Mvg mvg, PortraitStyle s, string font)
    {
        mvg.Push().Stroke("#6e150d", 1.5).Fill(SealRed).RoundRect(146, 146, 184, 184, 5);
        mvg.NoFill().Stroke("#f3e3c3", 1).RoundRect(149.5, 149.5, 180.5, 180.5, 3);
        // The x of 165 is the middle of the seal, from 146 to 184, but y is the text's baseline
        // and so lies below the middle.
        mvg.NoStroke().Fill("#f6ead0").Text(165, 175, font, 27, s.SealCharacter).Pop();
    }

    /// <summary>
    /// Taken from the seed and not from a random draw, so flaps, shoulder plates and bowl agree in
    /// colour. Seed 6, divisible by 3 and by 2, gets the first colour both here and for the scarf.
    /// </summary>
    private static string HelmetMetal(PortraitStyle s) => s.Seed % 3 == 0 ? "#8a8f91" : "#9a7438";
    private static string ScarfCloth(PortraitStyle s) => s.Seed % 2 == 0 ? "#e6e0d2" : "#5f6f80";
}
