namespace Kelvarin.Game.Foundation;

/// <summary>The one parent of the scene's spawned dust and marks, so that they stay out of the objects they fell on.</summary>
public sealed class SpawnedEffects : Singleton<SpawnedEffects>
{
    /// <summary>Made on first use in a scene, and gone with it.</summary>
    public static Transform Container => (GetInstance() ?? new SceneObject("Spawned Effects").Add<SpawnedEffects>()).Transform;

    /// <summary>Puts the effect under the container where it stands.</summary>
    public static SceneObject Hold(SceneObject effect)
    {
        effect.Transform.SetParent(Container, keepWorldPose: true);
        return effect;
    }
}
