/*
 * Turns the rows of the game tables into loadable resources and assembles each weapon's object
 * tree. Register files a factory per weapon, attachment and skin, then has WeaponIcons do the same
 * for the icons. A weapon's factory runs Build, which adds the models, mount points, muzzle and
 * sounds first and the components that refer to them last.
 */
using Kelvarin.Content.Agents;
using Kelvarin.Content.Effects;
using Kelvarin.Content.Sounds;

namespace Kelvarin.Content.Weapons;

/// <summary>The weapon and attachment templates, loadable by resource name, and the skins' materials.</summary>
public static class WeaponTemplates
{
    public const string WeaponModelName = "Weapon Model";
    public const string MenuModelName = "Menu Model";
    public const string MenuObjectName = "Menu Object";
    public const string PointsName = "Attachment Points";
    public const string MuzzleName = "Muzzle";

    public static void Register()
    {
        foreach (var weapon in GameTables.Weapons)
            Resources.Register(weapon.PrefabName, () => new Template(weapon.ItemId, root => Build(root, weapon)));
        foreach (var attachment in GameTables.Attachments)
            Resources.Register(attachment.PrefabName, () => new Template(attachment.ItemId, root => root.AddModel(AttachmentModels.Of(attachment.ItemId))));
        foreach (var skin in GameTables.Skins)
            Resources.Register(skin.MaterialName, () => WeaponSkins.Of(skin.Finish.Name));
        WeaponIcons.Register();
    }

    /// <summary>
    /// The weapon root faces +x, as free aim expects, and holds the two models, the mount points and the muzzle, all in
    /// weapon space below it.
    /// </summary>
    public static void Build(SceneObject root, WeaponRow weapon)
    {
        var shape = GunModels.Of(weapon.ItemId);
        var inGame = AddModel(root, WeaponModelName, shape);
        var menu = AddModel(root, MenuModelName, shape);
        var menuObject = menu.AddChild(MenuObjectName);
        // Both models sit in the same place, so only the in-game one starts active.
        menu.SetActive(false);

        var points = WeaponSpace(root, PointsName);
        points.AddChild("sight", shape.Sight);
        points.AddChild("muzzle", shape.Muzzle);
        // Grip and mount are optional in the shape: a weapon without one gets no such point.
        if (shape.Grip is { } grip)
            points.AddChild("grip", grip);
        if (shape.Mount is { } mount)
            points.AddChild("mount", mount).Transform.LocalEulerAngles = new Vector3(0f, 0f, shape.MountRoll);

        var muzzle = WeaponSpace(root, MuzzleName);
        // This node's own position is in root space, so the muzzle point is turned by hand. The
        // points above need no such step, because their parent's rotation turns them.
        muzzle.Transform.LocalPosition = WeaponHold.ModelRotation * shape.Muzzle;
        WeaponEffects.AddMuzzle(muzzle, weapon.WeaponType);
        // Must come before HeldWeapon.AddTo, which looks up the "Reload Audio" child and the
        // muzzle's flash. Without that child the gun's reload audio source would be null.
        WeaponSounds.AddTo(root, weapon, muzzle.Transform.LocalPosition);

        var attachments = root.Add(new WeaponAttachmentObject { menuObject = menuObject.Transform, attachmentPointObject = points.Transform });
        attachments.QuickInit();
        attachments.InitSkin(menu.Transform, inGame.Transform);
        root.Add(new WeaponObjectComponent { weaponHolder = inGame });
        // AddTo leaves the two model references unset, so they are filled in here.
        var held = HeldWeapon.AddTo(root, weapon, muzzle);
        (held.weaponModel, held.menuModel) = (inGame, menu);
    }

    private static SceneObject AddModel(SceneObject root, string name, GunShape shape)
    {
        var model = WeaponSpace(root, name);
        model.AddModel(shape.Model).Material = WeaponSkins.Default;
        return model;
    }

    /// <summary>
    /// Sets the rotation only: the node stays at the root's origin, and children placed under it
    /// can use GunShape's coordinates unchanged.
    /// </summary>
    private static SceneObject WeaponSpace(SceneObject root, string name)
    {
        var node = root.AddChild(name);
        node.Transform.LocalRotation = WeaponHold.ModelRotation;
        return node;
    }
}
