/*
 * Builds a frame's draw data in a fixed order: light, fog and sky first, then the camera, then
 * meshes, lines, particles and labels. Collect drives the private methods, which read
 * RenderRegistry and append to the one list passed in, so the list is cleared before anything is
 * added. The camera has to come before the meshes, because they are culled against its position,
 * forward axis and reach. Lines, particles and labels get no distance test.
 */
using System.Numerics;

namespace Skyhook.Engine;

/// <summary>
/// Fills a render list from the scene: main camera, light, fog, then every enabled renderer, line, particle
/// and label on a live, active object, each at its drawn pose (between the last two physics steps). Meshes wholly
/// behind the camera, or farther than the fog's end (the far plane without fog) or their own draw distance, are
/// left out. Walks flat registries and reuses the list: no allocation once warm.
/// </summary>
public static class RenderCollector
{
    private static readonly Material FallbackMaterial = new("Default", Color.Gray);

    public static void Collect(RenderList list)
    {
        ArgumentNullException.ThrowIfNull(list);
        list.Clear();
        list.Light = CollectLight();
        list.Fog = new FogInfo
        {
            Enabled = RenderSettings.Fog,
            Color = RenderSettings.FogColor,
            Start = RenderSettings.FogStart,
            End = RenderSettings.FogEnd,
        };
        list.Sky = new SkyInfo
        {
            Top = RenderSettings.SkyTopColor,
            SunDirection = RenderSettings.SunDirection,
            SunColor = RenderSettings.SunColor,
            SunSize = RenderSettings.SunSize,
            Stars = RenderSettings.Stars,
        };
        var camera = Camera.Main;
        if (camera == null)
        {
            // Without a main camera the list still carries light, fog and sky, but no draws are
            // added.
            list.Camera = default;
            return;
        }
        var eye = camera.Transform.DrawnPosition;
        var look = camera.Transform.DrawnRotation;
        list.Camera = new CameraView
        {
            Exists = true,
            View = Camera.ViewFrom(eye, look),
            Projection = camera.ProjectionMatrix,
            Position = eye,
            Forward = Vector3.Transform(Vector3.UnitZ, look),
            Background = camera.BackgroundColor,
            Near = camera.Near,
            Far = camera.Far,
        };
        // Fog can only shorten the view: fog end 300 with far plane 1000 gives 300, and fog end
        // 2000 gives 1000.
        var reach = RenderSettings.Fog ? MathF.Min(RenderSettings.FogEnd, camera.Far) : camera.Far;
        CollectMeshes(list, list.Camera.Position, list.Camera.Forward, reach);
        CollectLines(list);
        CollectParticles(list);
        CollectLabels(list);
    }

    private static LightInfo CollectLight()
    {
        // These values stand when no light qualifies: white light pointing straight down. The
        // first enabled light on an active object replaces them, and later ones are ignored.
        var info = new LightInfo { Ambient = RenderSettings.AmbientColor, Direction = -Vector3.UnitY, Color = Color.White };
        foreach (var light in RenderRegistry.Lights)
        {
            if (!light.Enabled || !light.IsActiveInWorld)
                continue;
            info.Direction = light.Direction;
            info.Color = light.Color;
            info.Intensity = light.Intensity;
            break;
        }
        return info;
    }

    private static void CollectMeshes(RenderList list, Vector3 eye, Vector3 forward, float reach)
    {
        var renderers = RenderRegistry.MeshRenderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (!renderer.Enabled || renderer.Mesh is not { } mesh || !renderer.IsActiveInWorld)
                continue;
            var world = renderer.Transform.DrawnLocalToWorldMatrix;
            // BoundingRadius is measured from the mesh's own origin, so the sphere's centre is the
            // world translation and only the radius needs scaling.
            var radius = mesh.BoundingRadius * WorldScale.Largest(world);
            var offset = world.Translation - eye;
            // A draw distance can only tighten the limit: with reach 300, 50 gives 50, while 500
            // or 0 gives 300.
            var limit = renderer.DrawDistance > 0f ? MathF.Min(reach, renderer.DrawDistance) : reach;
            // Both tests spare a mesh that is partly in range. With radius 2 and limit 100, a
            // centre 1.5 behind the eye or 101 away is kept; 2.5 behind or 103 away is dropped.
            if (Vector3.Dot(offset, forward) < -radius || offset.Length() - radius > limit)
                continue;
            var slots = renderer.MaterialCount;
            if (slots == 1 || mesh.Parts.Count == 0)
            {
                // Reads the shared material, since the Material getter would give the renderer its
                // own copy.
                AddMesh(list, mesh, world, renderer.SharedMaterial);
                continue;
            }
            var parts = mesh.Parts;
            // Parts beyond the last slot reuse it: four parts with two slots draw with slots 0, 1,
            // 1, 1.
            for (var p = 0; p < parts.Count; p++)
                AddMesh(list, parts[p], world, renderer.GetSharedMaterial(Math.Min(p, slots - 1)));
        }
    }

    private static void AddMesh(RenderList list, Mesh mesh, Matrix4x4 world, Material? material)
    {
        material ??= FallbackMaterial;
        list.Meshes.Add(new MeshDraw
        {
            Mesh = mesh,
            World = world,
            Color = material.Color,
            Emission = material.EmissionColor,
            Unlit = material.Unlit,
        });
    }

    private static void CollectLines(RenderList list)
    {
        var lines = RenderRegistry.LineRenderers;
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            if (!line.Enabled || line.PositionCount < 2 || !line.IsActiveInWorld)
                continue;
            // Points is the renderer's own reused buffer and may be longer than the line, so Count
            // marks where the valid points end.
            list.Lines.Add(new LineDraw { Points = line.WorldPoints(), Count = line.PositionCount, Width = line.Width, Color = line.DrawColor });
        }
    }

    private static void CollectParticles(RenderList list)
    {
        var systems = RenderRegistry.ParticleSystems;
        for (var i = 0; i < systems.Count; i++)
        {
            var system = systems[i];
            if (!system.IsActiveInWorld)
                continue;
            // Particles already live in world space, so no object pose is applied; a stopped
            // system's remaining particles still draw.
            foreach (ref readonly var p in system.LiveParticles)
                list.Particles.Add(new ParticleDraw { Position = p.Position, Size = p.Size, Color = p.Color });
        }
    }

    private static void CollectLabels(RenderList list)
    {
        var labels = RenderRegistry.Labels;
        for (var i = 0; i < labels.Count; i++)
        {
            var label = labels[i];
            if (!label.Enabled || label.Characters.IsEmpty || !label.IsActiveInWorld)
                continue;
            // Only position and vertical scale are taken from the pose; the label's rotation is
            // not passed on.
            var world = label.Transform.DrawnLocalToWorldMatrix;
            list.Labels.Add(new LabelDraw
            {
                Position = world.Translation,
                Text = label.Characters,
                Size = label.Size * WorldScale.Vertical(world),
                Color = label.Color,
            });
        }
    }
}
