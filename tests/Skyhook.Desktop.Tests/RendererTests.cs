/*
 * Draws small hand-made scenes with the window's renderer and judges the result by single pixels
 * of the captured picture or by the renderer's count of drawn meshes. The expected pixel positions
 * are worked out by hand from the scene, so they depend on the camera, the picture size and where
 * the meshes stand. Captured pictures count rows from the top while UI commands count from the
 * bottom, hence the flipped rows. Colours are compared through AssertNear, which allows a small
 * difference.
 */
using System.Numerics;
using Raylib_cs;
using Skyhook.Engine;

namespace Skyhook.Desktop.Tests;

/// <summary>
/// xUnit runs the tests of one collection one after another, which matters here because they draw
/// with the same window and renderer.
/// </summary>
[Collection("Engine")]
public sealed class RendererTests(WindowFixture window)
{
    /// <summary>
    /// Passed to the test cameras as their background, and so also the colour expected wherever
    /// nothing else is drawn.
    /// </summary>
    private static readonly Engine.Color Sky = Engine.Color.FromBytes(20, 30, 90);

    [WindowFact]
    public void Lit_box_at_plus_x_shows_on_the_right_with_its_near_face_lit_and_the_ui_on_top()
    {
        using var scope = new EngineScope();
        var scene = new RenderList
        {
            Camera = TestMeshes.Camera(WindowFixture.Width / (float)WindowFixture.Height, Sky),
            // The light travels along +z, away from the camera: the face towards the camera is fully lit.
            Light = new LightInfo { Direction = Vector3.UnitZ, Color = Engine.Color.White, Intensity = 1f, Ambient = new Engine.Color(0.1f, 0.1f, 0.1f) },
            Fog = new FogInfo { Enabled = true, Color = Engine.Color.Gray, Start = 500f, End = 900f },
        };
        scene.Meshes.Add(new MeshDraw
        {
            Mesh = TestMeshes.Box(),
            World = Matrix4x4.CreateScale(1.5f) * Matrix4x4.CreateTranslation(1.6f, 0f, 6f),
            Color = new Engine.Color(0.8f, 0.1f, 0.1f),
        });
        var ui = new UiDrawList();
        // A bar at the bottom-left, filled halfway from the left, and a text near the top.
        ui.Commands.Add(new UiDrawCommand { Kind = UiDrawKind.Image, X = 10, Y = 10, Width = 100, Height = 20, Color = Engine.Color.Green, Fill = FillMethod.Horizontal, FillAmount = 0.5f });
        ui.Commands.Add(new UiDrawCommand { Kind = UiDrawKind.Text, X = 10, Y = 180, Width = 200, Height = 50, Color = Engine.Color.White, Text = "HEIGHT 88".AsMemory(), FontSize = 40, Alignment = TextAlignment.MiddleLeft });

        var image = WindowFixture.Capture(() => window.Renderer.Draw(scene, ui));
        try
        {
            // Columns 225 and 95 lie equally far from column 160, so a picture mirrored left to
            // right would fail both checks. Fully lit, the red is about 0.8 x 255 = 204; the
            // ambient light alone would leave it near 20, far below the 150 asked for.
            var boxCentre = Raylib.GetImageColor(image, 225, 120);
            Assert.True(boxCentre.R > 150 && boxCentre.G < 60 && boxCentre.B < 60, $"box pixel on the right was {boxCentre}");
            AssertNear(Sky, Raylib.GetImageColor(image, 95, 120), "the mirror image of the box on the left");

            // The bar spans columns 10 to 110 and is filled up to column 60, so 30 lies in the
            // filled half and 90 in the empty one. Twenty rows up from the bottom is the middle of
            // its height.
            var filled = Raylib.GetImageColor(image, 30, WindowFixture.Height - 20);
            var unfilled = Raylib.GetImageColor(image, 90, WindowFixture.Height - 20);
            AssertNear(Engine.Color.Green, filled, "filled half of the bar (bottom-left origin)");
            AssertNear(Sky, unfilled, "unfilled half of the bar");

            // Counts near-white pixels instead of comparing glyphs, so the exact shape of the font
            // does not matter. The area is the text's own box: 180 to 230 from the bottom is rows
            // 10 to 60 from the top in a picture 240 high.
            var bright = 0;
            for (var x = 10; x < 210; x++)
            {
                for (var y = 10; y < 60; y++)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    if (c.R > 200 && c.G > 200 && c.B > 200)
                        bright++;
                }
            }
            Assert.True(bright > 100, $"only {bright} white text pixels near the top");
        }
        finally
        {
            // The image's pixels are in native memory that the garbage collector does not free, so
            // they are released even when an assertion fails.
            Raylib.UnloadImage(image);
        }
    }

    [WindowFact]
    public void Meshes_past_the_fog_end_are_not_drawn()
    {
        using var scope = new EngineScope();
        var scene = new RenderList { Camera = TestMeshes.Camera(4f / 3f, Sky), Fog = new FogInfo { Enabled = true, Color = Sky, Start = 10f, End = 50f } };
        var box = TestMeshes.Box();
        foreach (var z in new[] { 20f, 49f, 60f, 400f })
            scene.Meshes.Add(new MeshDraw { Mesh = box, World = Matrix4x4.CreateTranslation(0f, 0f, z), Color = Engine.Color.White });
        scene.Meshes.Add(new MeshDraw { Mesh = box, World = Matrix4x4.CreateTranslation(0f, 0f, -5f), Color = Engine.Color.White });

        // The picture itself is not looked at; the draw only has to happen before the count is
        // read.
        Raylib.UnloadImage(WindowFixture.Capture(() => window.Renderer.Draw(scene, new UiDrawList())));

        // The boxes at 20 and 49 count; those at 60 and 400 lie past the fog's end at 50, and the
        // one at -5 is behind the camera.
        Assert.Equal(2, window.Renderer.MeshesDrawn);
    }

    [WindowTheory]
    [InlineData("#B35CFF")]
    [InlineData("#FFFFFF")]
    [InlineData("#3FB7FF")]
    [InlineData("#010203")]
    public void An_unlit_mesh_shows_exactly_its_colour(string hex)
    {
        using var scope = new EngineScope();
        var scene = new RenderList { Camera = TestMeshes.Camera(WindowFixture.Width / (float)WindowFixture.Height, Sky) };
        var colour = Engine.Color.FromHex(hex);
        // Three times the size and six units straight ahead, the box covers the middle pixel that
        // is read below.
        scene.Meshes.Add(new MeshDraw { Mesh = TestMeshes.Box(), World = Matrix4x4.CreateScale(3f) * Matrix4x4.CreateTranslation(0f, 0f, 6f), Color = colour, Unlit = true });

        var image = WindowFixture.Capture(() => window.Renderer.Draw(scene, new UiDrawList()));
        try
        {
            AssertNear(colour, Raylib.GetImageColor(image, WindowFixture.Width / 2, WindowFixture.Height / 2), hex);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    [WindowFact]
    public void The_sky_runs_from_its_top_colour_down_to_the_horizon_with_the_sun_over_it_and_a_see_through_shadow_blends_over_the_ground()
    {
        using var scope = new EngineScope();
        var top = Engine.Color.FromHex("#102060");
        var sun = Engine.Color.FromHex("#FFF0C0");
        var scene = new RenderList
        {
            Camera = TestMeshes.Camera(WindowFixture.Width / (float)WindowFixture.Height, Sky),
            Sky = new SkyInfo { Top = top, SunDirection = new Vector3(0f, 0.2f, 1f), SunColor = sun, SunSize = 6f },
        };
        var ground = Engine.Color.FromHex("#40A040");
        // The shadow comes first in the list: drawn in the same order, it would hide the ground under it.
        scene.Meshes.Add(new MeshDraw { Mesh = TestMeshes.Box(), World = Matrix4x4.CreateScale(1f, 0.01f, 1f) * Matrix4x4.CreateTranslation(0f, -0.99f, 4f), Color = Engine.Color.Black.WithAlpha(0.5f), Unlit = true });
        scene.Meshes.Add(new MeshDraw { Mesh = TestMeshes.Box(), World = Matrix4x4.CreateScale(20f, 2f, 20f) * Matrix4x4.CreateTranslation(0f, -2f, 10f), Color = ground, Unlit = true });

        var image = WindowFixture.Capture(() => window.Renderer.Draw(scene, new UiDrawList()));
        try
        {
            AssertNear(top, Raylib.GetImageColor(image, 5, 0), "the top of the sky");
            // The horizon of a camera looking level is the middle row; the sun sits above it, in the middle.
            AssertNear(Sky, Raylib.GetImageColor(image, 5, WindowFixture.Height / 2 - 2), "the sky at the horizon");
            // The sun rises 0.2 per unit ahead, and 1.732 is 1 / tan 30°, the scale of a 60°
            // vertical view. In a picture 240 high that is 41 rows above the middle, row 79.
            var sunAt = WindowFixture.Height / 2 - (int)(0.2f * 1.732f * WindowFixture.Height / 2f);
            AssertNear(sun, Raylib.GetImageColor(image, WindowFixture.Width / 2, sunAt), "the sun");
            // The row where the view meets the ground four units ahead, under the shadow's middle.
            var shadowed = Raylib.GetImageColor(image, WindowFixture.Width / 2, WindowFixture.Height / 2 + (int)(0.25f / 0.577f * WindowFixture.Height / 2f));
            // Black at half opacity leaves half of the ground's colour: 64, 160, 64 becomes 32,
            // 80, 32.
            var half = ground * 0.5f;
            AssertNear(half with { A = 1f }, shadowed, "the ground under the shadow");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// Passes when red, green and blue are each within 6 of 255, which leaves room for rounding and
    /// blending; an expected red of 63 accepts 57 to 69. Alpha is not compared.
    /// </summary>
    private static void AssertNear(Engine.Color expected, Raylib_cs.Color actual, string where)
    {
        var e = expected.ToRaylib();
        var close = Math.Abs(e.R - actual.R) <= 6 && Math.Abs(e.G - actual.G) <= 6 && Math.Abs(e.B - actual.B) <= 6;
        Assert.True(close, $"{where}: expected {e}, got {actual}");
    }
}
