using Corvane.TesselSDK.Advertisement;
using Skyhook.Engine;

namespace Skyhook.Content;

/// <summary>
/// "BannerBackground": a dark strip across the bottom of the screen, over the game, behind an ad banner; hidden
/// until a banner shows. The ad manager sets the strip's height to the SDK's banner height.
/// </summary>
internal static class BannerBackgroundTemplate
{
    public const string Name = AdvertisementManager.BannerBackgroundTemplate;

    public static Template Create() => new(Name, static () =>
    {
        var root = new SceneObject(Name);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = 800;
        canvas.ScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        canvas.ReferenceResolution = UiSceneTemplate.ReferenceResolution;
        var strip = UiKit.Node("Image", root.Transform, new(0.5f, 0f), new(0f, 0f), new(0f, 150f), new(0.5f, 0f));
        var rect = strip.GetComponent<UiRect>()!;
        rect.AnchorMin = new(0f, 0f);
        rect.AnchorMax = new(1f, 0f);
        UiKit.Fill(strip, UiKit.SolidPanel);
        return root;
    });
}
