namespace Kelvarin.Game.Hud;

/// <summary>The name plate above a team-mate's head.</summary>
public sealed class Player_UI_Object : Component
{
    public required WorldLabel nameLabel;
    public Color friendlyColor = Color.Hex(0x3FA9FF);
    public Color enemyColor = Color.Hex(0xFF5252);

    public void SetName(string playerName, bool sameTeam)
    {
        nameLabel.Text = "[" + playerName + "]";
        UpdateTeamStatus(sameTeam);
    }

    public void UpdateTeamStatus(bool sameTeam) => nameLabel.Color = sameTeam ? friendlyColor : enemyColor;

    // Readable from behind too, so that it can simply face the same way as the camera.
    protected override void LateUpdate()
    {
        if (Camera.Main is { } camera)
            Transform.Rotation = camera.Transform.Rotation;
    }
}
