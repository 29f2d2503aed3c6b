using System.Runtime.InteropServices;

namespace Minagiri.Desktop.Input;

/// <summary>
/// The mouse buttons' presses and releases as the X server sends them, each one, in order, read on a
/// connection of our own through XInput2's raw events. Raylib only compares the buttons' state from one
/// frame to the next, so a click whose press and release arrive between two frames (a quick click, a
/// touchpad tap) never shows there; here it does. Null where there is no X server or no XInput2
/// (Wayland without XWayland, a missing libXi): the window then reads Raylib's frame-to-frame state.
/// </summary>
public sealed class X11RawButtons : IDisposable
{
    public const int Left = 1, Right = 3;

    const int GenericEvent = 35, XIRawButtonPress = 15, XIRawButtonRelease = 16, XIAllMasterDevices = 1;

    readonly IntPtr display;
    readonly int opcode;
    readonly IntPtr xevent = Marshal.AllocHGlobal(256);

    X11RawButtons(IntPtr display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
    }

    public static X11RawButtons? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            if (!NativeLibrary.TryLoad("libX11.so.6", out _) || !NativeLibrary.TryLoad("libXi.so.6", out _)) return null;
            var dpy = X.XOpenDisplay(IntPtr.Zero);
            if (dpy == IntPtr.Zero) return null;
            if (!X.XQueryExtension(dpy, "XInputExtension", out int op, out _, out _)) { _ = X.XCloseDisplay(dpy); return null; }
            // 2.1 or later: raw events come even while the window holds the implicit grab of a pressed button.
            int major = 2, minor = 2;
            if (X.XIQueryVersion(dpy, ref major, ref minor) != 0) { _ = X.XCloseDisplay(dpy); return null; }

            var mask = new byte[4];
            mask[XIRawButtonPress >> 3] |= 1 << (XIRawButtonPress & 7);
            mask[XIRawButtonRelease >> 3] |= 1 << (XIRawButtonRelease & 7);
            var handle = GCHandle.Alloc(mask, GCHandleType.Pinned);
            try
            {
                var em = new XIEventMask { deviceid = XIAllMasterDevices, mask_len = mask.Length, mask = handle.AddrOfPinnedObject() };
                _ = X.XISelectEvents(dpy, X.XDefaultRootWindow(dpy), ref em, 1);
            }
            finally { handle.Free(); }
            _ = X.XFlush(dpy);
            return new X11RawButtons(dpy, op);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            return null;
        }
    }

    /// <summary>Reads every button event the server has sent since the last call: (button, pressed) in order.</summary>
    public void Drain(List<(int Button, bool Pressed)> into)
    {
        while (X.XPending(display) > 0)
        {
            _ = X.XNextEvent(display, xevent);
            if (Marshal.ReadInt32(xevent, 0) != GenericEvent || Marshal.ReadInt32(xevent, 32) != opcode) continue;
            if (!X.XGetEventData(display, xevent)) continue;
            try
            {
                int evtype = Marshal.ReadInt32(xevent, 36);
                var data = Marshal.ReadIntPtr(xevent, 48);
                if (data == IntPtr.Zero || evtype is not (XIRawButtonPress or XIRawButtonRelease)) continue;
                // XIRawEvent: ... time at 40, deviceid 48, sourceid 52, detail (the button) 56.
                int button = Marshal.ReadInt32(data, 56);
                into.Add((button, evtype == XIRawButtonPress));
            }
            finally { X.XFreeEventData(display, xevent); }
        }
    }

    public void Dispose()
    {
        _ = X.XCloseDisplay(display);
        Marshal.FreeHGlobal(xevent);
    }

    [StructLayout(LayoutKind.Sequential)]
    struct XIEventMask
    {
        public int deviceid;
        public int mask_len;
        public IntPtr mask;
    }

    static class X
    {
        const string X11 = "libX11.so.6", Xi = "libXi.so.6";
        [DllImport(X11)] public static extern IntPtr XOpenDisplay(IntPtr name);
        [DllImport(X11)] public static extern int XCloseDisplay(IntPtr display);
        [DllImport(X11)] public static extern IntPtr XDefaultRootWindow(IntPtr display);
        [DllImport(X11)] public static extern int XFlush(IntPtr display);
        [DllImport(X11)] public static extern int XPending(IntPtr display);
        [DllImport(X11)] public static extern int XNextEvent(IntPtr display, IntPtr xevent);
        [DllImport(X11)] public static extern bool XGetEventData(IntPtr display, IntPtr cookie);
        [DllImport(X11)] public static extern void XFreeEventData(IntPtr display, IntPtr cookie);
        [DllImport(X11)] public static extern bool XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);
        [DllImport(Xi)] public static extern int XIQueryVersion(IntPtr display, ref int major, ref int minor);
        [DllImport(Xi)] public static extern int XISelectEvents(IntPtr display, IntPtr window, ref XIEventMask masks, int count);
    }
}
