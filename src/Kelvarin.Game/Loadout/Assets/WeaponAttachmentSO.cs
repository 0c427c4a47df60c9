namespace Kelvarin.Game.Loadout;

/// <summary>One attachment, shared by all the weapons that accept it.</summary>
public sealed class WeaponAttachmentSO
{
    public bool enabled = true;
    public string itemId = "";

    /// <summary><see cref="Index"/> plus 2001.</summary>
    public int ID;

    /// <summary>Position in the attachment manager's list; sent to other players as one byte.</summary>
    public int Index;
    public string Name = "";
    public int cost;

    /// <summary>The level that the weapon, not the player, must have.</summary>
    public int requiredUserLevel;
    public AttachmentPoint attachmentPoint;
    public Template? prefab;
    public Sprite? icon;
    public GunDataModifier gunDataModifier = new();

    /// <summary>Lines of information shown in the menu.</summary>
    public List<string> attributes = [];
}
