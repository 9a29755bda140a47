using System.Runtime.InteropServices;
using System.Text;
using Brindlewood.Engine;

namespace Brindlewood;

/// <summary>The window system's clipboard, through the SDL library the desktop window already runs on.</summary>
public sealed class SdlClipboard : IClipboard
{
    [DllImport("SDL2", EntryPoint = "SDL_SetClipboardText")]
    private static extern int SetClipboardText(byte[] utf8);

    public bool SetText(string text)
    {
        try
        {
            var bytes = Encoding.UTF8.GetBytes(text + "\0");
            return SetClipboardText(bytes) == 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            Log.Warning("No clipboard: " + e.Message);
            return false;
        }
    }
}
