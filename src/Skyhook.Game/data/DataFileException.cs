namespace Sources;

/// <summary>
/// A shipped data file that cannot be used. The message is one line naming the file, the field path inside
/// it and the fault, e.g. <c>Config.json: levelSettings[0]._stage[1]._lengthStage: expected an integer, got "x"</c>;
/// line breaks inside a quoted name or value are shown as spaces, so it stays one line.
/// </summary>
public sealed class DataFileException : Exception
{
    public DataFileException(string fileName, string fieldPath, string fault)
        : base((fieldPath.Length == 0 ? $"{fileName}: {fault}" : $"{fileName}: {fieldPath}: {fault}").ReplaceLineEndings(" "))
    {
        FileName = fileName;
        FieldPath = fieldPath;
        Fault = fault;
    }

    public DataFileException(string fileName, string fault, Exception inner)
        : base($"{fileName}: {fault}".ReplaceLineEndings(" "), inner)
    {
        FileName = fileName;
        FieldPath = "";
        Fault = fault;
    }

    public string FileName { get; }

    public string FieldPath { get; }

    public string Fault { get; }
}
