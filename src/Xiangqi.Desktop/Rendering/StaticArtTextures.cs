using System.Numerics;
using Raylib_cs;
using Xiangqi.Desktop.Window;
using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Hosting;
using Color = Raylib_cs.Color;

namespace Xiangqi.Desktop.Rendering;

/// <summary>
/// Static art kept as pictures. An art is drawn once into a picture of twice the window's
/// resolution, lined up with the window's pixels, and then drawn from it (filtered down, so its
/// edges are as smooth as with multisampling) until it is recorded anew, the window's scale changes,
/// or it comes to rest between pixels. Art at rest on whole pixels draws a sharp copy of that
/// picture filtered down once (the same pixels, a quarter of the memory), and the picture at twice
/// the resolution is dropped while no art needs it. Its texts are drawn straight on the window after its
/// picture (where nothing later covers them), so they stay as crisp as other text. A run of
/// static art flattened by the walk is drawn once into one picture of the window's resolution.
/// Pictures unused for a while are freed.
/// </summary>
internal sealed class StaticArtTextures : IDisposable
{
    private const int Supersample = 2;
    private const int Padding = 1;
    private const int MaxSide = 4096;
    /// <summary>Ticks (sixtieths of a second) a picture goes unused before it is freed.</summary>
    private const long UnusedFrames = 600;

    /// <summary>Ticks a picture at twice the resolution goes undrawn (its arts draw their sharp copies) before its texture is dropped.</summary>
    private const long UnusedSupersampledFrames = 60;

    /// <summary>
    /// A layer whose picture would hold more than this many drawing areas' worth of pixels (the
    /// result's veil reaching far beyond the window made one of 3935x3934, 62 MB) is not made: its
    /// parts are drawn one by one, as in the frames before it settles.
    /// </summary>
    private const float MaxLayerWindows = 4;

    /// <summary>Window pixels from which a part's picture is freed once its layer holds it.</summary>
    private const int LargePictureWindowPixels = 512 * 512;

    private readonly Dictionary<IStaticArt, ArtPicture> arts = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<IStaticArt, LayerPicture> layers = new(ReferenceEqualityComparer.Instance);
    /// <summary>The clock in sixtieths of a second, at the last frame: a screen at rest draws few frames, and its stale pictures must still go.</summary>
    private long frame;
    private long lastSweep;

    /// <summary>Textures done with during the frame, freed once its drawing is handed over (queued draws may still use them).</summary>
    private readonly List<RenderTexture2D> retired = new();

    /// <summary>Bytes of pictures freed since the heap last handed memory back.</summary>
    private long freedBytes;

    private const long ReturnedBytes = 4 << 20;

    private sealed class ArtPicture
    {
        public IReadOnlyList<DrawCommand>? Commands;
        public int Revision = -1;
        public List<DrawCommand> Body = new();
        public List<DrawCommand> Texts = new();
        public BodyKey? Key;
        public Rect BodyBounds;
        public SharedPicture? Picture;
        public Vector2 RenderedAt;
        public PixelRect RenderedViewport;
        public Vector2? LastSeenAt;
        public long LastUse;
        public bool TooLarge;

        /// <summary>Drawn from a picture not lined up with its pixels (it was moving); made anew once it holds still.</summary>
        public bool Unaligned;

        /// <summary>Its picture filtered down where it stands still, if it has one.</summary>
        public SharpPicture? Sharp;

        /// <summary>This frame draws <see cref="Sharp"/> rather than the shared picture.</summary>
        public bool DrawsSharp;
    }

    private readonly record struct SharedKey(BodyKey Body, int PhaseX, int PhaseY, PixelRect Viewport);

    private readonly Dictionary<SharedKey, SharedPicture> shared = new();

    private sealed class LayerPicture
    {
        public IReadOnlyList<DrawCommand> Parts = [];
        public RenderTexture2D Texture;
        public Vector2 Corner;
        public int Width, Height;
        public PixelRect Viewport;
        public long LastUse;

        /// <summary>Made from a part's picture that was not lined up with its pixels: made again next frame.</summary>
        public bool Provisional;

        /// <summary>When it was made (the clock of the frames).</summary>
        public long MadeAt;
    }

    public int Made { get; private set; }

    /// <summary>
    /// True when the last drawn frame showed an art from a picture not lined up with its pixels
    /// because it was moving, or from its picture at twice the resolution where it has just come to
    /// rest: the next frame draws the same commands and would be skipped, leaving it blurred or
    /// without its sharp copy; it must be drawn once more to get its sharp picture.
    /// </summary>
    public bool Unsettled { get; private set; }

