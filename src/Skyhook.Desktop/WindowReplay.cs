namespace Skyhook.Desktop;

internal static class WindowReplay
{
    public static int Run(CommandLineOptions options, Skyhook.Engine.ReplayFile file, ReplayFolder folder, TextWriter stdout, TextWriter stderr)
    {
        stderr.WriteLine("not yet");
        return 1;
    }
}
