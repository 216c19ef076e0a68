using Skyhook.Engine;
using Sources;

namespace Skyhook.Content.Audio;

/// <summary>The game's sound effects, each made from a few oscillators and noise bursts.</summary>
internal static class EffectSounds
{
    public static AudioClip Click() => new SoundBuilder(0.05f)
        .Tone(Waveform.Sine, 0f, 0.05f, 1900f, 1500f, 1f, Envelope.Hit(90f))
        .Noise(0f, 0.012f, 0.35f, Envelope.Hit(300f), 3000f, 3000f, highPass: true)
        .Build(SoundNames.Click);

    /// <summary>The player's pistols: a bright crack with a falling body.</summary>
    public static AudioClip PlayerShot() => new SoundBuilder(0.18f, seed: 11)
        .Noise(0f, 0.18f, 1f, Envelope.Hit(28f), 5000f, 1200f)
        .Noise(0f, 0.04f, 0.6f, Envelope.Hit(80f), 2500f, 2500f, highPass: true)
        .Tone(Waveform.Square, 0f, 0.12f, 900f, 140f, 0.35f, Envelope.Hit(30f))
        .Build(SoundNames.PlayerShot);

    /// <summary>The enemies' guns: lower and buzzier than the player's so the two are told apart.</summary>
    public static AudioClip EnemyShot() => new SoundBuilder(0.22f, seed: 23)
        .Tone(Waveform.Saw, 0f, 0.22f, 620f, 90f, 0.7f, Envelope.Hit(16f))
        .Noise(0f, 0.1f, 0.5f, Envelope.Hit(40f), 2200f, 600f)
        .Build(SoundNames.EnemyShot);

    /// <summary>The hook leaving: a rising whoosh with a thin whistle.</summary>
    public static AudioClip HookThrow() => new SoundBuilder(0.35f, seed: 37)
        .Noise(0f, 0.35f, 1f, Envelope.Held(0.06f, 0.18f), 400f, 3500f)
        .Tone(Waveform.Sine, 0f, 0.3f, 320f, 950f, 0.25f, Envelope.Held(0.03f, 0.15f))
        .Build(SoundNames.HookThrow);

    /// <summary>The hook biting an anchor: a short metallic clank (inharmonic partials).</summary>
    public static AudioClip HookHit() => new SoundBuilder(0.25f, seed: 41)
        .Tone(Waveform.Sine, 0f, 0.25f, 420f, 410f, 1f, Envelope.Hit(18f))
        .Tone(Waveform.Sine, 0f, 0.2f, 1160f, 1150f, 0.6f, Envelope.Hit(26f))
        .Tone(Waveform.Sine, 0f, 0.15f, 2270f, 2260f, 0.35f, Envelope.Hit(40f))
        .Noise(0f, 0.02f, 0.6f, Envelope.Hit(200f), 4000f, 4000f, highPass: true)
        .Build(SoundNames.HookHit);

    /// <summary>A boom with a low thump and rumble that darkens as it dies.</summary>
    public static AudioClip Explosion() => new SoundBuilder(1.2f, seed: 53)
        .Noise(0f, 1.2f, 1f, Envelope.Hit(3.5f), 3000f, 180f)
        .Tone(Waveform.Sine, 0f, 0.6f, 95f, 32f, 0.9f, Envelope.Hit(5f))
        .Noise(0f, 0.05f, 0.5f, Envelope.Hit(60f), 6000f, 6000f, highPass: true)
        .Build(SoundNames.Explosion);

    /// <summary>An enemy going down: a wobbling fall in pitch over a crackle.</summary>
    public static AudioClip EnemyDeath() => new SoundBuilder(0.6f, seed: 67)
        .Tone(Waveform.Square, 0f, 0.6f, 760f, 70f, 0.45f, Envelope.Held(0.005f, 0.2f), vibratoHz: 14f, vibratoDepth: 0.08f)
        .Noise(0f, 0.45f, 0.6f, Envelope.Hit(7f), 2500f, 400f)
        .Build(SoundNames.EnemyDeath);

    /// <summary>A pick-up: two quick rising notes with a shimmer.</summary>
    public static AudioClip Bonus() => new SoundBuilder(0.36f)
        .Tone(Waveform.Triangle, 0f, 0.14f, Notes.Hz(83), Notes.Hz(83), 0.8f, Envelope.Hit(12f))
        .Tone(Waveform.Triangle, 0.09f, 0.27f, Notes.Hz(88), Notes.Hz(88), 0.9f, Envelope.Hit(9f))
        .Tone(Waveform.Sine, 0.09f, 0.27f, Notes.Hz(100), Notes.Hz(100), 0.2f, Envelope.Hit(14f))
        .Build(SoundNames.Bonus);

    /// <summary>
    /// Wind for a looping source: broad low-passed noise that swells twice per loop. Written as a loop, so the
    /// seam is inaudible.
    /// </summary>
    public static AudioClip Wind() => new SoundBuilder(2f, loop: true, seed: 79)
        .Noise(0f, 2f, 1f, Envelope.Held(0f, 0f), 700f, 700f)
        .Noise(0f, 2f, 0.25f, Envelope.Held(0f, 0f), 2400f, 2400f, highPass: true)
        .Swell(2, 0.35f)
        .Build(SoundNames.Wind);
}
