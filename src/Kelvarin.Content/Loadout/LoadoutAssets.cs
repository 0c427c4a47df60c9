/*
 * Turns the rows of the game tables into asset objects and adds the four managers that hold them
 * to one root. The order matters: attachments come first because weapons refer to them, and
 * weapons come before skins because each skin points at its weapon. Objects are shared between the
 * managers, not built twice. The starter user data supplies the weapons and the agent that are
 * selected at first.
 */
namespace Kelvarin.Content.Loadout;

/// <summary>
/// Makes one world's weapon, skin, attachment and agent assets from the tables, and the managers that hold them.
/// </summary>
public static class LoadoutAssets
{
    public static void AddManagers(SceneObject root)
    {
        var starter = new NewUserData();

        var attachments = root.Add(new WeaponAttachmentManager
        {
            allWeaponAttachment = [.. GameTables.Attachments.Select(Attachment)],
        });
        attachments.GenerateId();
        attachments.GenerateIndexs();

        // Keyed by row, so that the weapon lists and the skins get the same instance. Two equal
        // rows would throw here.
        var weapons = GameTables.Weapons.ToDictionary(row => row, row => Weapon(row, attachments));
        WeaponList ListOf(bool primary) =>
            new() { weapons = [.. GameTables.Weapons.Where(row => row.Primary == primary).Select(row => weapons[row])] };

        root.Add(new WeaponManager
        {
            primarySelectedWeaponId = starter.SelectedPrimaryWeaponID,
            secondarySelectedWeaponId = starter.SelectedSecondaryWeaponID,
            primaryWeapons = ListOf(primary: true),
            secondaryWeapons = ListOf(primary: false),
            explosiveWeapons = new WeaponList { weapons = [Grenade()] },
        });

        // A skin whose weapon row is not in the table throws at the lookup. Building the list also
        // sets the default skin of weapons, through Skin.
        var skins = root.Add(new WeaponSkinManager
        {
            allWeaponSkins = [.. GameTables.Skins.Select(row => Skin(row, weapons[row.Weapon]))],
        });
        skins.SetIds();
        skins.AddSkinToWeapon();

        var agents = root.Add(new CharacterManager { allCharacterSkin = [.. GameTables.Agents.Select(Agent)] });
        agents.GenerateIds();
        agents.selectedCharacterItemId = starter.SelectedCharacterID;
        // Read after GenerateIds has run. Single throws unless exactly one agent has the starter's
        // id.
        agents.selectedCharacterIndex =
            agents.allCharacterSkin.Single(agent => agent.itemId == starter.SelectedCharacterID).Index;
    }

    /// <summary>
    /// The attachments are picked by filtering the manager's list, so they keep its order and not
    /// the row's, and an id that matches no attachment is dropped without an error. The item id
    /// also serves as the name.
    /// </summary>
    private static WeaponScriptableObject Weapon(WeaponRow row, WeaponAttachmentManager attachments) => new()
    {
        itemId = row.ItemId,
        ID = row.Id,
        Name = row.ItemId,
        cost = row.Cost,
        requiredUserLevel = row.Level,
        weaponHoldType = row.HoldType,
        fireType = row.FireType,
        weaponType = row.WeaponType,
        gunData = row.Gun.Copy(),
        weaponIcon = Resources.Load<Sprite>(row.IconName),
        prefabName = row.PrefabName,
        iconName = row.IconName,
        weaponAttachments =
        [
            .. attachments.allWeaponAttachment
                .Where(attachment => row.Attachments.Contains(attachment.itemId))
                .Select(attachment => new WeaponAttachment { attachment = attachment }),
        ],
    };

    /// <summary>
    /// Has no table row, so cost, level, gun data and the rest keep the defaults of their type.
    /// </summary>
    private static WeaponScriptableObject Grenade() => new()
    {
        itemId = "Grenade",
        Name = "Grenade",
        weaponIcon = Resources.Load<Sprite>(WeaponRow.GrenadeIconName),
        iconName = WeaponRow.GrenadeIconName,
    };

    private static WeaponAttachmentSO Attachment(AttachmentRow row) => new()
    {
        itemId = row.ItemId,
        Name = row.Name,
        cost = row.Cost,
        requiredUserLevel = row.Level,
        attachmentPoint = row.Point,
        prefab = Resources.Load<Template>(row.PrefabName),
        icon = Resources.Load<Sprite>(row.IconName),
        gunDataModifier = row.Modifier.Copy(),
        attributes = [.. row.Attributes],
    };

    private static WeaponSkinScriptableObject Skin(SkinRow row, WeaponScriptableObject weapon)
    {
        var skin = new WeaponSkinScriptableObject
        {
            weaponScriptableObject = weapon,
            iconName = row.IconName,
            materialName = row.MaterialName,
            weaponSkinData = new WeaponSkinData
            {
                itemId = row.ItemId,
                weaponItemId = weapon.itemId,
                Name = row.Name,
                GoldCost = row.Finish.Gold,
                CashCost = row.Finish.Cash,
                rarity = row.Finish.Rarity,
                requiredLevel = row.Finish.Level,
            },
        };

        // Writes to the weapon as a side effect. If two rows for one weapon are marked as default,
        // the later one wins.
        if (row.IsDefault)
            weapon.defaultSkin = skin;
        return skin;
    }

    /// <summary>
    /// The item id doubles as prefab and icon name, so renaming an agent's id means renaming those
    /// resources too.
    /// </summary>
    private static CharacterSkin Agent(AgentRow row) => new()
    {
        itemId = row.ItemId,
        Name = row.Name,
        rarity = row.Rarity,
        Cost = row.Cost,
        prefabName = row.ItemId,
        iconName = row.ItemId,
    };
}
