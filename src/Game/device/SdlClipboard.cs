/*
 * Puts text on the system clipboard by binding SDL's own function at run time. The first SetText
 * searches the library names and keeps the outcome, found or not, so later calls go straight to
 * the delegate or return false.
 */
using System.Runtime.InteropServices;
using System.Text;
using Brindlewood.Engine;

namespace Brindlewood;

/// <summary>The window system's clipboard, through the SDL library the desktop window already runs on.</summary>
public sealed class SdlClipboard : IClipboard
{
    // The names SDL goes by beside the game on each desktop.
    private static readonly string[] LibraryNames = ["libSDL2-2.0.so.0", "libSDL2.so", "SDL2.dll", "libSDL2-2.0.0.dylib", "libSDL2.dylib", "SDL2"];

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int SetClipboardText(byte[] utf8);

    /// <summary>
    /// Null before the search and also after a failed one; _looked tells the two apart, so a
    /// failure is searched and logged once.
    /// </summary>
    private SetClipboardText? _set;
    private bool _looked;

    public bool SetText(string text)
    {
        if (!_looked)
        {
            _looked = true;
            _set = Find();
        }
        if (_set == null) return false;
        // SDL reads a C string, so the UTF-8 bytes need the closing zero byte; it answers 0 for
        // success.
        return _set(Encoding.UTF8.GetBytes(text + "\0")) == 0;
    }

    private static SetClipboardText? Find()
    {
        foreach (var name in LibraryNames)
        {
            if (!NativeLibrary.TryLoad(name, typeof(SdlClipboard).Assembly, null, out var lib)) continue;
            if (NativeLibrary.TryGetExport(lib, "SDL_SetClipboardText", out var fn))
                return Marshal.GetDelegateForFunctionPointer<SetClipboardText>(fn);
        }
        Log.Warning("No clipboard: the window's SDL library was not found");
        return null;
    }
}
