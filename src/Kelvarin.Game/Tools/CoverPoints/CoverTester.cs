namespace Kelvarin.Game.Tools;

/// <summary>Says whether a target faces its object, as a cover point does that protects against it.</summary>
public sealed class CoverTester : Component
{
    public Transform? obj;

    /// <summary>Degrees between the direction to the target and the target's forward.</summary>
    public float angle { get; private set; }

    public bool validCover => angle > 90f;

    protected override void Update()
    {
        if (obj)
            angle = Vector3.Angle(obj.Position - Transform.Position, obj.Forward);
    }
}
