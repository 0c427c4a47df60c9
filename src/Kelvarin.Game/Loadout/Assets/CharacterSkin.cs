namespace Kelvarin.Game.Loadout;

/// <summary>One playable agent.</summary>
public sealed class CharacterSkin
{
    public bool Enabled = true;
    public string itemId = "";
    public string Name = "";
    public ItemValueType rarity;

    // Dropped at start; both are loaded by name.
    public Template? prefab;
    public Sprite? icon;

    /// <summary>In character pieces.</summary>
    public int Cost = 50;

    /// <summary>Empty while the agent is locked.</summary>
    public string ItemInstanceId = "";
    public string iconName = "";
    public string prefabName = "";

    /// <summary>Sent to other players, who resolve it as a position in the list of enabled agents.</summary>
    public int Index;

    public bool unlocked => ItemInstanceId != "";

    public void Reset() => ItemInstanceId = "";

    public void ClearData() => (prefab, icon) = (null, null);

    /// <summary>An aid for whoever edits the assets.</summary>
    public void LoadName()
    {
        iconName = Path.GetFileName(icon?.Name) ?? iconName;
        prefabName = Path.GetFileName(prefab?.Name) ?? prefabName;
    }
}
