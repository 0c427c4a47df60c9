namespace Kelvarin.Game.Foundation;

/// <summary>Returns its object to the pool a while after each time it is enabled.</summary>
public class PoolMe : Component
{
    /// <summary>Seconds.</summary>
    public float despawnTime = 3f;

    protected override void OnEnabled() => CallLater(despawnObject, despawnTime);

    // An object returned early must not be taken from its next user by the old call.
    protected override void OnDisabled() => CancelCalls();

    private void despawnObject() => PoolManager.Despawn(SceneObject);
}
