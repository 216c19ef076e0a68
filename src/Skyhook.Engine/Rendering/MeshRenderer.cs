namespace Skyhook.Engine;

/// <summary>
/// Draws a mesh with a material at its object's world pose. <see cref="SharedMaterial"/> may be shared by many
/// renderers; reading <see cref="Material"/> gives this renderer its own copy the first time, so changing it
/// leaves the others alone. A renderer may hold several material slots (<see cref="SharedMaterials"/>): a mesh of
/// several <see cref="Mesh.Parts"/> draws part i with slot i (the last slot for parts beyond them); a mesh of one
/// piece draws with slot 0.
/// </summary>
public sealed class MeshRenderer : Component, IRegistered
{
    private Material?[] _materials = [null];
    private bool[] _owned = [false];

    public Mesh? Mesh { get; set; }

    public bool Enabled { get; set; } = true;

    /// <summary>Farther from the camera than this the renderer is left out; 0 draws it as far as the fog reaches. For small details.</summary>
    public float DrawDistance { get; set; }

    /// <summary>The material in slot 0.</summary>
    public Material? SharedMaterial
    {
        get => _materials[0];
        set
        {
            _materials[0] = value;
            _owned[0] = false;
        }
    }

    /// <summary>This renderer's own material in slot 0: a copy of the shared one made on first access (a new white one if none).</summary>
    public Material Material
    {
        get => GetMaterial(0);
        set => SharedMaterial = value;
    }

    public int MaterialCount => _materials.Length;

    /// <summary>A copy of the slots' materials; setting gives the renderer that many slots (at least one).</summary>
    public Material?[] SharedMaterials
    {
        get => (Material?[])_materials.Clone();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value.Length == 0)
                throw new ArgumentException("A renderer has at least one material slot", nameof(value));
            _materials = (Material?[])value.Clone();
            _owned = new bool[value.Length];
        }
    }

    /// <summary>The material in <paramref name="slot"/> as set, shared or not.</summary>
    public Material? GetSharedMaterial(int slot) => _materials[CheckSlot(slot)];

    /// <summary>This renderer's own material in <paramref name="slot"/>: a copy of the shared one made on first access (a new white one if none).</summary>
    public Material GetMaterial(int slot)
    {
        CheckSlot(slot);
        if (!_owned[slot] || _materials[slot] == null)
        {
            var shared = _materials[slot];
            _materials[slot] = shared == null ? new Material() : new Material(shared) { Name = shared.Name + " (Instance)" };
            _owned[slot] = true;
        }
        return _materials[slot]!;
    }

    int IRegistered.RegistryIndex { get; set; } = -1;

    protected internal override void OnAttached() => RenderRegistry.MeshRenderers.Add(this);

    protected internal override void OnDetached() => RenderRegistry.MeshRenderers.Remove(this);

    private int CheckSlot(int slot) =>
        (uint)slot < (uint)_materials.Length
            ? slot
            : throw new ArgumentOutOfRangeException(nameof(slot), slot, $"'{SceneObject.Name}' has {_materials.Length} material slot(s)");
}
