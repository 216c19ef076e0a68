using Corvane.TesselSDK.Advertisement;
using Skyhook.Engine;

namespace Skyhook.Content;

/// <summary>"BannerBackground": the strip behind an ad banner, hidden until a banner shows.</summary>
internal static class BannerBackgroundTemplate
{
    public const string Name = AdvertisementManager.BannerBackgroundTemplate;

    public static Template Create() => new(Name, static () =>
    {
        var root = new SceneObject(Name);
        var image = new SceneObject("Image");
        image.Transform.SetParent(root.Transform, false);
        return root;
    });
}
