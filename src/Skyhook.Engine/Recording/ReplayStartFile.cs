namespace Skyhook.Engine;

/// <summary>A file of the data folder as it was when the recording started, to be put back before it is replayed.</summary>
public sealed record ReplayStartFile(string Name, byte[] Bytes);
