using Skyhook.Engine;

namespace Sources;

/// <summary>
/// Reads and writes "session.json" through the engine's <see cref="AtomicFile"/>, so a crash mid-write never
/// leaves a half-written save. A save that does not parse is set aside (the last few copies are kept) and the
/// game goes on with the defaults; a save whose fields are partly of the wrong type keeps the fields that read
/// well. A save this process may not read is left in place, and the run does not write over it.
/// </summary>
internal static class SessionFile
{
    private const string What = "Saved session";

    /// <summary>Overwrites <paramref name="session"/> from the file, if there is one, and says what may be done with the file.</summary>
    public static SessionRead Read(string path, Session session)
    {
        switch (AtomicFile.TryRead(path, out var bytes, out var reason))
        {
            case FileRead.Missing:
                return SessionRead.Read;
            case FileRead.Empty:
                Log.Warning($"{What} '{path}' was not read ({reason}); started with the defaults");
                return SessionRead.Read;
            case FileRead.Unreadable:
                Log.Warning($"{What} '{path}' cannot be read ({reason}); it is left as it is, and this run's progress will not be saved over it");
                return SessionRead.Refused;
        }

        var faults = new List<string>();
        try
        {
            // Text that is not a JSON object fails before any field is touched; a field that does not fit is listed.
            RecordJson.FromJsonOverwrite(Utf8Text.Decode(bytes), session, faults);
        }
        catch (FormatException e)
        {
            AtomicFile.SetAside(path, What, e.Message.ReplaceLineEndings(" "), "started with the defaults");
            return SessionRead.Read;
        }
        if (session.Settings is null)
        {
            faults.Add("\"Settings\" is null");
            session.Settings = new Settings();
        }
        if (faults.Count == 0)
            return SessionRead.Read;
        AtomicFile.SetAside(path, What, string.Join("; ", faults).ReplaceLineEndings(" "), "kept the fields that read well");
        return SessionRead.Repaired;
    }

    public static void Write(string path, Session session) => AtomicFile.Write(path, RecordJson.ToUtf8(session));
}