    private bool unsettledThisFrame;

    /// <summary>
    /// Makes the pictures that the frame's static art has none of yet, before any picture is drawn:
    /// a software renderer paints a picture while the program goes on, but drawing it on the window
    /// waits until it is done, so made one after the other each picture would be waited for in turn.
    /// </summary>
    /// <remarks>Only the picture is made: where the art stands and what it is drawn from are left to <see cref="Ensure"/>, as on any frame.</remarks>
    public void MakeMissing(RaylibCanvas canvas, IReadOnlyList<DrawCommand> commands, int first)
    {
        for (var i = first; i < commands.Count; i++)
        {
            if (commands[i] is not StaticArtCommand art) continue;
            var picture = EntryOf(art);
            if (picture.Picture is null && picture.Key is not null && picture.Body.Count > 0)
                MakeShared(canvas, picture, art, CornerOf(canvas.Window, picture.BodyBounds, art.Offset));
        }
    }

    public void Draw(RaylibCanvas canvas, StaticArtCommand art)
    {
        var picture = Ensure(canvas, art, out _);
        Blit(canvas, picture, art);
        drawingArts.Add(picture);
    }

    public void Draw(RaylibCanvas canvas, StaticLayerCommand layer)
    {
        var owner = layer.Parts.OfType<StaticArtCommand>().First().Owner;
        var window = canvas.Window;
        // Parts an opaque backdrop later in the layer hides are neither drawn nor made into pictures.
        var shown = Occlusion.FirstShown(layer.Parts, canvas.CanvasArea);
        var parts = shown == 0 ? layer.Parts : layer.Parts.Skip(shown).ToList();
        var (corner, width, height) = Placement(window, layer.Bounds, 1);
        if (width * height == 0 || width > MaxSide || height > MaxSide || (long)width * height > MaxLayerWindows * window.Viewport.Width * window.Viewport.Height)
        {
            foreach (var part in parts) canvas.Draw(part);
            return;
        }
        if (layers.TryGetValue(owner, out var picture) && !picture.Provisional && picture.Viewport == window.Viewport && picture.Corner == corner
            && picture.Width == width && picture.Height == height && FrameCommands.SameParts(picture.Parts, layer.Parts))
        {
            picture.LastUse = frame;
            drawingLayers.Add(picture);
            BlitPicture(canvas, picture.Texture.Texture, width, height, corner, new Vector2(width, height), 1, 1);
            return;
        }
        foreach (var part in parts)
            if (part is StaticArtCommand art) Ensure(canvas, art, out _);
        // The texture is kept while the layer keeps its size: making one is dear for a software renderer.
        var texture = picture is not null && picture.Width == width && picture.Height == height ? picture.Texture : NewTexture(picture, width, height);
        var provisional = parts.Any(part => part is StaticArtCommand art && arts[art.Owner].Unaligned);
        // A layer made again soon after the last time (a board whose pieces move) keeps its parts' pictures.
        var settled = !provisional && (picture is null || frame - picture.MadeAt > UnusedFrames);
        picture = new LayerPicture
        {
            Parts = layer.Parts, Corner = corner, Width = width, Height = height, Viewport = window.Viewport, Texture = texture, Provisional = provisional,
            MadeAt = frame,
        };
        layers[owner] = picture;
        Made++;
        Render(canvas, picture.Texture, new RaylibCanvas.Target(true, new PixelRect(0, 0, width, height),
            window.Viewport with { X = window.Viewport.X - corner.X, Y = window.Viewport.Y - corner.Y }, window.Transform, corner), () =>
        {
            foreach (var part in parts)
                if (part is StaticArtCommand art) Blit(canvas, arts[art.Owner], art);
                else canvas.Draw(part);
        });
        if (settled) ReleaseLargePictures(parts);
        picture.LastUse = frame;
        drawingLayers.Add(picture);
        BlitPicture(canvas, picture.Texture.Texture, width, height, corner, new Vector2(width, height), 1, 1);
    }

