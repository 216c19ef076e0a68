/*
 * Builds the replay notice as a canvas of its own, with a plate and an empty message that the
 * ReplayNotice on the root receives.
 */
using System.Numerics;
using Skyhook.Engine;
using Sources;

namespace Skyhook.Content;

/// <summary>"ReplayNotice": a plate across the bottom of the screen, over every canvas, that says where a replay went.</summary>
internal static class ReplayNoticeTemplate
{
    public static Template Create() => new(ReplayNotice.TemplateName, static () =>
    {
        var root = new SceneObject(ReplayNotice.TemplateName);
        var canvas = root.AddComponent<Canvas>();
        // Higher than the 800 of the ad banner's canvas.
        canvas.SortOrder = 900;
        canvas.ScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        canvas.ReferenceResolution = UiSceneTemplate.ReferenceResolution;

        // The plate's lower edge is at 170, which clears the banner strip's initial height of 150
        // by 20.
        var panel = UiKit.Node("Panel", root.Transform, new(0.5f, 0f), new(0f, 170f), new(1800f, 130f), new(0.5f, 0f));
        UiKit.Fill(panel, UiKit.Backing, Sprite.Rounded(20f));
        var message = UiKit.Label(UiKit.Stretched("Message", panel.Transform), "", 32);
        root.AddComponent(new ReplayNotice { Panel = panel, Message = message });
        return root;
    });
}
