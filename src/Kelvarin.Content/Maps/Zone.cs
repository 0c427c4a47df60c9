namespace Kelvarin.Content.Maps;

/// <summary>A round place that is fought over, named after its landmark. Its centre is on clear ground.</summary>
public readonly record struct Zone(string Landmark, Vector3 Position, float Radius);
