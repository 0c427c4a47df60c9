/*
 * Start creates the line images from a template, spreads them evenly around a circle and applies
 * the configured look. Each frame Update then moves the spread between its limits, optionally
 * turns the lines, and places each one along its own up direction at that distance. The centre
 * image follows the mouse or a point projected from the muzzle, and stays where it is when there
 * is no such point.
 */
namespace Kelvarin.Game.Tools;

/// <summary>A sample crosshair of line images that widens while the left button is held.</summary>
public sealed class CanvasCrosshair : Component
{
    /// <summary>The centre, which carries the middle image.</summary>
    public required Image pivot;
    public required Template linePrefab;
    public required Transform container;
    public Sprite? middleTexture, lineTexture;
    public Color color = Color.White;

    /// <summary>The number of lines.</summary>
    public int textureCount = 4;
    public float size = 1f;

    /// <summary>Degrees.</summary>
    public float rotationOffset;
    public float minSpread, maxSpread;

    /// <summary>Canvas units per second.</summary>
    public float spreadSpeed, contractionSpeed;

    /// <summary>Degrees per frame, with <see cref="rotateOverTime"/>.</summary>
    public float rotationSpeed;
    public bool followMouse, showCursor = true, useMiddleTexture, rotateOverTime, rotateRight;

    /// <summary>Follows the point <see cref="offset"/> metres ahead of the muzzle, or the middle of what is in the way.</summary>
    public bool forwardObject, focusOnTarget;
    public Transform? muzzle;
    /// <summary>
    /// Also the length of the ray that looks for a target.
    /// </summary>
    public float offset;
    public LayerMask mask = LayerMask.Castable;

    /// <summary>How far the lines are from the centre.</summary>
    public float spread { get; private set; }

    public List<Image> lines { get; } = [];

    public void HideShowMiddleTexture(bool state) => pivot.Enabled = state;

    public void ChangeCrosshairColor(Color tint) => GetAllInChildren<Image>().ForEach(image => image.Color = tint);

    public void ChangeMiddleTextureSprite(Sprite? sprite) => pivot.Sprite = sprite;

    public void ChangeLineTextureSprite(Sprite? sprite) => lines.ForEach(line => line.Sprite = sprite);

    /// <summary>Clockwise.</summary>
    public void OffsetCrosshairRotation(float degrees)
    {
        foreach (var line in lines)
            line.Transform.Rotate(0f, 0f, -degrees);
    }

    public void ChangeCrosshairSize(float scale) => pivot.Transform.LocalScale = new Vector3(scale, scale, 1f);

    protected override void Start()
    {
        for (var i = 0; i < textureCount; i++)
        {
            lines.Add(linePrefab.Instantiate(container).Require<Image>());
            // Turns each line by its share of the circle: with four lines, 0, -90, -180 and -270
            // degrees. Update derives the line's direction from this rotation.
            lines[i].Transform.Rotate(0f, 0f, -360f / textureCount * i);
        }

        spread = minSpread;
        Screen.IsCursorHidden = !showCursor;
        HideShowMiddleTexture(useMiddleTexture);
        ChangeLineTextureSprite(lineTexture);
        ChangeMiddleTextureSprite(middleTexture);
        // Needs the lines to exist already, since it colours the images found below this object.
        ChangeCrosshairColor(color);
        OffsetCrosshairRotation(rotationOffset);
        ChangeCrosshairSize(size);
    }

    protected override void Update()
    {
        // The speeds are scaled by the frame time, and the clamp stops the spread at either limit.
        spread = Scalar.Clamp(spread + Time.Delta * (Keyboard.IsHeld(Key.MouseLeft) ? spreadSpeed : -contractionSpeed), minSpread, maxSpread);
        if (rotateOverTime)
            OffsetCrosshairRotation(rotateRight ? rotationSpeed : -rotationSpeed);
        // Rounds to hundredths of a canvas unit: with no rotation offset, the second of four lines
        // points right, and a spread of 12.347 puts it at (12.35, 0).
        foreach (var line in lines)
            line.Widget.AnchoredPosition = Vector2.Round((line.Transform.LocalRotation * Vector3.Up).AsVector2() * spread * 100f) / 100f;

        // followMouse takes precedence over the muzzle.
        if ((followMouse ? Mouse.Position : AimPoint()) is { } point)
            pivot.Transform.Position = new Vector3(point, 0f);
    }

    protected override void OnDestroyed() => Screen.IsCursorHidden = false;

    private Vector2? AimPoint()
    {
        if (!forwardObject || !muzzle)
            return null;

        // The ray stands first so that hit is assigned even when focusOnTarget is off. With a
        // target, the aim is the hit object's position, not the point of impact. Without a main
        // camera the result is null.
        var isOnTarget = Cast.Ray(muzzle.Position, muzzle.Forward, out var hit, offset, mask) && focusOnTarget;
        return Camera.Main?.WorldToScreenPoint(isOnTarget ? hit.Transform.Position : muzzle.Position + muzzle.Forward * offset).AsVector2();
    }
}
