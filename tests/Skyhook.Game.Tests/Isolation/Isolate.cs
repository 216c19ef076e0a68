using System.Reflection;
using System.Runtime.Loader;

namespace Skyhook.Game.Tests.Isolation;

/// <summary>
/// A private copy of the game for one test at a time: the engine, the game, the content and these tests loaded again
/// into a load context of their own, so every static of the engine and the game (the hub, the bus, the scene list,
/// time, input, the random generator, ...) exists once per isolate. Tests in different isolates share nothing but the
/// process; tests that follow each other in one isolate are kept apart by the engine's static reset, as in any run
/// of the game. The test framework and the runtime stay shared, so assertions and results pass through unchanged.
/// </summary>
internal sealed class Isolate : AssemblyLoadContext
{
    private const string OwnPrefix = "Skyhook.";

    public Isolate(int number)
        : base($"Skyhook test isolate {number}")
    {
    }

    /// <summary>This isolate's copy of a type of the runner's copy of the game or the tests; any other type itself.</summary>
    public Type Twin(Type type)
    {
        if (type.IsSZArray)
            return Twin(type.GetElementType()!).MakeArrayType();
        if (type.IsArray)
            return Twin(type.GetElementType()!).MakeArrayType(type.GetArrayRank());
        if (type.IsConstructedGenericType)
            return Twin(type.GetGenericTypeDefinition()).MakeGenericType(type.GetGenericArguments().Select(Twin).ToArray());
        if (!IsOwn(type.Assembly.GetName()))
            return type;
        return LoadFromAssemblyName(type.Assembly.GetName()).GetType(type.FullName!, throwOnError: true)!;
    }

    /// <summary>This isolate's copy of a test method.</summary>
    public MethodInfo Twin(MethodInfo method)
    {
        var twin = (MethodInfo)Twin(method.DeclaringType!).Module.ResolveMethod(method.MetadataToken)!;
        return method.IsConstructedGenericMethod
            ? twin.MakeGenericMethod(method.GetGenericArguments().Select(Twin).ToArray())
            : twin;
    }

    /// <summary>
    /// The values a test is given (theory rows, constructor arguments) as this isolate's values: enums and arrays of
    /// the game's types are carried over; any other object of the game's would be the runner's copy and is refused.
    /// </summary>
    public object?[] Carry(object?[] values) => values.Select(Carry).ToArray();

    private object? Carry(object? value)
    {
        if (value == null || !IsOwn(value.GetType()))
            return value;
        var twin = Twin(value.GetType());
        if (value is Enum)
            return Enum.ToObject(twin, Convert.ChangeType(value, Enum.GetUnderlyingType(twin), null)!);
        if (value is Array array)
        {
            var copy = Array.CreateInstance(twin.GetElementType()!, array.Length);
            for (var i = 0; i < array.Length; i++)
                copy.SetValue(Carry(array.GetValue(i)), i);
            return copy;
        }
        throw new InvalidOperationException(
            $"A test's data of type {value.GetType()} cannot reach its isolated copy of the game: give enums, arrays, strings or numbers");
    }

    protected override Assembly? Load(AssemblyName assemblyName)
    {
        if (!IsOwn(assemblyName))
            return null;
        return LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, assemblyName.Name + ".dll"));
    }

    private static bool IsOwn(Type type) =>
        (type.IsArray ? IsOwn(type.GetElementType()!) : IsOwn(type.Assembly.GetName()))
        || (type.IsConstructedGenericType && type.GetGenericArguments().Any(IsOwn));

    private static bool IsOwn(AssemblyName name) => name.Name?.StartsWith(OwnPrefix, StringComparison.Ordinal) == true;
}
