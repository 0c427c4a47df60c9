namespace Kelvarin.Game.Weapons;

/// <summary>The prepared attachment objects of the older weapon model.</summary>
public enum AttachmentType
{
    Sight = 0,
    Scope = 1,
    Extended_Mag = 2,
    Grip = 3,
    Stock = 4,
    Compensator = 5,
    Supressor = 6,
}
