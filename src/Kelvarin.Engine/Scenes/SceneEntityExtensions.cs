namespace Kelvarin.Engine.Scenes;

public static class SceneEntityExtensions
{
    extension<T>(T? entity) where T : SceneEntity
    {
        /// <summary>Null once destroyed, for use with <c>?.</c>, <c>??</c> and patterns.</summary>
        public T? Alive => entity is { IsDestroyed: false } ? entity : null;
    }
}
