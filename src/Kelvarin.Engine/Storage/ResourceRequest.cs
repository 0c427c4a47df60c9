namespace Kelvarin.Engine.Storage;

/// <summary>A load that is done in the next frame. Reading <see cref="Asset"/> earlier completes it.</summary>
public sealed class ResourceRequest<T>(string name) : IOperation where T : class
{
    private readonly int requestFrame = Time.Frame;

    public bool IsDone => Time.Frame > requestFrame;

    public T? Asset => Resources.Load<T>(name);
}
