namespace Sources;

/// <summary>What an update did to one language's table: keys added, texts changed, keys removed.</summary>
public sealed class TranslationTableChange(SystemLanguage language, bool newTable, bool inSheet)
{
    private const int NamedKeys = 8;

    public SystemLanguage Language { get; } = language;

    /// <summary>The table did not exist before: the sheet brought a new language.</summary>
    public bool NewTable { get; } = newTable;

    /// <summary>False for a table the sheet has no column for; it is kept as it is.</summary>
    public bool InSheet { get; } = inSheet;

    public List<string> Added { get; } = [];

    public List<string> Changed { get; } = [];

    public List<string> Removed { get; } = [];

    public bool IsEmpty => !NewTable && Added.Count == 0 && Changed.Count == 0 && Removed.Count == 0;

    /// <summary>One line such as "German: 1 added (ui_new), 2 changed (ui_exit, ui_pause), 0 removed".</summary>
    public string Summary
    {
        get
        {
            if (!InSheet)
                return $"{Language}: not in the sheet, kept as it is";
            if (IsEmpty)
                return $"{Language}: no changes";
            var counts = $"{Count(Added, "added")}, {Count(Changed, "changed")}, {Count(Removed, "removed")}";
            return NewTable ? $"{Language}: new table, {counts}" : $"{Language}: {counts}";
        }
    }

    private static string Count(List<string> keys, string what)
    {
        if (keys.Count == 0)
            return $"0 {what}";
        var named = string.Join(", ", keys.Take(NamedKeys));
        return keys.Count > NamedKeys
            ? $"{keys.Count} {what} ({named} and {keys.Count - NamedKeys} more)"
            : $"{keys.Count} {what} ({named})";
    }
}
