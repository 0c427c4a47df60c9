namespace Kelvarin.Content.Weapons;

/// <summary>Weapon, skin and attachment icons, photographed from the models on a clear background.</summary>
public static class WeaponIcons
{
    private const int WeaponWidth = 560;
    private const int WeaponHeight = 256;
    private const int AttachmentSize = 256;

    public static void Register()
    {
        foreach (var weapon in GameTables.Weapons)
            Resources.Register(weapon.IconName, () => Side(weapon.IconName, weapon.ItemId, WeaponSkins.Default));
        foreach (var skin in GameTables.Skins)
            Resources.Register(skin.IconName, () => Side(skin.IconName, skin.Weapon.ItemId, WeaponSkins.Of(skin.Finish.Name)));
        foreach (var attachment in GameTables.Attachments)
        {
            Resources.Register(attachment.IconName, () => new Sprite(new RenderTexture(attachment.IconName, AttachmentSize, AttachmentSize, () =>
                new Stage().Add(AttachmentModels.Of(attachment.ItemId)).Frame(yaw: -120f, pitch: 18f, margin: 1.15f))));
        }

        Resources.Register(WeaponRow.GrenadeIconName, () => new Sprite(new RenderTexture(WeaponRow.GrenadeIconName, AttachmentSize, AttachmentSize, () =>
            new Stage().Add(GunModels.Grenade()).Frame(yaw: -60f, pitch: 12f, margin: 1.2f))));
    }

    /// <summary>
    /// Light from just beside the viewer falls full on the side that the icon shows, so that a dark finish still reads on the
    /// HUD's dark plates.
    /// </summary>
    private static SceneLighting SideLight { get; } = SceneLighting.Studio with
    {
        SunHeading = 200,
        SunElevation = 30,
        SunIntensity = 2.4f,
        Exposure = 1.55f,
    };

    /// <summary>From the right, barrel to the right, a little from above.</summary>
    private static Sprite Side(string name, string itemId, Material skin) => new(new RenderTexture(name, WeaponWidth, WeaponHeight, () =>
    {
        var model = GunModels.Of(itemId).Model;
        return new Stage { Lighting = SideLight }.Add(new Model(model.Mesh, skin)).Frame(yaw: -90f, pitch: 8f, margin: 1.06f);
    }));
}