    /// <summary>
    /// Frees the large pictures of a layer's parts once the layer holds them (a screen's backdrop at
    /// twice the window's resolution is as large as four windows): they are drawn again only when the
    /// layer must be made anew. Layers made again within a while keep them, so a game's board is not
    /// drawn anew at each move.
    /// </summary>
    private void ReleaseLargePictures(IReadOnlyList<DrawCommand> parts)
    {
        foreach (var part in parts)
        {
            if (part is not StaticArtCommand art || !arts.TryGetValue(art.Owner, out var picture) || picture.Picture is not { } large
                || large.Width * large.Height < LargePictureWindowPixels) continue;
            foreach (var (key, _) in shared.Where(entry => ReferenceEquals(entry.Value, large)).ToList()) shared.Remove(key);
            foreach (var other in arts.Values.Where(other => ReferenceEquals(other.Picture, large)))
            {
                other.Picture = null;
                DropSharp(other);
            }
            Free(large.TakeTexture());
        }
    }

    private RenderTexture2D NewTexture(LayerPicture? old, int width, int height)
    {
        if (old is not null) Free(old.Texture);
        var texture = PictureTextures.Load(width, height);
        Raylib.SetTextureFilter(texture.Texture, TextureFilter.Point);
        return texture;
    }

    /// <summary>The art's picture, found among the shared ones or drawn anew when it is missing or out of date.</summary>
    private ArtPicture Ensure(RaylibCanvas canvas, StaticArtCommand art, out bool redrawn)
    {
        redrawn = false;
        var picture = EntryOf(art);
        picture.LastUse = frame;
        if (picture.Body.Count == 0 || picture.Key is null)
        {
            DropSharp(picture);
            return picture;
        }
        var window = canvas.Window;
        var at = CornerOf(window, picture.BodyBounds, art.Offset);
        var still = picture.LastSeenAt == at;
        picture.LastSeenAt = at;
        var delta = at - picture.RenderedAt;
        var aligned = MathF.Abs(delta.X - MathF.Round(delta.X)) < 0.01f && MathF.Abs(delta.Y - MathF.Round(delta.Y)) < 0.01f;
        picture.Unaligned = false;
        if (picture.Picture is { } current && picture.RenderedViewport == window.Viewport && (aligned || !still || art.Owner.Stretches))
        {
            picture.Unaligned = !aligned && !art.Owner.Stretches;
            unsettledThisFrame |= picture.Unaligned;
            ChooseTexture(canvas, picture, art, at, still);
            return picture;
        }

        redrawn = MakeShared(canvas, picture, art, at);
        if (!picture.TooLarge) ChooseTexture(canvas, picture, art, at, still);
        return picture;
    }

    /// <summary>The art's entry, its commands split anew when they changed.</summary>
    private ArtPicture EntryOf(StaticArtCommand art)
    {
        if (!arts.TryGetValue(art.Owner, out var picture)) arts[art.Owner] = picture = new ArtPicture();
        if (picture.Revision != art.Revision || !ReferenceEquals(picture.Commands, art.Commands)) Split(picture, art);
        return picture;
    }

    /// <summary>
    /// Gives the art a picture lined up with the window's pixels where it stands now (<paramref name="at"/>):
    /// another art's, or a new one, then true. Too large for a picture, it gets none.
    /// </summary>
    private bool MakeShared(RaylibCanvas canvas, ArtPicture picture, StaticArtCommand art, Vector2 at)
    {
        var window = canvas.Window;
        var key = new SharedKey(picture.Key!, Phase(at.X), Phase(at.Y), window.Viewport);
        var made = false;
        if (!shared.TryGetValue(key, out var found))
        {
            found = Draw(canvas, picture, art.Offset, window, at);
            if (found is null)
            {
                picture.TooLarge = true;
                return false;
            }
            shared[key] = found;
            made = true;
        }
        (picture.Picture, picture.RenderedAt, picture.RenderedViewport, picture.TooLarge) = (found, at, window.Viewport, false);
        return made;
    }

    /// <summary>
    /// Decides what the art is drawn from this frame and makes sure that texture exists: its sharp
    /// copy when it rests unstretched at full opacity where its shared picture lands on whole
    /// pixels (made once it stands there a second frame, which is asked for), else the shared
    /// picture itself, drawn again if it was dropped.
    /// </summary>
    private void ChooseTexture(RaylibCanvas canvas, ArtPicture picture, StaticArtCommand art, Vector2 at, bool still)
    {
        var shown = picture.Picture!;
        shown.LastUse = frame;
        var corner = at + shown.CornerFromArt;
        var viewport = canvas.Window.Viewport;
        var sharpPlace = !art.Stretched && art.Alpha >= 1 && corner.X == MathF.Round(corner.X) && corner.Y == MathF.Round(corner.Y);
        if (picture.Sharp is { } sharp && !sharp.Shows(shown, corner, viewport))
        {
            Retire(sharp.Texture);
            picture.Sharp = null;
        }
        if (sharpPlace && picture.Sharp is null)
        {
            if (still)
            {
                picture.Sharp = SharpPicture.Make(shown, Supersampled(canvas, picture, shown), Supersample, corner, viewport);
                canvas.ReapplyClip();
            }
            else unsettledThisFrame = true;
        }
        picture.DrawsSharp = sharpPlace && picture.Sharp is not null;
        if (picture.DrawsSharp) return;
        Supersampled(canvas, picture, shown);
        shown.LastTextureUse = frame;
    }

