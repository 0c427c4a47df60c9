namespace Kelvarin.Engine.Scenes;

/// <summary>The repeating hooks of a component, named as its methods are.</summary>
internal enum FrameHook
{
    PhysicsUpdate,
    Update,
    LateUpdate,
}
