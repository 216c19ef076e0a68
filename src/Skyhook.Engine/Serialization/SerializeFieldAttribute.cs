namespace Skyhook.Engine;

/// <summary>
/// Marks a private or protected field that a template's builder sets, as a designer would set it in an editor.
/// Saved records carry their private fields with <see cref="System.Text.Json.Serialization.JsonIncludeAttribute"/> instead.
/// </summary>
[AttributeUsage(AttributeTargets.Field, Inherited = true, AllowMultiple = false)]
public sealed class SerializeFieldAttribute : Attribute;