    /// <summary>The shared picture's texture, drawn again just as it was made when it had been dropped.</summary>
    private RenderTexture2D Supersampled(RaylibCanvas canvas, ArtPicture picture, SharedPicture shown)
    {
        if (shown.Texture is { } kept) return kept;
        var (corner, width, height) = Placement(canvas.Window, Offset(picture.BodyBounds, shown.DrawnOffset), 1);
        var texture = DrawBody(canvas, picture.Body, shown.DrawnOffset, canvas.Window, corner, width, height);
        shown.Texture = texture;
        return texture;
    }

    private static int Phase(float pixel) => (int)MathF.Round((pixel - MathF.Floor(pixel)) * 64) % 64;

    private SharedPicture? Draw(RaylibCanvas canvas, ArtPicture picture, Vector2 offset, RaylibCanvas.Target window, Vector2 at)
    {
        var (corner, width, height) = Placement(window, Offset(picture.BodyBounds, offset), 1);
        if (width * height == 0 || width * Supersample > MaxSide || height * Supersample > MaxSide) return null;
        var texture = DrawBody(canvas, picture.Body, offset, window, corner, width, height);
        return new SharedPicture
        {
            Texture = texture, CornerFromArt = corner - at, Width = width, Height = height, DrawnAt = at, DrawnOffset = offset,
            LastUse = frame, LastTextureUse = frame,
        };
    }

    /// <summary>Draws a body, moved by <paramref name="offset"/>, into a new picture at twice the resolution whose upper left corner is the window pixel <paramref name="corner"/>.</summary>
    private RenderTexture2D DrawBody(RaylibCanvas canvas, List<DrawCommand> body, Vector2 offset, RaylibCanvas.Target window, Vector2 corner, int width, int height)
    {
        var texture = PictureTextures.Load(width * Supersample, height * Supersample);
        Raylib.SetTextureFilter(texture.Texture, TextureFilter.Bilinear);
        var ppu = window.Transform.PixelsPerUnit;
        var viewport = new PixelRect(
            Supersample * (window.Viewport.X - corner.X + offset.X * ppu),
            Supersample * (window.Viewport.Y - corner.Y - offset.Y * ppu),
            window.Viewport.Width * Supersample, window.Viewport.Height * Supersample);
        var transform = new CanvasTransform(window.Transform.ScreenSize * Supersample, window.Transform.CanvasWidth);
        Render(canvas, texture, new RaylibCanvas.Target(true, new PixelRect(0, 0, width * Supersample, height * Supersample), viewport, transform, corner),
            () => CommandPlayer.Play(body, canvas));
        Made++;
        return texture;
    }

    /// <summary>Texts go after the picture when no later shape of the art covers them; the rest is the picture's body.</summary>
    private static void Split(ArtPicture picture, StaticArtCommand art)
    {
        picture.Commands = art.Commands;
        picture.Revision = art.Revision;
        picture.Body = new List<DrawCommand>();
        picture.Texts = new List<DrawCommand>();
        var commands = art.Commands;
        for (var i = 0; i < commands.Count; i++)
        {
            if (commands[i] is TextCommand text && !art.Owner.Stretches && !CoveredLater(commands, i, CommandBounds.Of(text)!.Value)) picture.Texts.Add(text);
            else picture.Body.Add(commands[i]);
        }
        Rect? bounds = null;
        foreach (var command in picture.Body)
            if (CommandBounds.Of(command) is { } rect) bounds = bounds is { } sofar ? CommandBounds.Union(sofar, rect) : rect;
        picture.BodyBounds = bounds ?? default;
        picture.Key = picture.Body.Count > 0 ? new BodyKey(picture.Body) : null;
        picture.Picture = null;
    }

