using System.Runtime.InteropServices;
using Raylib_cs;

namespace MoonlightLodge.Engine.Raylib;

/// <summary>
/// The few rlgl calls made once per vertex, bound as raw function pointers without the GC
/// transition of an ordinary P/Invoke: a frame makes tens of thousands of them, and they are
/// short calls that never call back into managed code.
/// </summary>
internal static unsafe class RlglCalls
{
    private static readonly IntPtr Library = NativeLibrary.Load("raylib", typeof(Rlgl).Assembly, null);

    public static readonly delegate* unmanaged[Cdecl, SuppressGCTransition]<float, float, float, void> Vertex3f =
        (delegate* unmanaged[Cdecl, SuppressGCTransition]<float, float, float, void>)NativeLibrary.GetExport(Library, "rlVertex3f");

    public static readonly delegate* unmanaged[Cdecl, SuppressGCTransition]<float, float, void> TexCoord2f =
        (delegate* unmanaged[Cdecl, SuppressGCTransition]<float, float, void>)NativeLibrary.GetExport(Library, "rlTexCoord2f");

    public static readonly delegate* unmanaged[Cdecl, SuppressGCTransition]<byte, byte, byte, byte, void> Color4ub =
        (delegate* unmanaged[Cdecl, SuppressGCTransition]<byte, byte, byte, byte, void>)NativeLibrary.GetExport(Library, "rlColor4ub");
}
