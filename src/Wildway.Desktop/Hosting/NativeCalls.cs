using System.Reflection;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Wildway.Desktop.Hosting;

/// <summary>
/// Binds every raylib call before the first frame. The runtime binds a native call the first time it runs and allocates doing it, so a call first
/// made in play (a raised scope's corners, the overlay picture's first redraw) would charge that frame.
/// </summary>
public static class NativeCalls
{
    public static void Bind()
    {
        foreach (var type in (Type[])[typeof(Raylib), typeof(Rlgl)])
            foreach (var method in type.GetMethods(BindingFlags.Public | BindingFlags.Static))
            {
                if ((method.Attributes & MethodAttributes.PinvokeImpl) == 0) continue;
                try
                {
                    Marshal.Prelink(method);
                }
                catch (EntryPointNotFoundException)
                {
                    // Declared by the bindings but missing from the library shipped with them: a call the game never makes.
                }
            }
    }
}
