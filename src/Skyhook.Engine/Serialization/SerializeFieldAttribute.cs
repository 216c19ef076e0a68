namespace Skyhook.Engine;

/// <summary>Marks a private or protected field that <see cref="RecordJson"/> writes and reads like a public one.</summary>
[AttributeUsage(AttributeTargets.Field, Inherited = true, AllowMultiple = false)]
public sealed class SerializeFieldAttribute : Attribute;
