namespace Kelvarin.Services.Rooms;

/// <summary>A component that sits on a networked object, or below one.</summary>
public abstract class NetworkComponent : Component
{
    /// <summary>The view of this object or its nearest ancestor.</summary>
    public NetworkView View =>
        field ??= GetInParent<NetworkView>() ?? throw new InvalidOperationException($"{this} has no network view.");
}