    private static bool CoveredLater(IReadOnlyList<DrawCommand> commands, int index, Rect bounds)
    {
        for (var i = index + 1; i < commands.Count; i++)
            if (commands[i] is not TextCommand && commands[i] is not (PushClipCommand or PopClipCommand)
                && CommandBounds.Of(commands[i]) is { } later && CommandBounds.Overlaps(later, bounds)) return true;
            else if (commands[i] is PushClipCommand or PopClipCommand) return true;
        return false;
    }

    private static void Blit(RaylibCanvas canvas, ArtPicture picture, StaticArtCommand art)
    {
        if (picture.Body.Count > 0)
        {
            if (picture is { DrawsSharp: true, Sharp: { } sharp, TooLarge: false })
            {
                var size = new Vector2(sharp.Source.Width, sharp.Source.Height);
                BlitPicture(canvas, sharp.Texture.Texture, sharp.Source.Width, sharp.Source.Height, sharp.Corner, size, 1, 1);
            }
            else if (picture.Picture is { Texture: { } texture } shown && !picture.TooLarge)
            {
                var window = canvas.Window;
                var at = CornerOf(window, picture.BodyBounds, art.Offset);
                var corner = at + shown.CornerFromArt;
                var size = new Vector2(shown.Width, shown.Height);
                if (art.Stretched)
                {
                    var pivot = new Vector2(window.Viewport.X, window.Viewport.Y) + window.Transform.ToScreen(art.Pivot);
                    corner = pivot + (corner - pivot) * Vector2.Abs(art.Stretch);
                    size *= Vector2.Abs(art.Stretch);
                }
                BlitPicture(canvas, texture.Texture, shown.Width, shown.Height, corner, size, art.Alpha, Supersample);
            }
            else CommandPlayer.Play(picture.Body, canvas, art.Offset, art.Alpha); // too large for a picture
        }
        if (!art.Stretched)
        {
            CommandPlayer.Play(picture.Texts, canvas, art.Offset, art.Alpha);
            return;
        }
        // The texts of a stretched art grow with it, still drawn crisp from their atlases.
        var stretch = Vector2.Abs(art.Stretch);
        foreach (var command in picture.Texts)
            if (command is TextCommand text)
                canvas.DrawText(text.Text, art.Pivot + (text.TopLeft + art.Offset - art.Pivot) * art.Stretch, text.FontSize * (stretch.X + stretch.Y) / 2,
                    text.Color with { A = text.Color.A * art.Alpha });
    }

    /// <summary>Draws a picture (premultiplied, drawn upside down by OpenGL) with its upper left corner at a window pixel.</summary>
    private static void BlitPicture(RaylibCanvas canvas, Texture2D texture, int width, int height, Vector2 windowCorner, Vector2 size, float alpha, int resolution)
    {
        var at = windowCorner - canvas.TargetOrigin;
        var source = new Rectangle(0, 0, width * resolution, -height * resolution);
        var fade = (byte)Math.Clamp(MathF.Round(alpha * 255), 0, 255);
        canvas.Blending.ForPictures();
        Raylib.DrawTexturePro(texture, source, new Rectangle(at.X, at.Y, size.X, size.Y), Vector2.Zero, 0, new Color(fade, fade, fade, fade));
    }

