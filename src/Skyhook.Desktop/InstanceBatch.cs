using System.Numerics;

namespace Skyhook.Desktop;

/// <summary>The instances of one mesh drawn in one call this frame; the array is kept and grown across frames.</summary>
internal sealed class InstanceBatch(UploadedMesh mesh, bool unlit, bool transparent)
{
    public UploadedMesh Mesh { get; } = mesh;

    public bool Unlit { get; } = unlit;

    public bool Transparent { get; } = transparent;

    public Matrix4x4[] Transforms { get; private set; } = new Matrix4x4[16];

    public int Count { get; private set; }

    public void Add(in Matrix4x4 raylibTransform)
    {
        if (Count == Transforms.Length)
        {
            var grown = new Matrix4x4[Transforms.Length * 2];
            Array.Copy(Transforms, grown, Count);
            Transforms = grown;
        }
        Transforms[Count++] = raylibTransform;
    }

    public void Clear() => Count = 0;
}
