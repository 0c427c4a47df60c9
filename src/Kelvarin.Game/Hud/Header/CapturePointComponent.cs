using System.Runtime.CompilerServices;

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

    /// <summary>Shows the point the player stands in, and the objective line over it.</summary>
    public void Open(CapturePoint_Mode.CapturePointLocation at, CapturePointData data, Color? fill, bool held, string objective, Label? objectiveText)
    {
        location = at;
        var name = at.ToString();
        if (captureName is not null)
            captureName.Text = name;
        ownerShip = data.ownerShipPercent;
        if (fillImage is not null)
        {
            fillImage.FillAmount = data.ownerShipPercent;
            if (fill is { } color)
                fillImage.Color = color;
        }

        if (objectiveText is not null)
            objectiveText.Text = objective + name;
        ownerImage?.SetActive(held);
        objectiveText?.SceneObject.SetActive(true);
        gameObject?.SetActive(true);
    }

    /// <summary>Takes the point's new ownership, which the fill then eases toward.</summary>
    public void Refresh(CapturePointData data, Color? fill, bool held, string objective, Label? objectiveText)
    {
        ownerShip = data.ownerShipPercent;
        if (fill is { } color && fillImage is not null)
            fillImage.Color = color;
        if (objectiveText is not null)
            objectiveText.Text = objective + location;
        ownerImage?.SetActive(held);
    }

    /// <summary>
    /// The player entered the zone of a point, or left them all (0). Entering opens the header a moment later, through
    /// <paramref name="open"/>; true while the player is in a zone.
    /// </summary>
    public bool EnterZone(
        Component handler, int zone, Label? objectiveText, Action open, [CallerArgumentExpression(nameof(open))] string name = "")
    {
        handler.CancelCalls(name);
        if (zone == 0)
        {
            Close(objectiveText);
            return false;
        }

        handler.CallLater(open, 0.15f, name);
        return true;
    }

    /// <summary>Hides the point's header and the objective line, as the player leaves its zone.</summary>
    public void Close(Label? objectiveText)
    {
        gameObject?.SetActive(false);
        objectiveText?.SceneObject.SetActive(false);
    }

    public void Ease(float t)
    {
        if (fillImage is null || fillImage.FillAmount == ownerShip)
            return;

        var next = Scalar.Lerp(fillImage.FillAmount, ownerShip, t);
        fillImage.FillAmount = MathF.Abs(next - ownerShip) < 0.001f ? ownerShip : next;
    }
}
