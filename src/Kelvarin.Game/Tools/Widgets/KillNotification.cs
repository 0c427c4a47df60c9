namespace Kelvarin.Game.Tools;

/// <summary>Adds a kill notice to a list when K is pressed.</summary>
public sealed class KillNotification : Component
{
    public required Transform objectParent;

    /// <summary>Its first two labels take the name and the weapon.</summary>
    public required Template notificationObject;
    public string enemyNickname = "", usedWeapon = "";

    /// <summary>The notice keeps its own texts.</summary>
    public bool isTop;

    public void SendNotification() => notificationObject.Instantiate(objectParent, SetNotification);

    public void SetNotification(SceneObject notice)
    {
        if (!isTop && notice.GetAllInChildren<Label>() is [var enemyNickText, var usedWeaponText, ..])
            (enemyNickText.Text, usedWeaponText.Text) = (enemyNickname, usedWeapon);
    }

    protected override void Update()
    {
        if (Keyboard.IsDown(Key.K))
            SendNotification();
    }
}
