using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;

namespace Talvane.Desktop.Host;

/// <summary>
/// Waits until the GPU has finished every draw issued so far (glFinish). Mesa's threaded software rasteriser can hand
/// back a render target's pixels while some of its tiles are still being drawn, so a picture read back for a
/// screenshot or a test would now and then have holes; waiting first makes every read whole.
/// </summary>
public static class GraphicsSync
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr GetProcAddress([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void Finish();

    private static Finish? _finish;
    private static bool _looked;

    /// <summary>Call on the thread whose GL context drew (MonoGame's main thread).</summary>
    public static void WaitForGpu()
    {
        if (!_looked)
        {
            _looked = true;
            _finish = Find();
        }
        _finish?.Invoke();
    }

    // through SDL, which MonoGame already loaded: it finds the entry point of whichever GL the context uses
    private static Finish? Find()
    {
        foreach (var name in new[] { "libSDL2-2.0.so.0", "SDL2.dll", "libSDL2-2.0.0.dylib", "libSDL2.so" })
        {
            if (!NativeLibrary.TryLoad(name, typeof(Game).Assembly, null, out var sdl)) continue;
            if (!NativeLibrary.TryGetExport(sdl, "SDL_GL_GetProcAddress", out var gpa)) continue;
            var proc = Marshal.GetDelegateForFunctionPointer<GetProcAddress>(gpa)("glFinish");
            return proc == IntPtr.Zero ? null : Marshal.GetDelegateForFunctionPointer<Finish>(proc);
        }
        return null;
    }
}
