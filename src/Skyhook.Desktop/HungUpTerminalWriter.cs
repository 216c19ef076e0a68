using System.Text;

namespace Skyhook.Desktop;

/// <summary>
/// Passes text on to stdout or stderr until the terminal is gone: once a write fails (a closed terminal answers
/// with an I/O error after SIGHUP) it drops the rest, so the run still quits normally with its progress saved.
/// </summary>
internal sealed class HungUpTerminalWriter(TextWriter inner) : TextWriter
{
    private bool _gone;

    public override Encoding Encoding => inner.Encoding;

    public override void Write(char value) => Pass(() => inner.Write(value));

    public override void Write(string? value) => Pass(() => inner.Write(value));

    public override void WriteLine(string? value) => Pass(() => inner.WriteLine(value));

    public override void Flush() => Pass(inner.Flush);

    private void Pass(Action write)
    {
        if (_gone)
            return;
        try
        {
            write();
        }
        catch (IOException)
        {
            _gone = true;
        }
    }
}
