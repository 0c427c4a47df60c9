namespace Kelvarin.Game.OlderSet.Clothing;

/// <summary>A body that clothing is put on, and the names of its parts.</summary>
public sealed class BodyStructure
{
    public int ID;
    public string Name = "";
    public Template? baseModel;

    public enum BodyPartType
    {
        Hair,
        Face,
        UpperBody,
        Hands,
        LowerBody,
        Feet,
    }

    public enum SubBodyPartType
    {
        None,
        TopBody,
        UpperBody,
    }
}
