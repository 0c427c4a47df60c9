namespace Kelvarin.Game.Foundation;

/// <summary>Marks an object as the home of background work. It has no behaviour of its own.</summary>
public sealed class BackgroundTasks : Component;
