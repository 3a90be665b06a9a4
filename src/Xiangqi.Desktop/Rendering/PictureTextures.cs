using Raylib_cs;
using Xiangqi.Platform.Logging;

namespace Xiangqi.Desktop.Rendering;

/// <summary>
/// Textures static art is drawn into: colour only. raylib's own render texture carries a depth
/// buffer as large as its colour, which drawing in 2D (depth test off) never reads; for pictures at
/// twice the window's resolution that was half their memory.
/// </summary>
internal static class PictureTextures
{
    public static unsafe RenderTexture2D Load(int width, int height)
    {
        var framebuffer = Rlgl.LoadFramebuffer();
        if (framebuffer == 0) return Raylib.LoadRenderTexture(width, height);
        Rlgl.EnableFramebuffer(framebuffer);
        var colour = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.FramebufferAttach(framebuffer, colour, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        var complete = Rlgl.FramebufferComplete(framebuffer);
        Rlgl.DisableFramebuffer();
        if (!complete)
        {
            Rlgl.UnloadFramebuffer(framebuffer);
            Rlgl.UnloadTexture(colour);
            PlatformLog.Write($"A {width}x{height} picture without depth could not be made; raylib's render texture is used.");
            return Raylib.LoadRenderTexture(width, height);
        }
        var texture = new Texture2D { Id = colour, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        return new RenderTexture2D { Id = framebuffer, Texture = texture, Depth = default };
    }
}
