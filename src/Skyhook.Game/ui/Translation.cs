namespace Sources;

/// <summary>One text of a translation table: the "key" and "value" of the data file.</summary>
public sealed record Translation(string Key, string Value);
