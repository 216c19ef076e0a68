/*
 * Each frame the target's world position is projected through the camera and the marker is moved
 * there, or switched off when no live target is set. Other code hands over the target and its
 * sprite through properties, and Update reads them afresh each frame. Nothing moves until both a
 * camera and a marker are present.
 */
using System.Numerics;
using Skyhook.Engine;

namespace Sources;

/// <summary>
/// Keeps a marker image over one target on screen. The marker sits on a canvas in screen pixels anchored at
/// the lower-left corner; no target hides it.
/// </summary>
public sealed class MarkSystem : Behaviour
{
    public Camera? playerCamera;
    public float viewDistace = 1000f;
    private float markDistance;
    public SceneObject? playerController;
    public UiRect? marker;
    public Transform? target;
    public Sprite? targetSprite;
    public Sprite? arrowSprite;
    public Sprite? upDownSprite;
    public float minSize = 25f;
    public float maxSize = 50f;
    public Vector3 newPos;
    public float upDown;
    public float HeightScreen;
    public float WidthScreen;
    public float cursorPosHor;
    public float cursorPosVer;

    public float GetViewDistance => viewDistace;

    public float MarkDistance
    {
        get => markDistance;
        set => markDistance = value;
    }

    public SceneObject? GetPlayerController
    {
        get => playerController;
        set => playerController = value;
    }

    /// <summary>
    /// Null is accepted: the next Update that has a camera and a marker then hides the marker.
    /// </summary>
    public Transform? SetTaget
    {
        set => target = value;
    }

    public Transform? GetTarget => target;

    public Sprite? SetTargetSprite
    {
        set => targetSprite = value;
    }

    protected override void Awake()
    {
        playerCamera = Camera.Main;
        HeightScreen = Screen.Height;
        WidthScreen = Screen.Width;
    }

    protected override void Update()
    {
        // A missing or destroyed camera costs this frame: the marker stays as it was, even if the
        // target has just gone.
        if (playerCamera is not { IsAlive: true } camera)
        {
            playerCamera = Camera.Main;
            return;
        }
        if (marker is null)
            return;

        if (target is { IsAlive: true } shown)
        {
            if (!marker.SceneObject.ActiveSelf)
                marker.SceneObject.SetActive(true);
            newPos = camera.WorldToScreenPoint(shown.Position);
            upDown = 1f;
            // Without a target sprite the marker shows the plain image a new one starts with.
            if (marker.SceneObject.GetComponent<Image>() is { } image)
                image.Sprite = targetSprite ?? Sprite.Rectangle;
            // X and Y go in unscaled, so a projected (640, 360, 900) gives (640, 360); this relies
            // on the canvas using screen pixels.
            marker.AnchoredPosition = new Vector2(newPos.X, newPos.Y);
            cursorPosHor = newPos.X;
            cursorPosVer = newPos.Y;
        }
        else if (marker.SceneObject.ActiveSelf)
        {
            // Only the marker is switched off; newPos and the cursor values keep the last target's
            // position.
            marker.SceneObject.SetActive(false);
        }
    }
}
