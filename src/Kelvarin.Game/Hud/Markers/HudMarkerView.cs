namespace Kelvarin.Game.Hud;

/// <summary>The widgets of one marker: the icon, the distance under it and the arrow that shows off screen.</summary>
public sealed class HudMarkerView : Component
{
    public required Image icon;
    public Label? distanceText;

    /// <summary>Turned about the icon's middle to point at an off-screen target; its image points up.</summary>
    public Image? arrow;

    private int shownMetres = int.MinValue;
    private float arrowTurn = float.NaN;
    private string metresText = "";

    public void Apply(HudMarker marker)
    {
        icon.Sprite = marker.Icon;
        icon.Color = marker.Color;
        if (arrow is not null)
        {
            arrow.Sprite = marker.ArrowIcon ?? arrow.Sprite;
            arrow.Color = marker.Color;
        }

        if (distanceText is not null)
            distanceText.Color = marker.Color;
    }

    /// <summary>Writes only what differs from the last frame. <paramref name="metres"/> below 0 hides the distance.</summary>
    public void Place(Vector2 position, float size, bool offScreen, float arrowAngle, int metres)
    {
        var root = SceneObject.Get<Widget>() ?? icon.Widget;
        position = new Vector2(MathF.Round(position.X), MathF.Round(position.Y));
        if (root.AnchoredPosition != position)
            root.AnchoredPosition = position;

        var square = new Vector2(MathF.Round(size));
        if (icon.Widget.SizeDelta != square)
            icon.Widget.SizeDelta = square;

        if (arrow is not null)
        {
            if (arrow.SceneObject.IsActiveSelf != (offScreen && arrow.Sprite is not null))
                arrow.SceneObject.SetActive(offScreen && arrow.Sprite is not null);
            var turn = MathF.Round(arrowAngle);
            if (offScreen && turn != arrowTurn)
            {
                arrowTurn = turn;
                arrow.Transform.LocalEulerAngles = new Vector3(0f, 0f, turn);
            }
        }

        if (distanceText is null)
            return;

        var showsDistance = metres >= 0;
        if (distanceText.SceneObject.IsActiveSelf != showsDistance)
            distanceText.SceneObject.SetActive(showsDistance);
        if (showsDistance && metres != shownMetres)
        {
            shownMetres = metres;
            metresText = World.Get<DistanceTexts>().Of(metres);
            distanceText.Text = metresText;
        }
    }
}
