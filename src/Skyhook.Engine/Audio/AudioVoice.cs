namespace Skyhook.Engine;

/// <summary>A handle to one sound an <see cref="IAudioDevice"/> is playing; 0 is no voice.</summary>
public readonly record struct AudioVoice(int Id)
{
    public static readonly AudioVoice None = default;

    public bool IsNone => Id == 0;
}
