namespace Skyhook.Engine;

/// <summary>
/// Assets by name: templates, settings and clips that Content registers. An asset may be registered as a
/// factory, made on the first load and kept.
/// </summary>
public static class Resources
{
    private static readonly Dictionary<string, object> Assets = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Func<object>> Factories = new(StringComparer.Ordinal);

    static Resources() => StaticReset.Register(Reset);

    public static void Register(string name, object asset) => Assets[name] = asset;

    public static void Register(Template template) => Assets[template.Name] = template;

    public static void RegisterFactory(string name, Func<object> factory)
    {
        Assets.Remove(name);
        Factories[name] = factory;
    }

    public static bool Contains(string name) => Assets.ContainsKey(name) || Factories.ContainsKey(name);

    /// <summary>Whether an asset of that name and type is registered; a factory is not run to find out.</summary>
    public static bool Holds<T>(string name) where T : class => Assets.TryGetValue(name, out var asset) && asset is T;

    public static IEnumerable<string> Names => Assets.Keys.Concat(Factories.Keys).Distinct();

    /// <summary>The asset of that name and type, or null when there is none.</summary>
    public static T? Load<T>(string name) where T : class
    {
        if (Assets.TryGetValue(name, out var asset))
            return asset as T;
        if (Factories.TryGetValue(name, out var factory))
        {
            var made = factory();
            Assets[name] = made;
            Factories.Remove(name);
            return made as T;
        }
        return null;
    }

    private static void Reset()
    {
        Assets.Clear();
        Factories.Clear();
    }
}
