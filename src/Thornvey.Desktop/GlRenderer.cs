using System.Runtime.InteropServices;

namespace Thornvey.Desktop;

/// <summary>
/// The GL renderer the window got, by name. On a software rasteriser (no GPU: the virtual screen, many laptops'
/// fallback) multisampling costs a quarter of the frame, so auto leaves it off there.
/// </summary>
internal static class GlRenderer
{
    private const uint GlRendererName = 0x1F01;

    private static readonly string[] SoftwareNames =
    {
        "llvmpipe", "softpipe", "swiftshader", "software", "lavapipe", "gdi generic", "basic render",
    };

    public static bool IsSoftware(string rendererName)
    {
        foreach (var n in SoftwareNames)
            if (rendererName.Contains(n, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    /// <summary>The current context's renderer name, or null when the GL library cannot be asked.</summary>
    public static unsafe string? Name()
    {
        foreach (var lib in Libraries())
        {
            if (!NativeLibrary.TryLoad(lib, out var handle)) continue;
            if (!NativeLibrary.TryGetExport(handle, "glGetString", out var fn)) continue;
            var get = (delegate* unmanaged<uint, byte*>)fn;
            var s = get(GlRendererName);
            if (s != null) return Marshal.PtrToStringUTF8((IntPtr)s);
        }
        return null;
    }

    private static IEnumerable<string> Libraries()
    {
        if (OperatingSystem.IsWindows()) yield return "opengl32.dll";
        else if (OperatingSystem.IsMacOS()) yield return "/System/Library/Frameworks/OpenGL.framework/OpenGL";
        else
        {
            yield return "libGL.so.1";
            yield return "libGL.so";
        }
    }
}
