namespace Kelvarin.Engine.Physics;

/// <summary>What a cast met: the point of contact, the surface's normal and the distance travelled. All zero after a miss.</summary>
public readonly record struct CastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public Transform Transform => Collider.Transform;

    public SceneObject SceneObject => Collider.SceneObject;
}
