using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Desktop.Rendering;

/// <summary>
/// Clears the window for a new frame. Raylib clears the colour and the depth but leaves the stencil, which shares
/// its pixels with the depth, so software GL keeps the stencil bits of each pixel one by one; clearing the stencil
/// too lets it fill the buffer at full speed. The GL call is the one Raylib loaded for itself; where its library
/// does not share it, Raylib's own clear stands in.
/// </summary>
public static unsafe class ScreenClear
{
    private const uint ColorBufferBit = 0x4000;
    private const uint DepthBufferBit = 0x100;
    private const uint StencilBufferBit = 0x400;

    // Raylib keeps the GL entry point in a variable of its own, filled in when the window opens.
    private static readonly nint ClearEntryVariable = FindClearEntryVariable();

    /// <param name="colour">The colour to clear to; null leaves the colour as it is, for a frame that covers it all.</param>
    public static void Clear(Color? colour)
    {
        var clear = ClearEntryVariable == 0 ? null : *(delegate* unmanaged[Cdecl]<uint, void>*)ClearEntryVariable;
        if (clear == null)
        {
            Raylib.ClearBackground((colour ?? Color.Black).ToRaylib());
            return;
        }
        var mask = DepthBufferBit | StencilBufferBit;
        if (colour is { } c)
        {
            var bytes = c.ToRaylib();
            Rlgl.ClearColor(bytes.R, bytes.G, bytes.B, bytes.A);
            mask |= ColorBufferBit;
        }
        clear(mask);
    }

    private static nint FindClearEntryVariable() =>
        NativeLibrary.TryLoad(Raylib.NativeLibName, typeof(Raylib).Assembly, null, out var library)
        && NativeLibrary.TryGetExport(library, "glad_glClear", out var variable)
            ? variable
            : 0;
}
