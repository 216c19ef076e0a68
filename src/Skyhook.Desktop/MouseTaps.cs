using System.Runtime.InteropServices;
using Raylib_cs;

namespace Skyhook.Desktop;

/// <summary>
/// The mouse buttons pressed since the last frame. Raylib keeps only whether a button is down when the window polls
/// its events, so a press and release that both come between two polls (an instant click, a touchpad tap) leaves no
/// trace there. The X server also reports every button press as a raw event of its input extension to any client that
/// asks on the root window; a second connection of our own listens for them. A press counts for this window when it
/// has the focus and the pointer is over its picture. Without X (another system, a Wayland session without X, or no
/// input extension) nothing is counted and Raylib's held state alone is the input.
/// </summary>
internal sealed unsafe class MouseTaps
{
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int AllDevices = 0;
    private const int EventSize = 192;

    // Offsets in Xlib's event cookie and in the extension's raw event, as laid out on 64-bit systems.
    private const int CookieExtension = 32;
    private const int CookieEventType = 36;
    private const int CookieData = 48;
    private const int RawDetail = 56;

    private static MouseTaps? _window;

    private readonly X11? _x;
    private readonly bool[] _pressed = new bool[3];
    private readonly byte* _event;

    private MouseTaps()
    {
        _x = X11.Connect();
        if (_x is not null)
            _event = (byte*)NativeMemory.AllocZeroed(EventSize);
    }

    /// <summary>The one listener of the process (it has one window); its connection lasts as long as the process.</summary>
    public static MouseTaps Window => _window ??= new MouseTaps();

    /// <summary>Whether presses between frames can be seen here at all.</summary>
    public bool Listening => _x is not null;

    /// <summary>Takes the presses reported since the last call; call once per frame, after the window polled its events.</summary>
    public void Collect()
    {
        Array.Clear(_pressed);
        if (_x is not { } x)
            return;
        var counts = Raylib.IsWindowFocused() && Raylib.IsCursorOnScreen();
        while (x.Pending(x.Display) > 0)
        {
            x.NextEvent(x.Display, _event);
            if (*(int*)_event != GenericEvent || *(int*)(_event + CookieExtension) != x.Opcode || x.GetEventData(x.Display, _event) == 0)
                continue;
            if (*(int*)(_event + CookieEventType) == RawButtonPress && counts)
            {
                var detail = *(int*)(*(byte**)(_event + CookieData) + RawDetail);
                if (Button(detail) is { } button)
                    _pressed[button] = true;
            }
            x.FreeEventData(x.Display, _event);
        }
    }

    /// <summary>Whether the button was pressed since the last frame but is not held now: a press Raylib did not see.</summary>
    public bool Tapped(MouseButton button) =>
        (int)button < _pressed.Length && _pressed[(int)button] && !Raylib.IsMouseButtonDown(button);

    /// <summary>X numbers the left, middle and right buttons 1, 2 and 3; Raylib 0, 2 and 1.</summary>
    private static int? Button(int detail) => detail switch
    {
        1 => (int)MouseButton.Left,
        2 => (int)MouseButton.Middle,
        3 => (int)MouseButton.Right,
        _ => null,
    };

    /// <summary>A connection of our own to the X server, listening for raw button events, through the system's Xlib and Xi.</summary>
    private sealed class X11
    {
        public nint Display;
        public int Opcode;
        public delegate* unmanaged<nint, int> Pending;
        public delegate* unmanaged<nint, byte*, int> NextEvent;
        public delegate* unmanaged<nint, byte*, int> GetEventData;
        public delegate* unmanaged<nint, byte*, void> FreeEventData;
        public delegate* unmanaged<nint, int> Close;

        [StructLayout(LayoutKind.Sequential)]
        private struct EventMask
        {
            public int DeviceId;
            public int MaskLength;
            public byte* Mask;
        }

        public static X11? Connect()
        {
            if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
                return null;
            if (!NativeLibrary.TryLoad("libX11.so.6", out var xlib) || !NativeLibrary.TryLoad("libXi.so.6", out var xi))
                return null;
            try
            {
                var open = (delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(xlib, "XOpenDisplay");
                var root = (delegate* unmanaged<nint, nuint>)NativeLibrary.GetExport(xlib, "XDefaultRootWindow");
                var query = (delegate* unmanaged<nint, byte*, int*, int*, int*, int>)NativeLibrary.GetExport(xlib, "XQueryExtension");
                var version = (delegate* unmanaged<nint, int*, int*, int>)NativeLibrary.GetExport(xi, "XIQueryVersion");
                var select = (delegate* unmanaged<nint, nuint, EventMask*, int, int>)NativeLibrary.GetExport(xi, "XISelectEvents");
                var flush = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(xlib, "XFlush");
                var x = new X11
                {
                    Pending = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(xlib, "XPending"),
                    NextEvent = (delegate* unmanaged<nint, byte*, int>)NativeLibrary.GetExport(xlib, "XNextEvent"),
                    GetEventData = (delegate* unmanaged<nint, byte*, int>)NativeLibrary.GetExport(xlib, "XGetEventData"),
                    FreeEventData = (delegate* unmanaged<nint, byte*, void>)NativeLibrary.GetExport(xlib, "XFreeEventData"),
                    Close = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(xlib, "XCloseDisplay"),
                };
                x.Display = open(null);
                if (x.Display == 0)
                    return null;
                int opcode, firstEvent, firstError;
                var name = "XInputExtension\0"u8;
                fixed (byte* extension = name)
                {
                    if (query(x.Display, extension, &opcode, &firstEvent, &firstError) == 0)
                        return x.CloseAndFail();
                }
                // Raw events reach the root window whatever grabs the pointer from version 2.1 on.
                int major = 2, minor = 2;
                if (version(x.Display, &major, &minor) != 0 || (major, minor) is (2, 0))
                    return x.CloseAndFail();
                x.Opcode = opcode;
                var bits = stackalloc byte[4];
                bits[RawButtonPress >> 3] = (byte)(1 << (RawButtonPress & 7));
                var mask = new EventMask { DeviceId = AllDevices, MaskLength = 4, Mask = bits };
                if (select(x.Display, root(x.Display), &mask, 1) != 0)
                    return x.CloseAndFail();
                flush(x.Display);
                return x;
            }
            catch (EntryPointNotFoundException)
            {
                return null;
            }
        }

        private X11? CloseAndFail()
        {
            Close(Display);
            return null;
        }
    }
}
