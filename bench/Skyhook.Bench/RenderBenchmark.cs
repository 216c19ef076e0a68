/*
 * Times two ways of drawing the same content in one real window, once per box count. Layout and Ui
 * build the boxes and the overlay, Scene wraps the boxes for the engine's renderer, and DrawBare
 * walks the same boxes and UI commands with direct Raylib calls. Measure runs either path between
 * the same begin and end of a frame and returns its times sorted, which Percentile relies on to
 * pick the median and p99 that are printed with their ratios.
 */
using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Skyhook.Desktop;
using Skyhook.Engine;

namespace Skyhook.Bench;

/// <summary>
/// Frame times of one scene (N boxes, 200 UI images, 20 texts) through our renderer and through a bare Raylib
/// loop drawing the same things the plain way, vsync off. Needs a display (run under xvfb-run).
/// </summary>
internal static class RenderBenchmark
{
    /// <summary>
    /// Width and Height set the window, the projection's aspect ratio, and the UI flip in DrawBare,
    /// so all three stay in step.
    /// </summary>
    private const int Width = 1280;
    private const int Height = 720;
    private const int WarmFrames = 30;
    private const int MeasuredFrames = 300;
    private static readonly int[] BoxCounts = [500, 2000];

    public static void Run()
    {
        if (DisplayCheck.Problem() is { } problem)
        {
            Console.Error.WriteLine(problem);
            return;
        }
        // The three are disposed in reverse order, so the window, whose graphics context Raylib's
        // resources need, closes last.
        using var window = DesktopWindow.Open(Width, Height, vsync: false, fullscreen: false);
        using var fonts = new FontCache(FontCache.DefaultPath);
        using var renderer = new RaylibRenderer(fonts);
        var boxMesh = Skyhook.Engine.Mesh.Box;
        foreach (var count in BoxCounts)
        {
            var boxes = Layout(count);
            var scene = Scene(boxMesh, boxes);
            var ui = Ui();
            // The scene and UI are built before the clock starts, so their construction is not in
            // the figures.
            var ours = Measure(() => renderer.Draw(scene, ui));
            var bare = Measure(() => DrawBare(boxes, ui, fonts));
            Report($"render.ours_{count}", ours);
            Report($"render.bare_{count}", bare);
            // Above 1 means our renderer is the slower: 3 ms against 2 ms prints 1.50.
            Figures.Print($"render.ratio_median_{count}", Percentile(ours, 0.5) / Percentile(bare, 0.5), "F2", "x");
            Figures.Print($"render.ratio_p99_{count}", Percentile(ours, 0.99) / Percentile(bare, 0.99), "F2", "x");
        }
    }

    private static (Vector3 Position, Vector3 Size, Engine.Color Color)[] Layout(int count)
    {
        // The grid is as near square as whole columns allow: 500 boxes give a root of 22.4, so 23
        // columns, with x running from -69 to 63.
        var columns = (int)MathF.Ceiling(MathF.Sqrt(count));
        var boxes = new (Vector3, Vector3, Engine.Color)[count];
        for (var i = 0; i < count; i++)
        {
            var x = (i % columns - columns / 2f) * 6f;
            // The integer division comes first and gives the row, so the boxes of one row share a
            // z and rows lie 6 apart.
            var z = 20f + i / columns * 6f;
            // Heights cycle from 2 to 8; centring each box at half its height minus 8 puts every
            // base at y = -8.
            var height = 2f + i % 7;
            var shade = 0.3f + (i % 5) * 0.15f;
            boxes[i] = (new Vector3(x, height / 2f - 8f, z), new Vector3(4f, height, 4f), new Engine.Color(shade, 0.5f, 1f - shade));
        }
        return boxes;
    }

    private static RenderList Scene(Engine.Mesh box, (Vector3 Position, Vector3 Size, Engine.Color Color)[] boxes)
    {
        var scene = new RenderList
        {
            Camera = new CameraView
            {
                Exists = true,
                View = Matrix4x4.CreateLookAtLeftHanded(CameraPosition, CameraTarget, Vector3.UnitY),
                Projection = Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(60f * MathF.PI / 180f, Width / (float)Height, 0.3f, 2000f),
                Position = CameraPosition,
                Forward = Vector3.Normalize(CameraTarget - CameraPosition),
                Background = Engine.Color.FromBytes(120, 150, 200),
                Near = 0.3f,
                Far = 2000f,
            },
            Light = new LightInfo { Direction = Vector3.Normalize(new Vector3(0.3f, -1f, 0.5f)), Color = Engine.Color.White, Intensity = 1f, Ambient = Engine.Color.Gray },
            Fog = new FogInfo { Enabled = true, Color = Engine.Color.FromBytes(120, 150, 200), Start = 100f, End = 1500f },
        };
        // Scale has to come before translation: System.Numerics applies the left matrix first, and
        // the other order would scale the position too.
        foreach (var (position, size, color) in boxes)
            scene.Meshes.Add(new MeshDraw { Mesh = box, World = Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(position), Color = color });
        return scene;
    }

