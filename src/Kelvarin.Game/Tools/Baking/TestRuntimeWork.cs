namespace Kelvarin.Game.Tools;

/// <summary>Bakes its object when it starts.</summary>
public sealed class TestRuntimeWork : Component
{
    protected override void Start() => SceneObject.Add<KOVAR_SceneBaker>();
}
