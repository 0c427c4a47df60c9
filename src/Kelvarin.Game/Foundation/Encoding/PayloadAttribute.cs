namespace Kelvarin.Game.Foundation;

/// <summary>
/// Marks a record that may cross the wire in an ability payload. Its public fields, in declaration order, must be bool, byte,
/// int, float or other marked records.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class PayloadAttribute : Attribute;
