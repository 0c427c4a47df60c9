namespace Kelvarin.Game.Hud;

/// <summary>One point's header: its letter, a fill of its ownership and the held mark.</summary>
public sealed class CapturePointComponent
{
    public CapturePoint_Mode.CapturePointLocation location;
    public SceneObject? gameObject;
    public Label? captureName;
    public Image? fillImage;
    public SceneObject? ownerImage;

    /// <summary>The fill it eases toward, 0 to 1.</summary>
    public float ownerShip;

    public void Ease(float t)
    {
        if (fillImage is null || fillImage.FillAmount == ownerShip)
            return;

        var next = Scalar.Lerp(fillImage.FillAmount, ownerShip, t);
        fillImage.FillAmount = MathF.Abs(next - ownerShip) < 0.001f ? ownerShip : next;
    }
}
