using System.Numerics;

namespace Skyhook.Engine;

/// <summary>
/// What a backend draws for one frame, with no knowledge of the scene graph: the camera, the light, fog, and
/// flat lists of meshes (world matrices in System.Numerics' row-vector form), lines, particles and labels.
/// The engine fills it; the lists are reused from frame to frame so filling allocates nothing.
/// </summary>
public sealed class RenderList
{
    public CameraView Camera;

    public LightInfo Light;

    public FogInfo Fog;

    public SkyInfo Sky;

    public List<MeshDraw> Meshes { get; } = new(1024);

    public List<LineDraw> Lines { get; } = [];

    public List<ParticleDraw> Particles { get; } = new(1024);

    public List<LabelDraw> Labels { get; } = [];

    public void Clear()
    {
        Meshes.Clear();
        Lines.Clear();
        Particles.Clear();
        Labels.Clear();
    }
}

/// <summary>The main camera as the renderer needs it. Matrices in System.Numerics' row-vector form.</summary>
public struct CameraView
{
    public bool Exists;
    public Matrix4x4 View;
    public Matrix4x4 Projection;
    public Vector3 Position;
    public Vector3 Forward;
    public Color Background;
    public float Near;
    public float Far;
}

public struct LightInfo
{
    /// <summary>The direction the light travels (from the light towards the scene).</summary>
    public Vector3 Direction;
    public Color Color;
    public float Intensity;
    public Color Ambient;
}

public struct FogInfo
{
    public bool Enabled;
    public Color Color;
    public float Start;
    public float End;
}

/// <summary>The sky behind the scene; the horizon colour is the camera's background.</summary>
public struct SkyInfo
{
    /// <summary>The colour overhead; a transparent one means a flat background.</summary>
    public Color Top;
    /// <summary>From the viewer towards the sun.</summary>
    public Vector3 SunDirection;
    public Color SunColor;
    /// <summary>Angular diameter in degrees; 0 draws no sun.</summary>
    public float SunSize;
    /// <summary>Brightness of the stars, 0 to 1; 0 draws none.</summary>
    public float Stars;
}

public struct MeshDraw
{
    public Mesh Mesh;
    public Matrix4x4 World;
    public Color Color;
    public Color Emission;
    /// <summary>Unlit meshes (trails, glows) ignore the light and the fog.</summary>
    public bool Unlit;
}

public struct LineDraw
{
    /// <summary>The line renderer's own point array; only the first <see cref="Count"/> are used.</summary>
    public Vector3[] Points;
    public int Count;
    public float Width;
    public Color Color;
}

public struct ParticleDraw
{
    public Vector3 Position;
    public float Size;
    public Color Color;
}

public struct LabelDraw
{
    public Vector3 Position;
    public ReadOnlyMemory<char> Text;
    /// <summary>Height of the text in world units.</summary>
    public float Size;
    public Color Color;
}