    /// <summary>Runs <paramref name="draw"/> into the texture, which ends up holding premultiplied colour.</summary>
    private static void Render(RaylibCanvas canvas, RenderTexture2D texture, RaylibCanvas.Target into, Action draw)
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.EndScissorMode();
        Raylib.BeginTextureMode(texture);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        canvas.BeginPicture(into);
        try { draw(); }
        finally
        {
            canvas.EndPicture();
            Raylib.EndTextureMode();
            canvas.ReapplyClip();
        }
    }

    private static Vector2 CornerOf(RaylibCanvas.Target window, Rect bounds, Vector2 offset) =>
        new Vector2(window.Viewport.X, window.Viewport.Y) + window.Transform.ToScreen(new Vector2(bounds.X + offset.X, bounds.Top + offset.Y));

    /// <summary>Whole window pixels around a canvas rectangle, with a pixel to spare on each side.</summary>
    private static (Vector2 Corner, int Width, int Height) Placement(RaylibCanvas.Target window, Rect bounds, int _)
    {
        var (topLeft, size) = window.Transform.ToScreen(bounds);
        topLeft += new Vector2(window.Viewport.X, window.Viewport.Y);
        var left = MathF.Floor(topLeft.X) - Padding;
        var top = MathF.Floor(topLeft.Y) - Padding;
        var right = MathF.Ceiling(topLeft.X + size.X) + Padding;
        var bottom = MathF.Ceiling(topLeft.Y + size.Y) + Padding;
        return (new Vector2(left, top), (int)Math.Max(0, right - left), (int)Math.Max(0, bottom - top));
    }

    private static Rect Offset(Rect rect, Vector2 by) => rect with { X = rect.X + by.X, Y = rect.Y + by.Y };

    /// <summary>Ends a drawn frame.</summary>
    public void EndFrame()
    {
        (Unsettled, unsettledThisFrame) = (unsettledThisFrame, false);
        (shownArts, drawingArts) = (drawingArts, shownArts);
        (shownLayers, drawingLayers) = (drawingLayers, shownLayers);
        drawingArts.Clear();
        drawingLayers.Clear();
        Sweep();
    }

    /// <summary>A frame that kept the last picture on screen: what it shows stays in use, and other pictures age and go.</summary>
    public void Rest()
    {
        frame = (long)(Raylib.GetTime() * 60);
        foreach (var art in shownArts)
        {
            art.LastUse = frame;
            if (art.Picture is not { } shown) continue;
            shown.LastUse = frame;
            if (!art.DrawsSharp) shown.LastTextureUse = frame;
        }
        foreach (var layer in shownLayers) layer.LastUse = frame;
        Sweep();
    }

    // The pictures drawn in the frame being drawn and in the frame on screen.
    private List<ArtPicture> shownArts = new(), drawingArts = new();
    private List<LayerPicture> shownLayers = new(), drawingLayers = new();

    /// <summary>Frees the pictures of art not drawn for a while (parked screens, destroyed nodes) and the textures at twice the resolution no art drew from lately.</summary>
    private void Sweep()
    {
        frame = (long)(Raylib.GetTime() * 60);
        FreeRetired();
        if (frame - lastSweep < 60) return;
        lastSweep = frame;
        foreach (var (owner, picture) in arts)
            if (frame - picture.LastUse > UnusedFrames) unusedArts.Add(owner);
        foreach (var owner in unusedArts)
        {
            DropSharp(arts[owner]);
            arts.Remove(owner);
        }
        unusedArts.Clear();
        foreach (var (key, picture) in shared)
        {
            if (frame - picture.LastUse > UnusedFrames) unusedPictures.Add(key);
            else if (frame - picture.LastTextureUse > UnusedSupersampledFrames) Free(picture.TakeTexture());
        }
        foreach (var key in unusedPictures)
        {
            Free(shared[key].TakeTexture());
            shared.Remove(key);
        }
        unusedPictures.Clear();
        foreach (var (owner, picture) in layers)
            if (frame - picture.LastUse > UnusedFrames) unusedArts.Add(owner);
        foreach (var owner in unusedArts)
        {
            Free(layers[owner].Texture);
            layers.Remove(owner);
        }
        unusedArts.Clear();
        FreeRetired();
        ReturnFreedMemory();
    }

    // Kept between sweeps, so that a screen at rest allocates nothing.
    private readonly List<IStaticArt> unusedArts = new();
    private readonly List<SharedKey> unusedPictures = new();

    private void DropSharp(ArtPicture picture)
    {
        if (picture.Sharp is { } sharp) Retire(sharp.Texture);
        picture.Sharp = null;
        picture.DrawsSharp = false;
    }

    private void Retire(RenderTexture2D texture) => retired.Add(texture);

    private void FreeRetired()
    {
        if (retired.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        foreach (var texture in retired) Free(texture);
        retired.Clear();
    }

    private void Free(RenderTexture2D? texture)
    {
        if (texture is not { } freed) return;
        freedBytes += 4L * freed.Texture.Width * freed.Texture.Height;
        Raylib.UnloadRenderTexture(freed);
    }

    /// <summary>Hands the memory of freed pictures back to the system once there is enough of it to matter.</summary>
    private void ReturnFreedMemory()
    {
        if (freedBytes < ReturnedBytes) return;
        NativeHeap.ReturnFreePages();
        freedBytes = 0;
    }

    public void Dispose()
    {
        FreeRetired();
        foreach (var picture in shared.Values) Free(picture.TakeTexture());
        foreach (var picture in arts.Values) DropSharp(picture);
        FreeRetired();
        foreach (var picture in layers.Values) Free(picture.Texture);
        arts.Clear();
        shared.Clear();
        layers.Clear();
    }
}
