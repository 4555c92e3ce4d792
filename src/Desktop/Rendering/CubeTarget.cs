using Raylib_cs;

namespace Lowtide.Desktop.Rendering;

/// <summary>A cube image on the GPU with the framebuffer its faces are drawn through, one face at a time.</summary>
sealed class CubeTarget : IDisposable
{
    readonly uint framebuffer;
    readonly uint depth;

    public CubeTarget(int size)
    {
        Size = size;
        unsafe
        {
            Texture = Rlgl.LoadTextureCubemap(null, size, PixelFormat.UncompressedR8G8B8A8, 1);
        }

        framebuffer = Rlgl.LoadFramebuffer();
        depth = Rlgl.LoadTextureDepth(size, size, true);
        Rlgl.FramebufferAttach(framebuffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Renderbuffer, 0);
        Rlgl.FramebufferAttach(framebuffer, Texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.CubemapPositiveX, 0);
        Complete = Rlgl.FramebufferComplete(framebuffer);
        Rlgl.DisableFramebuffer();
    }

    public int Size { get; }
    public uint Texture { get; }

    /// <summary>Where the faces were last drawn from, in engine space.</summary>
    public System.Numerics.Vector3 DrawnFrom { get; set; }

    /// <summary>Whether the driver took the framebuffer; if not, nothing is drawn into the cube.</summary>
    public bool Complete { get; }

    /// <summary>Points the framebuffer at a face (OpenGL's order: +x, -x, +y, -y, +z, -z) and starts drawing into it.</summary>
    public void BeginFace(int glFace)
    {
        Rlgl.FramebufferAttach(framebuffer, Texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.CubemapPositiveX + glFace, 0);
        Raylib.BeginTextureMode(new RenderTexture2D
        {
            Id = framebuffer,
            Texture = new Texture2D { Id = Texture, Width = Size, Height = Size },
            Depth = new Texture2D { Id = depth, Width = Size, Height = Size },
        });
    }

    public void Dispose()
    {
        Rlgl.UnloadFramebuffer(framebuffer);
        Rlgl.UnloadTexture(Texture);
    }
}
