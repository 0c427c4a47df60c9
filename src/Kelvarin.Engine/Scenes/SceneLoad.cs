namespace Kelvarin.Engine.Scenes;

/// <summary>A requested change of scene. Its progress stops at 0.9 until activation is allowed.</summary>
public sealed class SceneLoad : IOperation
{
    public const float ReadyProgress = 0.9f;

    internal SceneLoad(SceneDefinition scene, float progress) => (Scene, Progress) = (scene, progress);

    public SceneDefinition Scene { get; }

    public bool AllowActivation { get; set; } = true;

    public float Progress { get; internal set; }

    public bool IsDone => Progress >= 1f;
}
