namespace Skyhook.Engine;

/// <summary>The desktop systems the game is released for; each keeps an application's data in its own place.</summary>
public enum DesktopOs
{
    Linux,
    Windows,
    MacOS,
}
