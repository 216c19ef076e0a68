using Skyhook.Engine;

namespace Sources;

/// <summary>Scrolls texture offsets of its renderer's own material at constant speeds, every frame while enabled.</summary>
public sealed partial class TextureOffsetAnimator : Behaviour
{
    public TextureOffset[] _texturesOffsets = [];

    private Material? _material;

    protected override void Awake() => _material = GetComponent<MeshRenderer>()?.Material;

    protected override void Update()
    {
        if (_material == null || _texturesOffsets.Length == 0)
            return;
        foreach (var offset in _texturesOffsets)
            offset.UpdateOffset(_material, Time.DeltaTime);
    }
}
