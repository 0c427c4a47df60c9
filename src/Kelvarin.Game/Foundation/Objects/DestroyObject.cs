namespace Kelvarin.Game.Foundation;

/// <summary>Destroys an object when it starts.</summary>
public sealed class DestroyObject : Component
{
    public required SceneObject destroyObj;

    protected override void Start() => destroyObj.Destroy();
}
