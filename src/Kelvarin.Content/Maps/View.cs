namespace Kelvarin.Content.Maps;

/// <summary>Where a camera stands and what it looks at.</summary>
public readonly record struct View(Vector3 Eye, Vector3 Target)
{
    public Quaternion Rotation => Quaternion.Look(Target - Eye);
}
