namespace Kelvarin.Game.OlderSet.Clothing;

/// <summary>One wearable piece. Its id is its catalog item id at the web service.</summary>
public sealed class BodyItem
{
    public const int DefaultCost = 50;

    /// <summary>The asset's own name, which a piece's object takes when it is worn.</summary>
    public string name = "";

    public bool Enabled = true;
    public int ID;
    public Rarity rarity;
    public BodyStructure.BodyPartType bodyPartType;
    public AddType addType;
    public List<BodyStructure.BodyPartType> bodyPartTypesToDisable = [];
    public Template? bodyItemGameObject;
    public Sprite? icon;

    // What the player's inventory says, for this run only.
    public bool unlocked;
    public int Cost = DefaultCost;
    public long InstanceId;
    public int Index;

    public enum Rarity
    {
        Epic,
        Rare,
        Lengendary,
    }

    public enum AddType
    {
        /// <summary>Stitched bone by bone onto the body's skeleton.</summary>
        SkinMesh,

        /// <summary>A rigid object on the holder of its part.</summary>
        Prop,
    }

    public void Reset() => (unlocked, InstanceId) = (false, 0);

    public override string ToString() => name;
}
