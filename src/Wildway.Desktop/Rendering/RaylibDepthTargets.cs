using Raylib_cs;

namespace Wildway.Desktop.Rendering;

/// <summary>Depth-only framebuffers of the window's OpenGL; none when it has no depth textures or cannot complete the framebuffer.</summary>
public sealed class RaylibDepthTargets : IDepthTargets
{
    public IDepthTarget? Create(int size) => Framebuffer(size) is { } framebuffer ? new Target(framebuffer, size) : null;

    /// <summary>The map as raylib's texture mode takes it: its depth texture stands in for the colour one, which gives the size.</summary>
    public sealed class Target(RenderTexture2D framebuffer, int size) : IDepthTarget
    {
        public int Size { get; } = size;

        public RenderTexture2D Framebuffer { get; } = framebuffer;

        public void Dispose() => Unload(Framebuffer);
    }

    private static RenderTexture2D? Framebuffer(int size)
    {
        uint framebuffer = Rlgl.LoadFramebuffer();
        if (framebuffer == 0) return null;
        uint depth = Rlgl.LoadTextureDepth(size, size, false);
        if (depth != 0)
        {
            Rlgl.FramebufferAttach(framebuffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
            if (Rlgl.FramebufferComplete(framebuffer))
            {
                var texture = new Texture2D { Id = depth, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR32 };
                return new RenderTexture2D { Id = framebuffer, Texture = texture, Depth = texture };
            }
            Rlgl.UnloadTexture(depth);
        }
        Rlgl.UnloadFramebuffer(framebuffer);
        return null;
    }

    private static void Unload(RenderTexture2D framebuffer)
    {
        Rlgl.UnloadFramebuffer(framebuffer.Id);
        Rlgl.UnloadTexture(framebuffer.Depth.Id);
    }
}
