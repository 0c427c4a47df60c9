namespace Kelvarin.Game.Hud;

/// <summary>
/// The tag over another player: the name in brackets when near, only the icon when far, in the colour of friend or foe,
/// growing with distance and always facing the camera.
/// </summary>
public sealed class Player_UI_Object : Component
{
    public required Color teamMate, enemy;
    public required WorldLabel playerName;
    public required SpriteRenderer playerIcon;

    /// <summary>Scale when near, and when far.</summary>
    public float minSize = 1f, maxSize = 3.5f;

    /// <summary>Metres on the ground plane at which the name gives way to the icon.</summary>
    public float m_HideDistance = 15f;

    public float distance;
    public SceneObject? playerNameGameObject, playerIconGameObject;
    public bool init;

    public void SetName(string playerName, bool sameTeam)
    {
        this.playerName.Text = "[" + playerName + "]";
        (playerNameGameObject, playerIconGameObject) = (this.playerName.SceneObject, playerIcon.SceneObject);
        UpdateTeamStatus(sameTeam);
        init = true;
    }

    public void UpdateTeamStatus(bool sameTeam) => playerName.Color = playerIcon.Color = sameTeam ? teamMate : enemy;

    public float Inverselerp(float cur, float v0, float v1) => (cur + v0) / (v1 - v0);

    protected override void Update()
    {
        if (!init || Camera.Main is not { } camera)
            return;

        var eye = camera.Transform;
        distance = Vector3.Distance(Transform.Position.Flat, eye.Position.Flat);
        playerNameGameObject?.SetActive(distance < m_HideDistance);
        playerIconGameObject?.SetActive(distance >= m_HideDistance);
        Transform.LocalScale = new Vector3(Scalar.Lerp(minSize, maxSize, Inverselerp(distance, -1.5f, m_HideDistance)));
        Transform.Rotation = Quaternion.Look(-eye.Forward);
    }
}
