using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine.Input;
using Engine.Logging;
using Raylib_cs;

namespace Engine.Window;

/// <summary>
/// Every press and release of the left mouse button, in order and with the pointer's position at the
/// time, as the window library's GLFW layer delivers them. raylib keeps only the button's state at each
/// poll, so a press and release that arrive together (a touchpad tap, a remote desktop's click) leave
/// no trace there. Its GLFW is linked in without exports, so the callback setter is found through the
/// library's symbol table; raylib's own callback is kept and called on, so its state stays as it was.
/// Lifecycle: <see cref="TryInstall"/> after the window opens (null where the setter cannot be found;
/// the host then reads states only), <see cref="DeliverTo"/> or <see cref="Discard"/> once a frame,
/// <see cref="Dispose"/> before the window closes.
/// </summary>
internal sealed unsafe class MouseButtonHook : IDisposable
{
    const int LeftButton = 0, Release = 0, Press = 1;

    // GLFW calls a plain function; the one window has at most one hook.
    static MouseButtonHook installed;

    readonly List<(bool Down, Vector2 At)> events = new();
    readonly delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr> setCallback;
    readonly IntPtr window;
    IntPtr previous;

    MouseButtonHook(IntPtr setCallback, IntPtr window)
    {
        this.setCallback = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr>)setCallback;
        this.window = window;
    }

    public static MouseButtonHook TryInstall()
    {
        if (installed is not null || !OperatingSystem.IsLinux() || IntPtr.Size != 8) return null;
        var window = (IntPtr)Raylib.GetWindowHandle();
        if (window == IntPtr.Zero) return null;
        var setter = FindSetter();
        if (setter == IntPtr.Zero)
        {
            Log.Info("Mouse buttons are read once a frame: the window library's event hook was not found");
            return null;
        }
        var hook = new MouseButtonHook(setter, window);
        installed = hook;
        hook.previous = hook.setCallback(window, (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)&OnButton);
        return hook;
    }

    static IntPtr FindSetter()
    {
        const string anchor = nameof(Raylib.GetWindowHandle);
        if (!NativeLibrary.TryLoad(Raylib.NativeLibName, typeof(Raylib).Assembly, null, out var library)) return IntPtr.Zero;
        try
        {
            if (!NativeLibrary.TryGetExport(library, anchor, out var anchorAddress)) return IntPtr.Zero;
            return ElfSymbols.Find(anchorAddress, anchor, "glfwSetMouseButtonCallback")?[0] ?? IntPtr.Zero;
        }
        finally { NativeLibrary.Free(library); }
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void OnButton(IntPtr window, int button, int action, int mods)
    {
        var hook = installed;
        if (hook is null) return;
        try
        {
            if (hook.previous != IntPtr.Zero)
                ((delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)hook.previous)(window, button, action, mods);
            // raylib's cursor callback has already seen every motion before this event.
            if (button == LeftButton && action is Press or Release) hook.events.Add((action == Press, Raylib.GetMousePosition()));
        }
        catch (Exception e)
        {
            // Nothing may escape into the window library.
            Log.Error("Mouse button event failed: " + e.Message);
        }
    }

    /// <summary>Hands the presses and releases since the last call to <paramref name="input"/>, in order.</summary>
    public void DeliverTo(InputState input)
    {
        foreach (var (down, at) in events) input.ReportPointerButton(down, at);
        events.Clear();
    }

    /// <summary>Forgets the events since the last call (frames that do not read the real mouse).</summary>
    public void Discard() => events.Clear();

    public void Dispose()
    {
        if (installed != this) return;
        setCallback(window, previous);
        installed = null;
    }
}
