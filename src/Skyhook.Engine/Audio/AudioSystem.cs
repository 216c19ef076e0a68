namespace Skyhook.Engine;

/// <summary>Once per frame: lets the device tidy up, then keeps every source's voices and gains in step with it.</summary>
internal static class AudioSystem
{
    private static readonly List<AudioSource> Sources = [];

    static AudioSystem() => StaticReset.Register(Sources.Clear);

    internal static void Add(AudioSource source) => Sources.Add(source);

    internal static void Remove(AudioSource source) => Sources.Remove(source);

    internal static void Update()
    {
        Audio.Device.Update();
        for (var i = 0; i < Sources.Count; i++)
            Sources[i].Refresh();
    }
}
