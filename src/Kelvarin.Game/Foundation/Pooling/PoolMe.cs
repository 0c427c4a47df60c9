namespace Kelvarin.Game.Foundation;

/// <summary>Returns its object to the pool a while after each time it is enabled.</summary>
public class PoolMe : Component
{
    /// <summary>Seconds.</summary>
    public float despawnTime = 3f;

    private readonly Action despawn;

    public PoolMe() => despawn = despawnObject;

    protected override void OnEnabled() => CallLater(despawn, despawnTime, nameof(despawnObject));

    // An object returned early must not be taken from its next user by the old call.
    protected override void OnDisabled() => CancelCalls();

    private void despawnObject() => PoolManager.Despawn(SceneObject);
}
