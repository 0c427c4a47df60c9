namespace Kelvarin.Game.Weapons;

/// <summary>A weapon in the body's hands: how it is held.</summary>
public sealed class WeaponObject : Component
{
    public WeaponHoldType holdType;

    /// <summary>The left hand is placed on the weapon by IK.</summary>
    public bool usesIK = true;

    public PlayerAnimator? playerAnimator;

    /// <summary>Snaps the arms into the holding pose at once.</summary>
    public void QuickHold()
    {
        var hold = (int)holdType;
        var state = holdType == WeaponHoldType.OneHanded && !usesIK ? $"Hold_0_{hold}" : $"Hold_{hold}";
        playerAnimator?.Play(state, (int)PlayerAnimator.AnimationLayer.WeaponLayer);
    }
}
