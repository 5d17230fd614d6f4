using System.Runtime.InteropServices;

namespace WardDays.Desktop.Rendering;

/// <summary>
/// rlgl's framebuffer copy, which the C# bindings declare without its arguments: it copies a rectangle of the bound
/// read framebuffer to the bound draw framebuffer, pixel for pixel (no filtering), as depth needs.
/// </summary>
internal static partial class FramebufferBlit
{
    [LibraryImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    public static partial void Blit(int sourceX, int sourceY, int sourceWidth, int sourceHeight, int x, int y, int width, int height, int bufferMask);
}
