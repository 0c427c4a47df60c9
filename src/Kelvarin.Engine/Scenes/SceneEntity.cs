using System.Diagnostics.CodeAnalysis;

namespace Kelvarin.Engine.Scenes;

/// <summary>
/// An object, its transform or one of its components. A reference outlives what it refers to, so test it with
/// <c>if (target)</c> or <c>target.Alive?.…</c>, which take a destroyed one as absent.
/// </summary>
public abstract class SceneEntity
{
    public bool IsDestroyed { get; internal set; }

    private protected abstract SceneObject Owner { get; }

    public static implicit operator bool([NotNullWhen(true)] SceneEntity? entity) => entity is { IsDestroyed: false };

    /// <summary>This object's first component of a class or interface.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in Owner.components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    /// <summary>Like <see cref="Get{T}"/>, for a component that the content must have put there.</summary>
    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"'{Owner.Name}' has no {typeof(T).Name}.");

    public List<T> GetAll<T>() where T : class => [.. Owner.components.OfType<T>()];

    /// <summary>Searches this object, then its ancestors.</summary>
    public T? GetInParent<T>() where T : class => Get<T>() ?? Owner.Transform.Parent?.GetInParent<T>();

    /// <summary>Searches this object, then its descendants, depth first.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        if (Get<T>() is { } own)
            return own;

        foreach (var child in Owner.Transform.children)
        {
            if ((includeInactive || child.SceneObject.IsActiveSelf) && child.GetInChildren<T>(includeInactive) is { } found)
                return found;
        }

        return null;
    }

    /// <summary>Collects from this object and its descendants, depth first.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        Collect(found, includeInactive);
        return found;
    }

    internal void Collect<T>(List<T> found, bool includeInactive) where T : class
    {
        foreach (var component in Owner.components)
        {
            if (component is T match)
                found.Add(match);
        }

        foreach (var child in Owner.Transform.children)
        {
            if (includeInactive || child.SceneObject.IsActiveSelf)
                child.Collect(found, includeInactive);
        }
    }
}
