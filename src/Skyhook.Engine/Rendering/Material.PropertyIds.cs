namespace Skyhook.Engine;

public sealed partial class Material
{
    // Identifiers are handed out for the life of the process and never reset: a component may cache one in a
    // static field, and the same name must keep meaning the same property.
    private static readonly Dictionary<string, int> IdsByName = new(StringComparer.Ordinal);
    private static readonly List<string> NamesById = [];
    private static readonly Lock IdLock = new();

    /// <summary>A number that stands for a property name in the faster overloads; 0 or above.</summary>
    public static int PropertyToId(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        lock (IdLock)
        {
            if (IdsByName.TryGetValue(name, out var id))
                return id;
            id = NamesById.Count;
            NamesById.Add(name);
            IdsByName[name] = id;
            return id;
        }
    }

    private static string PropertyName(int propertyId)
    {
        lock (IdLock)
        {
            if ((uint)propertyId >= (uint)NamesById.Count)
                throw new ArgumentOutOfRangeException(nameof(propertyId), propertyId, "Not an identifier from Material.PropertyToId");
            return NamesById[propertyId];
        }
    }
}
