namespace Skyhook.Content.Audio;

/// <summary>The oscillator shapes the synthesiser can draw.</summary>
internal enum Waveform
{
    Sine,
    Square,
    Saw,
    Triangle,
}
