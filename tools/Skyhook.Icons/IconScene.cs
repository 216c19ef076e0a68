using System.Numerics;
using Skyhook.Content;
using Skyhook.Engine;

namespace Skyhook.Icons;

/// <summary>
/// The icon's picture, built from the game's registered templates: the runner hanging from a flying anchor on
/// the taut rope, above the corner of a roof, against the game's sky, lit by its sun.
/// </summary>
internal static class IconScene
{
    private static readonly Vector3 AnchorAt = new(20f, 42f, 0f);
    private static readonly Vector3 RunnerAt = new(-16f, -22f, 0f);

    public static void Build()
    {
        GameContent.Install();
        RenderSettings.AmbientColor = Color.FromHex("#6A7284");
        var sun = new SceneObject("Sun").AddComponent<Light>();
        sun.Color = Color.FromHex("#FFF1DC");
        sun.Intensity = 1.15f;
        sun.Transform.Rotation = Rotations.Euler(40f, -35f, 0f);

        var roof = SceneObject.Instantiate(Template("Building/Start"), new Vector3(-30f, -46f, 30f), Rotations.Euler(0f, 30f, 0f));
        roof.Transform.LocalScale = new Vector3(0.25f);
        var anchor = SceneObject.Instantiate(Template("Anchor"), AnchorAt, Rotations.Euler(0f, 20f, 0f));
        anchor.Transform.LocalScale = new Vector3(1.4f);

        var runner = SceneObject.Instantiate(Template("Player"), RunnerAt, Rotations.Euler(0f, 200f, -28f));
        runner.Transform.LocalScale = new Vector3(1.6f);
        // The runner brings the game's follow camera; the icon frames its own shot.
        runner.Transform.Find("Camera Rig")?.SceneObject.SetActive(false);
        // Its muzzle flashes show until its guns' first frame hides them; no frame runs here.
        HideAll(runner.Transform, "Muzzle flash");

        var rope = new SceneObject("Rope").AddComponent<LineRenderer>();
        rope.Width = 5f;
        rope.Color = Color.FromHex("#F4E3A6");
        rope.SetPositions([AnchorAt + new Vector3(0f, -13f, 0f), RunnerAt + new Vector3(-14f, 28f, 0f)]);

        var cameraObject = new SceneObject("Icon Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(-2f, 10f, -135f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 45f;
        camera.BackgroundColor = Color.FromHex("#9FC3E0");
    }

    private static void HideAll(Transform parent, string name)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.SceneObject.Name == name)
                child.SceneObject.SetActive(false);
            else
                HideAll(child, name);
        }
    }

    private static Template Template(string name) =>
        Resources.Load<Template>(name) ?? throw new InvalidOperationException($"The game has no template named '{name}'");
}
