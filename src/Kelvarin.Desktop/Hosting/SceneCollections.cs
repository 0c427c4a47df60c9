namespace Kelvarin.Desktop.Hosting;

/// <summary>
/// When the garbage of a scene change goes back to the system: right after a set is rehearsed, while the picture
/// before stands still, or else after the new scene's first picture. A full compacting collection takes 30-50 ms on a
/// busy machine, so a scene that was rehearsed does not pay it again in its first frames.
/// </summary>
public sealed class SceneCollections(Action collect)
{
    private bool collectedAhead;

    public void AfterRehearsal()
    {
        collect();
        collectedAhead = true;
    }

    public void AfterFirstPicture()
    {
        if (!collectedAhead)
            collect();
        collectedAhead = false;
    }
}
