namespace Kelvarin.Engine.Animation;

/// <summary>How much of the error target matching removes, along each of the character's own axes and in rotation.</summary>
public readonly record struct MatchWeights(Vector3 Position, float Rotation);
