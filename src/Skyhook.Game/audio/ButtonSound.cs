using Skyhook.Engine;

namespace Sources;

/// <summary>Plays a named sound on every click of the object's button and every change of its toggle.</summary>
public sealed class ButtonSound : Behaviour
{
    [SerializeField] private string _soundName = SoundNames.Click;

    public string SoundName
    {
        get => _soundName;
        set => _soundName = value ?? throw new ArgumentNullException(nameof(value));
    }

    protected override void Start()
    {
        if (GetComponent<Button>() is { } button)
            button.OnClick += Play;
        if (GetComponent<Toggle>() is { } toggle)
            toggle.OnValueChanged += _ => Play();
    }

    private void Play() => Game.AudioManager.PlaySound(_soundName);
}
