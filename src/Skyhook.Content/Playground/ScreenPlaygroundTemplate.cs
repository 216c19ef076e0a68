/*
 * Builds the playground's play screen as a tree of UI nodes and offers it as a named template.
 * Build lays out the info, speed and help panels, Meter adds the timing strip with its widget, and
 * Finish puts a ScreenPlayground on the root, holding the labels and the meter. The texts set here
 * are only starting values.
 */
using System.Numerics;
using Skyhook.Engine;
using Sources;
using Sources.UI;

namespace Skyhook.Content.Playground;

/// <summary>
/// "UI/Screens/ScreenPlayground": which hook is in use and the target's count at the top left, the speed at the
/// top right, the controls along the bottom, and the timing meter over them while something is held.
/// </summary>
internal static class ScreenPlaygroundTemplate
{
    /// <summary>
    /// The name is worked out from the ScreenPlayground type, so it is a static readonly field and
    /// not a constant.
    /// </summary>
    public static readonly string Name = ModuleUi.ScreenTemplateName<ScreenPlayground>();

    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);

    public static Template Create() => new(Name, Build);

    private static SceneObject Build()
    {
        var root = UiKit.ControlRoot("ScreenPlayground");
        var t = root.Transform;

        var info = UiKit.Node("Info", t, TopLeft, new(40f, -40f), new(700f, 190f));
        UiKit.Fill(info, UiKit.Backing, Sprite.Rounded(28f));
        var hook = UiKit.Label(UiKit.Node("TxtHook", info.Transform, TopLeft, new(28f, -16f), new(650f, 80f)), "", 44, TextAlignment.MiddleLeft);
        // The offset of -96 is the first label's -16 less its height of 80, so the two lines stack
        // without overlapping.
        var target = UiKit.Label(UiKit.Node("TxtTarget", info.Transform, TopLeft, new(28f, -96f), new(650f, 80f)), "", 44, TextAlignment.MiddleLeft, UiKit.Accent);

        var speed = UiKit.Node("Speed", t, TopRight, new(-40f, -40f), new(300f, 130f));
        UiKit.Fill(speed, UiKit.Backing, Sprite.Rounded(28f));
        // The node's name comes from a constant on Grapple_Base_Origin, so change it there and not
        // here. The same label is also handed to the screen as VelocityReadout.
        var readout = UiKit.Label(UiKit.Node(Grapple_Base_Origin.VelocityReadoutName, speed.Transform, new(0.38f, 0.5f), Vector2.Zero, new(180f, 110f), UiKit.Center), "0", 72);
        UiKit.Label(UiKit.Node("Unit", speed.Transform, new(0.8f, 0.5f), Vector2.Zero, new(110f, 80f), UiKit.Center), "m/s", 40);

        var help = UiKit.Node("Help", t, Bottom, new(0f, 24f), new(1840f, 130f));
        UiKit.Fill(help, UiKit.Backing, Sprite.Rounded(28f));
        UiKit.FitPanel(help, 40f);
        UiKit.Localized(help.Transform, "ui_playground_help", 30);

        // Meter runs while the arguments are evaluated, so its nodes are already under the root
        // when Finish adds the component and deactivates the tree.
        return Finish(root, hook, target, readout, Meter(t));
    }

    private static SceneObject Finish(SceneObject root, Text hook, Text target, Text readout, HorizontalSelectorWidget meter)
    {
        root.AddComponent(new ScreenPlayground { HookLabel = hook, TargetLabel = target, VelocityReadout = readout, Meter = meter });
        root.SetActive(false);
        return root;
    }

    /// <summary>The timing meter: a strip, its bright centre and the sweeping pointer; a click anywhere on it stops it.</summary>
    private static HorizontalSelectorWidget Meter(Transform parent)
    {
        var node = UiKit.Node("TimingMeter", parent, Bottom, new(0f, 190f), new(900f, 130f), new(0.5f, 0f));
        UiKit.Fill(node, UiKit.Panel, Sprite.Rounded(24f), raycast: true);
        UiKit.Localized(UiKit.Node("Caption", node.Transform, new(0.5f, 1f), new(0f, -8f), new(860f, 50f), new(0.5f, 1f)).Transform, "ui_playground_meter", 30);
        var area = UiKit.Node("ActiveArea", node.Transform, new(0.5f, 0.35f), Vector2.Zero, new(800f, 24f), UiKit.Center);
        UiKit.Fill(area, new Color(0.85f, 0.3f, 0.25f), Sprite.Rounded(12f));
        // The green part is 160 of the strip's 800 units, its middle fifth, reaching 80 to each
        // side of the centre. The widget is not handed this node, so resizing it changes only the
        // picture here.
        UiKit.Fill(UiKit.Node("Sweet", area.Transform, UiKit.Center, Vector2.Zero, new(160f, 24f), UiKit.Center), new Color(0.3f, 0.85f, 0.4f), Sprite.Rounded(12f));
        // Anchor and pivot are both central, so an x offset of 0 is the middle of the strip and
        // its ends lie at -400 and 400.
        var pointer = UiKit.Node("Pointer", area.Transform, UiKit.Center, Vector2.Zero, new(18f, 64f), UiKit.Center);
        UiKit.Fill(pointer, Color.White, Sprite.Rounded(6f));
        var widget = node.AddComponent<HorizontalSelectorWidget>();
        widget._activeArea = area.GetComponent<UiRect>();
        widget._pointer = pointer.GetComponent<UiRect>();
        widget._disableObjAfterSelected = false;
        widget._speed = 80f;
        return widget;
    }
}
