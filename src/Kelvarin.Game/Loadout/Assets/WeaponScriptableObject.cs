using System.Globalization;

namespace Kelvarin.Game.Loadout;

/// <summary>One weapon: what was authored, what the catalog says of it, and what the signed-in player has done with it.</summary>
public sealed partial class WeaponScriptableObject
{
    /// <summary>Marks the default skin as owned, although no inventory holds it.</summary>
    private const string DefaultSkinInstance = "NONE";

    /// <summary>Offered in the weapon lists.</summary>
    public bool enabled = true;
    public string itemId = "";

    /// <summary>Unique and above 0.</summary>
    public int ID;

    /// <summary>Empty while the weapon is not owned.</summary>
    public string ItemInstanceId = "";

    /// <summary>The display name. It must equal the item id but for case: matches look weapons up by either.</summary>
    public string Name = "";
    public int cost;
    public int requiredUserLevel;
    public WeaponStats weaponStats = new();
    public WeaponHoldType weaponHoldType;
    public WeaponFireType fireType;
    public WeaponType weaponType;
    public GunData gunData = new();

    /// <summary>Dropped at start; the model is loaded by <see cref="prefabName"/>.</summary>
    public Template? weaponGameObject;
    public Sprite? weaponIcon;
    public List<WeaponSkin> weaponSkin = [];
    public List<WeaponAttachment> weaponAttachments = [];
    public WeaponSkinScriptableObject? defaultSkin;
    public string prefabName = "";
    public string iconName = "";

    public int Level => UserManager.GetLevelForExperience(weaponStats.xp);

    public bool isUnlocked => ItemInstanceId != "";

    private WeaponSkin? SelectedSkin => weaponSkin.Find(entry => entry.selected);

    public string getSelectedSkin() => SelectedSkin?.skin.weaponSkinData.itemId ?? "";

    public int getSelectedSkinId() => SelectedSkin?.skin.weaponSkinData.ID ?? 0;

    public void SetWeaponSkin(string skinId)
    {
        if (GetWeaponSkin_ByItemId(skinId) is not { } target)
            return;

        SelectedSkin?.selected = false;
        target.selected = true;
    }

    /// <summary>Finds a skin entry by its display name.</summary>
    public WeaponSkin? GetWeaponSkin(string skinId) =>
        weaponSkin.Find(entry => entry.skin.weaponSkinData.Name.Equals(skinId, StringComparison.OrdinalIgnoreCase));

    public WeaponSkin? GetWeaponSkin_ByItemId(string itemId) =>
        weaponSkin.Find(entry => entry.skin.weaponSkinData.itemId.Equals(itemId, StringComparison.OrdinalIgnoreCase));

    public void AddSkin(WeaponSkinScriptableObject skin) => weaponSkin.Add(new WeaponSkin { skin = skin });

    public bool hasAttachment(int attachmentID) => GetAttachment(attachmentID) is not null;

    public WeaponAttachment? GetAttachment(int attachmentId) =>
        weaponAttachments.Find(entry => entry.attachment.ID == attachmentId);

    public WeaponAttachment? GetAttachment(string ItemId) => weaponAttachments.Find(entry => entry.attachment.itemId == ItemId);

    /// <summary>
    /// Selects the first two of the weapon's attachments that the list names, whatever their points and ownership.
    /// </summary>
    public void SetAttachment(IReadOnlyList<string> attachmentList)
    {
        if (attachmentList.Count == 0)
            return;

        var selected = 0;
        foreach (var entry in weaponAttachments)
        {
            entry.selected = selected < AttachmentRow.MaxSelected && attachmentList.Contains(entry.attachment.itemId);
            if (entry.selected)
                selected++;
        }
    }

    public int getSelectedAttachmentCount() => weaponAttachments.Count(entry => entry.selected);

    /// <summary>The selected attachments, in list order.</summary>
    public List<WeaponAttachmentSO> GetAllAttachments() =>
        [.. weaponAttachments.Where(entry => entry.selected).Select(entry => entry.attachment)];

    public string GetAllAttachmentsString() => GetAllAttachments() is { Count: > 0 } selected
        ? string.Join(',', selected.Select(attachment => attachment.itemId))
        : AttachmentRow.NoneSelected;

    public List<int> getAllSelectedAttachmentIndex() => GetAllAttachments().ConvertAll(attachment => attachment.Index);

    public bool pointOccupied(AttachmentPoint point) =>
        point != AttachmentPoint.None
            && weaponAttachments.Exists(entry => entry.selected && entry.attachment.attachmentPoint == point);

    public void GetGameObject(Action<Template?> callback, bool async) => AssetLoader.Load(prefabName, callback, async);

    public void GetIcon(Action<Sprite?> callback, bool async) => AssetLoader.Load(iconName, callback, async);

    /// <summary>Applies the statistics and selections that the inventory keeps with an owned weapon.</summary>
    public void LoadCustomData(IReadOnlyDictionary<string, string> CustomData)
    {
        foreach (var (key, value) in CustomData)
        {
            if (key == ItemDataKey.Skin)
                SetWeaponSkin(value);
            else if (key == ItemDataKey.AttachmentList && value != AttachmentRow.NoneSelected)
                SetAttachment(value.Split(',', StringSplitOptions.RemoveEmptyEntries));
            else if (int.TryParse(value, CultureInfo.InvariantCulture, out var number))
                weaponStats.Set(key, number);
        }
    }

    /// <summary>Not owned, never used, and wearing the default skin.</summary>
    public void InitData()
    {
        ItemInstanceId = "";
        weaponStats = new WeaponStats();
        weaponGameObject = null;

        var entry = defaultSkin is null ? FindSkinNamed("default") : GetWeaponSkin(defaultSkin.weaponSkinData.Name);
        if (entry is null)
            return;

        entry.selected = true;
        entry.Unlock(DefaultSkinInstance);
    }

    /// <summary>Un-owns and deselects every skin and attachment.</summary>
    public void Reset()
    {
        foreach (var entry in weaponSkin)
        {
            (entry.instanceId, entry.selected) = ("", false);
            (entry.skin.weaponSkinData.instanceId, entry.skin.weaponSkinData.unlocked) = ("", false);
        }

        foreach (var entry in weaponAttachments)
            (entry.instanceId, entry.selected) = ("", false);
    }

    private WeaponSkin? FindSkinNamed(string fragment) =>
        weaponSkin.Find(entry => entry.skin.weaponSkinData.Name.Contains(fragment, StringComparison.OrdinalIgnoreCase));

    /// <summary>The player's record with this weapon.</summary>
    public sealed class WeaponStats
    {
        public int xp;
        public int kills;
        public int deaths;
        public int wins;
        public int matches;

        internal void Set(string statistic, int value) => _ = statistic switch
        {
            StatType.XP => xp = value,
            StatType.KILL => kills = value,
            StatType.DEATH => deaths = value,
            StatType.WINS => wins = value,
            StatType.MATCHES => matches = value,
            _ => 0,
        };
    }
}
