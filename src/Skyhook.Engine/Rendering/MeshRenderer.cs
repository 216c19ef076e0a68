namespace Skyhook.Engine;

/// <summary>
/// Draws a mesh with a material at its object's world pose. <see cref="SharedMaterial"/> may be shared by many
/// renderers; reading <see cref="Material"/> gives this renderer its own copy the first time, so changing it
/// leaves the others alone.
/// </summary>
public sealed class MeshRenderer : Component, IRegistered
{
    private Material? _sharedMaterial;
    private bool _ownsMaterial;

    public Mesh? Mesh { get; set; }

    public bool Enabled { get; set; } = true;

    /// <summary>Farther from the camera than this the renderer is left out; 0 draws it as far as the fog reaches. For small details.</summary>
    public float DrawDistance { get; set; }

    public Material? SharedMaterial
    {
        get => _sharedMaterial;
        set
        {
            _sharedMaterial = value;
            _ownsMaterial = false;
        }
    }

    /// <summary>This renderer's own material: a copy of the shared one made on first access (a new white one if none).</summary>
    public Material Material
    {
        get
        {
            if (!_ownsMaterial || _sharedMaterial == null)
            {
                _sharedMaterial = _sharedMaterial == null ? new Material() : new Material(_sharedMaterial) { Name = _sharedMaterial.Name + " (Instance)" };
                _ownsMaterial = true;
            }
            return _sharedMaterial;
        }
        set => SharedMaterial = value;
    }

    int IRegistered.RegistryIndex { get; set; } = -1;

    protected internal override void OnAttached() => RenderRegistry.MeshRenderers.Add(this);

    protected internal override void OnDetached() => RenderRegistry.MeshRenderers.Remove(this);
}
