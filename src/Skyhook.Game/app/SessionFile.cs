namespace Sources;

/// <summary>Reads and writes "session.json", whose keys and their order are fixed, through <see cref="SaveFile"/>.</summary>
internal static class SessionFile
{
    /// <summary>How warnings name the file.</summary>
    public const string What = "Saved session";

    /// <summary>Overwrites <paramref name="session"/> from the file, if there is one, and says what may be done with the file.</summary>
    public static SaveFileRead Read(string path, Session session) => SaveFile.Read(path, session, SaveJsonContext.Files.Session, What, faults => Repair(session, faults));

    /// <summary>A file whose "Settings" is null gets fresh switches, and that counts as a fault of the file.</summary>
    public static void Repair(Session session, List<string> faults)
    {
        if (session.Settings is not null)
            return;
        faults.Add("\"Settings\" is null");
        session.Settings = new Settings();
    }

    public static void Write(string path, Session session) => SaveFile.Write(path, session, SaveJsonContext.Files.Session);
}
