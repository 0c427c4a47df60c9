namespace Kelvarin.Game.Hud;

/// <summary>What one direction indicator shows: where the damage came from, in what colour, and for how long.</summary>
public sealed class DamageIndicatorInfo
{
    /// <summary>The world point the damage came from; followed from <see cref="Sender"/> while it exists.</summary>
    public Vector3 Direction;

    public Color Color = Color.White;
    public SceneObject? Sender;

    /// <summary>One indicator per id: the sender's object id, or the shooter's actor number.</summary>
    public int Id;

    /// <summary>Canvas units of the arrow.</summary>
    public Vector2 Size = new(64f, 32f);

    public bool ShowDistance;

    /// <summary>Seconds at full strength before the fade starts.</summary>
    public float TimeToShow = 1.5f;

    /// <summary>Canvas units from the screen's middle to the arrow.</summary>
    public float PivotSize = 180f;

    public DamageIndicatorInfo Copy() => (DamageIndicatorInfo)MemberwiseClone();
}
