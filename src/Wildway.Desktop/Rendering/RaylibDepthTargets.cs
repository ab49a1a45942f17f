using Raylib_cs;

namespace Wildway.Desktop.Rendering;

/// <summary>Depth-only framebuffers of the window's OpenGL; none when it has no depth textures or cannot complete the framebuffer.</summary>
public sealed class RaylibDepthTargets : IDepthTargets
{
    public IDepthTarget? Create(int size)
    {
        uint framebuffer = Rlgl.LoadFramebuffer();
        if (framebuffer == 0) return null;
        uint depth = Rlgl.LoadTextureDepth(size, size, false);
        if (depth != 0)
        {
            Rlgl.FramebufferAttach(framebuffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
            if (Rlgl.FramebufferComplete(framebuffer)) return new Target(framebuffer, depth, size);
            Rlgl.UnloadTexture(depth);
        }
        Rlgl.UnloadFramebuffer(framebuffer);
        return null;
    }

    /// <summary>The framebuffer as raylib's texture mode takes it: its depth texture stands in for the colour one, for the size.</summary>
    public sealed class Target(uint framebuffer, uint depth, int size) : IDepthTarget
    {
        public int Size { get; } = size;

        public RenderTexture2D Framebuffer { get; } = new()
        {
            Id = framebuffer,
            Texture = new Texture2D { Id = depth, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR32 },
            Depth = new Texture2D { Id = depth, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR32 },
        };

        public void Dispose()
        {
            Rlgl.UnloadFramebuffer(Framebuffer.Id);
            Rlgl.UnloadTexture(Framebuffer.Depth.Id);
        }
    }
}