    private static Vector3 CameraPosition => new(0f, 30f, -40f);

    private static Vector3 CameraTarget => new(0f, 0f, 80f);

    private static UiDrawList Ui()
    {
        var ui = new UiDrawList();
        // Twenty columns by ten rows, with integer arithmetic: image 21 has column 1 and row 1, so
        // it lands at (70, 40).
        for (var i = 0; i < 200; i++)
        {
            var shape = (SpriteShape)(i % 3);
            ui.Commands.Add(new UiDrawCommand
            {
                Kind = UiDrawKind.Image,
                X = 10 + i % 20 * 60,
                Y = 10 + i / 20 * 30,
                Width = 50,
                Height = 24,
                Color = new Engine.Color(1f, 1f, 1f, 0.6f),
                Shape = shape,
                CornerRadius = 6f,
            });
        }
        // Four columns by five rows from y = 400, above the images, whose top edge is at 304.
        for (var i = 0; i < 20; i++)
        {
            ui.Commands.Add(new UiDrawCommand
            {
                Kind = UiDrawKind.Text,
                X = 20 + i % 4 * 300,
                Y = 400 + i / 4 * 60,
                Width = 280,
                Height = 50,
                Color = Engine.Color.White,
                Text = "Score 12345".AsMemory(),
                FontSize = 32,
                Alignment = TextAlignment.MiddleLeft,
            });
        }
        return ui;
    }

    /// <summary>The plain Raylib way: its own camera, one DrawCube per box, one call per rectangle and text.</summary>
    private static void DrawBare((Vector3 Position, Vector3 Size, Engine.Color Color)[] boxes, UiDrawList ui, FontCache fonts)
    {
        // The same background as in Scene, so both paths clear to one colour.
        Raylib.ClearBackground(new Raylib_cs.Color(120, 150, 200, 255));
        var camera = new Camera3D(CameraPosition, CameraTarget, Vector3.UnitY, 60f, CameraProjection.Perspective);
        Raylib.BeginMode3D(camera);
        foreach (var (position, size, color) in boxes)
            Raylib.DrawCubeV(position, size, color.ToRaylib());
        Raylib.EndMode3D();
        foreach (var command in ui.Commands)
        {
            // UI commands measure y upward from the bottom edge, Raylib downward from the top: a
            // 24-high image at y = 10 is drawn from 720 - 10 - 24 = 686.
            var y = Height - command.Y - command.Height;
            if (command.Kind == UiDrawKind.Text)
                Raylib.DrawTextEx(fonts.Get(command.FontSize), command.Text.ToString(), new Vector2(command.X, y), command.FontSize, 0f, command.Color.ToRaylib());
            else if (command.Shape == SpriteShape.Circle)
                Raylib.DrawEllipse((int)(command.X + command.Width / 2f), (int)(y + command.Height / 2f), command.Width / 2f, command.Height / 2f, command.Color.ToRaylib());
            else if (command.Shape == SpriteShape.RoundedRectangle)
                Raylib.DrawRectangleRounded(new Rectangle(command.X, y, command.Width, command.Height), 0.5f, 8, command.Color.ToRaylib());
            else
                Raylib.DrawRectangle((int)command.X, (int)y, (int)command.Width, (int)command.Height, command.Color.ToRaylib());
        }
    }

    private static double[] Measure(Action draw)
    {
        var times = new double[MeasuredFrames];
        for (var i = 0; i < WarmFrames + MeasuredFrames; i++)
        {
            // The clock spans the whole frame, buffer swap included; with vsync on it would mostly
            // time the wait for the display.
            var start = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            draw();
            Raylib.EndDrawing();
            // The first 30 frames are drawn but not stored, which keeps first-use costs out of the
            // percentiles.
            if (i >= WarmFrames)
                times[i - WarmFrames] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Array.Sort(times);
        return times;
    }

    /// <summary>
    /// Expects ascending, non-empty input. With 300 times, 0.5 reads index 150 and 0.99 index 297;
    /// the cap keeps p = 1 on the last element.
    /// </summary>
    private static double Percentile(double[] sorted, double p) => sorted[Math.Min(sorted.Length - 1, (int)(p * sorted.Length))];

    private static void Report(string name, double[] sorted)
    {
        Figures.Print($"{name}.median", Percentile(sorted, 0.5), "F2", "ms");
        Figures.Print($"{name}.p99", Percentile(sorted, 0.99), "F2", "ms");
    }
}
