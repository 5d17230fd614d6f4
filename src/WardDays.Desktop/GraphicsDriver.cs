using System.Runtime.InteropServices;

namespace WardDays.Desktop;

/// <summary>What OpenGL draws with, read from the driver once a window (and its context) exists.</summary>
internal static partial class GraphicsDriver
{
    private const uint GlRenderer = 0x1F01;

    /// <summary>The renderer's name, e.g. "llvmpipe (LLVM 15.0.6, 256 bits)"; empty when it cannot be read.</summary>
    public static string RendererName()
    {
        try
        {
            var name = glGetString(GlRenderer);
            return name == IntPtr.Zero ? "" : Marshal.PtrToStringUTF8(name) ?? "";
        }
        catch (DllNotFoundException)
        {
            return "";
        }
        catch (EntryPointNotFoundException)
        {
            return "";
        }
    }

    /// <summary>Mesa's software rasterisers: every sample is computed by the CPU, so multisampling costs a lot.</summary>
    public static bool IsSoftware(string rendererName) =>
        rendererName.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
        || rendererName.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
        || rendererName.Contains("software", StringComparison.OrdinalIgnoreCase);

    /// <summary>Waits until the driver has done everything it was asked to (for timing the parts of a frame).</summary>
    public static void Finish() => glFinish();

    [LibraryImport("libGL.so.1")]
    private static partial IntPtr glGetString(uint name);

    [LibraryImport("libGL.so.1")]
    private static partial void glFinish();
}
