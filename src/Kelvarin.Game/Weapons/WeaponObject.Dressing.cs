using Kelvarin.Game.Weapons.Ricora;

namespace Kelvarin.Game.Weapons;

// Skins and attachments: the owner's from its loadout, a remote copy's as the handshake names them.
public sealed partial class WeaponObject
{
    /// <summary>A suppressor leaves this share of the shot's volume, and takes this share off its range.</summary>
    private const float SuppressedVolume = 0.1f, SuppressedRangeLoss = 0.35f;

    public WeaponAttachmentObject? weaponAttachmentObject => field ??= Get<WeaponAttachmentObject>();

    /// <summary>The owner's attachments change the gun's stats, and may ask for a scope, a dot or a quiet shot.</summary>
    public void ApplyAttachments(List<WeaponAttachmentSO> list)
    {
        foreach (var attachment in list)
        {
            var modifier = attachment.gunDataModifier;
            gun?.ModifyWeapon(modifier);
            usingScope |= modifier.useScope;
            usesDot |= modifier.useDot;
            if (modifier.soundSuppresed)
                Suppress();
        }
    }

    /// <summary>A remote copy's attachment: its look and its sound, never its stats.</summary>
    public void AddAttachment(int index)
    {
        if (WeaponAttachmentManager.GetInstance()?.GetAttachmentFromIndex(index) is not { } attachment)
            return;

        weaponAttachmentObject?.AddAttachment(attachment);
        if (attachment.gunDataModifier.soundSuppresed)
            Suppress();
    }

    public void AddSkin(int index)
    {
        if (weaponAttachmentObject is { } dresser && WeaponSkinManager.GetInstance()?.GetWeaponSkin_ByIndex(index) is { } skin)
            Dress(dresser, skin);
    }

    private void DressOwner(WeaponScriptableObject weapon)
    {
        if (weaponAttachmentObject is not { } dresser)
            return;

        if (WeaponSkinManager.GetInstance()?.GetWeaponSkin_ByItemItemId(weapon.getSelectedSkin()) is { } skin)
            Dress(dresser, skin);
        dresser.ShowWeaponAttachments(weapon.weaponAttachments);
    }

    private static void Dress(WeaponAttachmentObject dresser, WeaponSkinScriptableObject skin) =>
        skin.GetMaterial(material =>
        {
            if (material is not null)
                dresser.SetWeaponSkin(material, false);
        }, async: false);

    private void Suppress()
    {
        if (gun?.gunSound is GunSoundSource sound)
        {
            sound.volume = SuppressedVolume;
            sound.maxDistance -= SuppressedRangeLoss * sound.maxDistance;
        }

        suppressed = true;
    }
}
