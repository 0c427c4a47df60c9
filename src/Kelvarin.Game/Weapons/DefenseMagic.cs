namespace Kelvarin.Game.Weapons;

/// <summary>The shield that shows while a freshly spawned player cannot be hurt.</summary>
public sealed class DefenseMagic : Component
{
    /// <summary>The whole shield effect, inactive while idle.</summary>
    public required SceneObject defenseFX;

    public bool defenseActive;

    public void EnableDefense(bool enable)
    {
        defenseActive = enable;
        defenseFX.SetActive(enable);
    }

    protected override void Start() => defenseFX.SetActive(defenseActive);
}
