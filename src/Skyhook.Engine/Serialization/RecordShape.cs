using System.Collections;

namespace Skyhook.Engine;

/// <summary>The JSON form a field's type takes.</summary>
internal enum RecordShapeKind
{
    Int32,
    Int64,
    Single,
    Double,
    Boolean,
    String,
    Enum,
    Record,
    List,
    Array,
}

/// <summary>
/// How one field type is written and read: a scalar kind, a nested record, or a list or array of an element shape.
/// Nested records look up their own layout when used, so a record may hold a field of its own type.
/// </summary>
internal sealed class RecordShape
{
    private RecordShape(RecordShapeKind kind, Type type, RecordShape? element = null)
    {
        Kind = kind;
        Type = type;
        Element = element;
    }

    public RecordShapeKind Kind { get; }

    public Type Type { get; }

    /// <summary>The element shape of a list or array.</summary>
    public RecordShape? Element { get; }

    /// <summary>The shape of <paramref name="type"/>, or null when RecordJson cannot carry it.</summary>
    public static RecordShape? Of(Type type)
    {
        if (type == typeof(int)) return new RecordShape(RecordShapeKind.Int32, type);
        if (type == typeof(long)) return new RecordShape(RecordShapeKind.Int64, type);
        if (type == typeof(float)) return new RecordShape(RecordShapeKind.Single, type);
        if (type == typeof(double)) return new RecordShape(RecordShapeKind.Double, type);
        if (type == typeof(bool)) return new RecordShape(RecordShapeKind.Boolean, type);
        if (type == typeof(string)) return new RecordShape(RecordShapeKind.String, type);
        if (type.IsEnum) return new RecordShape(RecordShapeKind.Enum, type);
        if (type.IsArray)
            return type.GetArrayRank() == 1 && Of(type.GetElementType()!) is { } arrayElement
                ? new RecordShape(RecordShapeKind.Array, type, arrayElement)
                : null;
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return Of(type.GetGenericArguments()[0]) is { } listElement
                ? new RecordShape(RecordShapeKind.List, type, listElement)
                : null;
        return IsRecordType(type) ? new RecordShape(RecordShapeKind.Record, type) : null;
    }

    private static bool IsRecordType(Type type)
    {
        if (type.IsPrimitive || type.IsPointer || type.IsAbstract || type.IsInterface || type.IsGenericTypeDefinition)
            return false;
        if (typeof(Delegate).IsAssignableFrom(type) || typeof(IEnumerable).IsAssignableFrom(type))
            return false;
        return type.IsValueType || type.GetConstructor(Type.EmptyTypes) is not null;
    }
}
