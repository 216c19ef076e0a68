using System.Collections.Concurrent;
using System.Reflection;

namespace Skyhook.Engine;

/// <summary>One field that RecordJson carries: its reflection handle, its JSON name and its shape.</summary>
internal sealed record RecordField(FieldInfo Field, string Name, RecordShape Shape);

/// <summary>
/// The fields of a record type in the order RecordJson writes them: base class fields first, then each class's
/// fields in declaration order. Built once per type and cached, since reflection is slow and types never change.
/// </summary>
internal sealed class RecordLayout
{
    private const BindingFlags DeclaredInstanceFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, RecordLayout> Cache = new();

    private readonly Dictionary<string, RecordField> _byName;

    private RecordLayout(Type type, RecordField[] fields)
    {
        Type = type;
        Fields = fields;
        _byName = new Dictionary<string, RecordField>(StringComparer.Ordinal);
        foreach (var field in fields)
            _byName[field.Name] = field;
    }

    public Type Type { get; }

    public IReadOnlyList<RecordField> Fields { get; }

    public static RecordLayout For(Type type) => Cache.GetOrAdd(type, Build);

    public bool TryGetField(string name, out RecordField field) => _byName.TryGetValue(name, out field!);

    private static RecordLayout Build(Type type)
    {
        var chain = new List<Type>();
        for (var t = type; t is not null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType)
            chain.Add(t);
        chain.Reverse();

        var fields = new List<RecordField>();
        foreach (var declaring in chain)
        {
            var declared = declaring.GetFields(DeclaredInstanceFields).OrderBy(f => f.MetadataToken);
            foreach (var field in declared)
            {
                if (!IsCarried(field))
                    continue;
                var shape = RecordShape.Of(field.FieldType)
                    ?? throw new NotSupportedException(
                        $"RecordJson cannot carry field '{field.Name}' of {type.Name}: type {field.FieldType.Name} is not supported.");
                fields.Add(new RecordField(field, field.Name, shape));
            }
        }
        return new RecordLayout(type, [.. fields]);
    }

    private static bool IsCarried(FieldInfo field)
    {
        if (field.IsLiteral || field.IsDefined(typeof(NonSerializedAttribute)))
            return false;
        if (typeof(Delegate).IsAssignableFrom(field.FieldType))
            return false;
        return field.IsPublic || field.IsDefined(typeof(SerializeFieldAttribute), inherit: true);
    }
}
