using Skyhook.Engine;

namespace Sources;

/// <summary>
/// A flying anchor the hook can catch; swinging through the column under it pays a bonus. Bonus rings take their
/// colours in turn over the rings of a run and carry a label, which the HUD fills with what the ring will pay.
/// </summary>
public sealed class GrappleConnector : Behaviour
{
    /// <summary>Bonus rings started so far in the run; never reset, so the colours continue across stages.</summary>
    public static int countMaterial;

    /// <summary>The connector whose column paid the latest bonus, so the HUD can say what paid it.</summary>
    public static GrappleConnector? LastPaid { get; private set; }

    public bool _isBonus;
    public MeshRenderer? _ring;
    public WorldLabel? _text;
    public Material[] _materials = [];

    static GrappleConnector() => StaticReset.Register(() =>
    {
        countMaterial = 0;
        LastPaid = null;
    });

    public bool IsBonus => _isBonus;

    /// <summary>The label that says what the ring pays; none on plain anchors.</summary>
    public WorldLabel? PayLabel => _text;

    protected override void Start()
    {
        if (!_isBonus)
            return;
        countMaterial++;
        if (_ring is not null && _materials.Length > 0)
            _ring.Material = _materials[countMaterial % _materials.Length];
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag("Player"))
            return;
        LastPaid = this;
        Translator.Send(ScreenMessageProtocol.GetBonus);
        if (_isBonus)
            Game.AudioManager.PlaySound(SoundNames.Bonus);
    }
}
