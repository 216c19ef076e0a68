/*
 * Draws the 3D part of a frame and the labels over it. DrawScene loads the scene's camera into
 * Raylib's matrix stacks, passes light and fog to the shader, then lets FillBatches sort meshes
 * and particles into instance batches that DrawBatches sends out. The batches stay in _batches
 * from frame to frame, so they have to be cleared and refilled before drawing. Lines follow the
 * batches, and labels come last, once the 2D state is back, because they are placed in screen
 * pixels.
 */
using System.Numerics;
using Raylib_cs;
using Skyhook.Engine;

namespace Skyhook.Desktop;

internal sealed partial class RaylibRenderer
{
    /// <summary>
    /// These numbers are rlgl's own cull modes, so they can't be renumbered.
    /// </summary>
    private const int CullFrontFaces = 0;
    private const int CullBackFaces = 1;

    /// <summary>Colours at least this opaque are drawn in the opaque pass.</summary>
    private const float OpaqueAlpha = 0.999f;

    private void DrawScene(RenderList scene)
    {
        var camera = scene.Camera;
        // Raylib applies the matrices when its batch is flushed, so shapes still pending from the
        // sky must go out before the camera's matrices replace the 2D ones.
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        // Only the projection is saved here. The model-view matrix is overwritten and left as
        // identity at the end.
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(ViewConversion.ToRaylib(camera.Projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(ViewConversion.ToRaylib(camera.View));
        Rlgl.EnableDepthTest();
        Rlgl.SetCullFace(CullFrontFaces);

        SetLighting(scene);
        FillBatches(scene);
        DrawBatches();
        DrawLines(scene.Lines);
        // Lines are only queued by DrawLine3D; flushing here draws them while the camera matrices
        // and the depth test still apply.
        Rlgl.DrawRenderBatchActive();

        Rlgl.SetCullFace(CullBackFaces);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();

        DrawLabels(scene);
    }

    private void SetLighting(RenderList scene)
    {
        var light = scene.Light;
        var fog = scene.Fog;
        // A direction shorter than about 0.0001 can't be normalised sensibly, so light then falls
        // straight down.
        var direction = light.Direction.LengthSquared() > 1e-8f ? light.Direction : new Vector3(0f, -1f, 0f);
        _shader.SetScene(
            direction,
            Rgb(light.Color) * light.Intensity,
            Rgb(light.Ambient),
            scene.Camera.Position,
            Rgb(fog.Color),
            fog.Enabled ? new Vector2(fog.Start, fog.End) : Vector2.Zero);
    }

    private void FillBatches(RenderList scene)
    {
        // Batches are emptied, not removed, so they can be reused. One that gets nothing this
        // frame keeps a count of 0 and is skipped when drawing.
        foreach (var batch in _batches.Values)
            batch.Clear();
        var camera = scene.Camera;
        // With a far plane of 200 and fog ending at 80, reach is 80; without fog, or with a fog
        // end of 0, it is 200.
        var reach = scene.Fog.Enabled && scene.Fog.End > 0f ? MathF.Min(scene.Fog.End, camera.Far) : camera.Far;
        var drawn = 0;
        foreach (var draw in scene.Meshes)
        {
            if (draw.Mesh == null || _meshes.Get(draw.Mesh) is not { } mesh)
                continue;
            var position = draw.World.Translation;
            // The culling sphere sits on the object's origin and grows with its longest axis, so
            // uneven scaling doesn't make it too small.
            var radius = mesh.Radius * MaxScale(draw.World);
            // With reach 80 and radius 3, an object 82 away stays (79) and one 85 away goes (82).
            // The test against Forward compares distances only if Forward has unit length.
            var toObject = position - camera.Position;
            // Past the fog end nothing shows but the fog colour, and behind the camera nothing shows at all.
            if (toObject.Length() - radius > reach || Vector3.Dot(toObject, camera.Forward) < -radius)
                continue;
            Batch(mesh, draw.Mesh.Id, draw.Unlit, draw.Color.A < OpaqueAlpha).Add(Pack(draw.World, draw.Color, draw.Emission));
            drawn++;
        }
        foreach (var particle in scene.Particles)
        {
            // Scale comes before translation, since System.Numerics multiplies row vectors; the
            // other way round, the size would also scale the position.
            var world = Matrix4x4.CreateScale(particle.Size) * Matrix4x4.CreateTranslation(particle.Position);
            // Particles share the key -1 in place of a mesh id, are unlit, skip the culling above
            // and don't count in MeshesDrawn.
            Batch(_particleCube, -1, true, particle.Color.A < OpaqueAlpha).Add(Pack(world, particle.Color, Engine.Color.Black));
        }
        MeshesDrawn = drawn;
    }

    /// <summary>
    /// The mesh is used only when the key is new; later calls with that key get the batch with its
    /// first mesh.
    /// </summary>
    private InstanceBatch Batch(UploadedMesh mesh, int meshId, bool unlit, bool transparent)
    {
        if (!_batches.TryGetValue((meshId, unlit, transparent), out var batch))
        {
            batch = new InstanceBatch(mesh, unlit, transparent);
            _batches[(meshId, unlit, transparent)] = batch;
        }
        return batch;
    }

    /// <summary>
    /// Opaque batches first, then the see-through ones (contact shadows, fading sparks), so these blend over the
    /// surfaces under them instead of hiding them in the depth buffer.
    /// </summary>
    private void DrawBatches()
    {
        DrawBatches(transparent: false);
        DrawBatches(transparent: true);
    }

    private unsafe void DrawBatches(bool transparent)
    {
        foreach (var batch in _batches.Values)
        {
            if (batch.Count == 0 || batch.Transparent != transparent)
                continue;
            // The batches share one shader, so the unlit flag has to be set again before each
            // draw.
            _shader.SetUnlit(batch.Unlit);
            fixed (Matrix4x4* transforms = batch.Transforms)
                Raylib.DrawMeshInstanced(batch.Mesh.Gpu, _shader.Material, transforms, batch.Count);
        }
    }

    private static void DrawLines(List<LineDraw> lines)
    {
        foreach (var line in lines)
        {
            var color = line.Color.ToRaylib();
            // Both limits matter: Count may be below the array's length, and must not run past it.
            // Fewer than two points draw nothing.
            for (var i = 1; i < line.Count && i < line.Points.Length; i++)
                Raylib.DrawLine3D(line.Points[i - 1], line.Points[i], color);
        }
    }

    private unsafe void DrawLabels(RenderList scene)
    {
        if (scene.Labels.Count == 0)
            return;
        var viewProjection = scene.Camera.View * scene.Camera.Projection;
        var width = Raylib.GetRenderWidth();
        var height = Raylib.GetRenderHeight();
        foreach (var label in scene.Labels)
        {
            if (label.Text.IsEmpty)
                continue;
            // The transform is repeated here for W, which the pixel height below divides by.
            var clip = Vector4.Transform(new Vector4(label.Position, 1f), viewProjection);
            if (ViewConversion.WorldToScreen(label.Position, viewProjection, width, height) is not { } centre)
                continue;
            // World height to pixels: the projection's vertical scale over the depth, times half the screen.
            var pixels = label.Size * scene.Camera.Projection.M22 / clip.W * height * 0.5f;
            // A label of size 0.5 with a vertical scale of 1.7 on a 1080-pixel screen is about 46
            // pixels high at W 10, but 2.3 at W 200 and so dropped.
            if (pixels < 4f)
                continue;
            // Labels grow smoothly as they approach: draw from a few coarse font sizes, scaled to the exact height.
            var font = Fonts.Get(FontCache.SnapCoarse(pixels));
            fixed (byte* text = Utf8(label.Text.Span))
            {
                var size = Raylib.MeasureTextEx(font, (sbyte*)text, pixels, 0f);
                Raylib.DrawTextEx(font, (sbyte*)text, centre - size / 2f, pixels, 0f, label.Color.ToRaylib());
            }
        }
    }

    /// <summary>The world matrix transposed for Raylib, with the instance colour in its unused bottom row.</summary>
    private static Matrix4x4 Pack(in Matrix4x4 world, Engine.Color color, Engine.Color emission)
    {
        // Colours go in after the transpose, which has moved the translation out of this row. The
        // shader must read the same layout: packed colour, alpha, packed emission, 1.
        var m = ViewConversion.ToRaylib(world);
        m.M41 = RaylibColors.PackRgb(color);
        m.M42 = Math.Clamp(color.A, 0f, 1f);
        m.M43 = RaylibColors.PackRgb(emission);
        m.M44 = 1f;
        return m;
    }

    /// <summary>
    /// Compares squared row lengths and takes a single root at the end; axes scaled by 1, 3 and 2
    /// give 3.
    /// </summary>
    private static float MaxScale(in Matrix4x4 m) => MathF.Sqrt(MathF.Max(
        new Vector3(m.M11, m.M12, m.M13).LengthSquared(),
        MathF.Max(new Vector3(m.M21, m.M22, m.M23).LengthSquared(), new Vector3(m.M31, m.M32, m.M33).LengthSquared())));

    private static Vector3 Rgb(Engine.Color c) => new(c.R, c.G, c.B);
}
