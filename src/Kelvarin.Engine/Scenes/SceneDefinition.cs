namespace Kelvarin.Engine.Scenes;

/// <summary>A scene of the build table: a function that places its objects, and the two ways to ask for it.</summary>
public sealed record SceneDefinition(int Index, string Name, Action Build);
