using System.Runtime.InteropServices;

namespace Brindlewood.Engine.MonoGame;

/// <summary>
/// Waits until the GPU (or the software rasteriser's worker threads) has finished every command given so far:
/// glFinish, found through SDL, which MonoGame has already loaded with the GL context. Used before a frame is
/// read back and by the benchmark to time the pixel work apart. Without SDL or GL it does nothing.
/// </summary>
public static class GraphicsFinish
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void GlFinish();

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr GetProcAddress([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    private static GlFinish? _finish;
    private static bool _looked;

    /// <summary>Blocks until the frame so far is drawn. False if no glFinish could be found.</summary>
    public static bool Wait()
    {
        if (!_looked)
        {
            _looked = true;
            _finish = Find();
        }
        if (_finish == null) return false;
        _finish();
        return true;
    }

    private static GlFinish? Find()
    {
        foreach (var name in SdlNames())
        {
            if (!NativeLibrary.TryLoad(name, typeof(GraphicsFinish).Assembly, null, out var sdl)) continue;
            if (!NativeLibrary.TryGetExport(sdl, "SDL_GL_GetProcAddress", out var lookup)) continue;
            var proc = Marshal.GetDelegateForFunctionPointer<GetProcAddress>(lookup)("glFinish");
            return proc == IntPtr.Zero ? null : Marshal.GetDelegateForFunctionPointer<GlFinish>(proc);
        }
        return null;
    }

    private static string[] SdlNames() =>
        OperatingSystem.IsWindows() ? ["SDL2.dll"]
        : OperatingSystem.IsMacOS() ? ["libSDL2-2.0.0.dylib", "libSDL2.dylib"]
        : ["libSDL2-2.0.so.0", "libSDL2.so"];
}
