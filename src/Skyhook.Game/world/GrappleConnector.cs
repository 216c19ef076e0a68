using Skyhook.Engine;

namespace Sources;

/// <summary>
/// A flying anchor the hook can catch. Bonus rings also show a score multiplier that runs x2, x4, x6 over
/// the rings of a run, with a ring colour one step ahead of the label.
/// </summary>
public sealed class GrappleConnector : Behaviour
{
    /// <summary>Bonus rings started so far in the run; never reset, so the labels continue across stages.</summary>
    public static int countMaterial;

    public bool _isBonus;
    public MeshRenderer? _ring;
    public WorldLabel? _text;
    public Material[] _materials = [];

    static GrappleConnector() => StaticReset.Register(() => countMaterial = 0);

    public bool IsBonus => _isBonus;

    protected override void Start()
    {
        if (!_isBonus)
            return;
        if (_text is not null)
            _text.Text = $"x{countMaterial % 3 * 2 + 2}";
        countMaterial++;
        if (_ring is not null && _materials.Length > 0)
            _ring.Material = _materials[countMaterial % _materials.Length];
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag("Player"))
            return;
        Translator.Send(ScreenMessageProtocol.GetBonus);
        if (_isBonus)
            Game.AudioManager.PlaySound(SoundNames.Bonus);
    }
}
