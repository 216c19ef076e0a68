using Skyhook.Engine;
using Sources;

namespace Skyhook.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        // An error on another thread ends the process at once; its stack trace still reaches the log.
        AppDomain.CurrentDomain.UnhandledException += static (_, e) =>
        {
            if (e.ExceptionObject is Exception error)
                CrashReport.Record(error, out string? _);
        };
        return Run(args, Console.Out, Console.Error);
    }

    /// <summary>Runs the game with these flags; the writers stand for stdout and stderr.</summary>
    internal static int Run(IReadOnlyList<string> args, TextWriter stdout, TextWriter stderr)
    {
        // A terminal closed under the game must not turn its orderly quit into a crash.
        stdout = new HungUpTerminalWriter(stdout);
        stderr = new HungUpTerminalWriter(stderr);
        CommandLineOptions options;
        try
        {
            options = CommandLine.Parse(args);
        }
        catch (CommandLineException e)
        {
            stderr.WriteLine(e.Message);
            stderr.WriteLine(CommandLine.Usage);
            return 2;
        }
        if (options.Help)
        {
            stdout.WriteLine(CommandLine.Usage);
            return 0;
        }
        if (options.Version)
        {
            stdout.WriteLine($"Skyhook {Application.Version}");
            return 0;
        }
        if (options.UpdateTranslations || options.ExportTranslations)
            return TranslationRun.Run(options, stdout, stderr);
        try
        {
            if (options.ReplayFile is not null)
                return ReplayRun.Run(options, stdout, stderr);
            return options.Headless ? HeadlessRun.Run(options, stdout, stderr) : WindowRun.Run(options, stdout, stderr);
        }
        catch (DataFileException e)
        {
            // A broken shipped file: its message already names the file, the field and the fault.
            stderr.WriteLine(e.Message);
            return 1;
        }
        catch (Exception e) when (CrashReport.Record(e, out var logPath))
        {
            stderr.WriteLine(CrashReport.Line(e, logPath));
            return CrashReport.ExitCode;
        }
    }
}
