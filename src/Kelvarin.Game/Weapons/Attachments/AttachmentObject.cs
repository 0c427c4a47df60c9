namespace Kelvarin.Game.Weapons;

/// <summary>Objects that showing one attachment of the older model turns on, and those it turns off.</summary>
public sealed class AttachmentObject
{
    public List<SceneObject?> EnableGO = [];
    public List<SceneObject?> DisableGO = [];
    public bool showing = true;

    public void showGO()
    {
        showing = !showing;
        foreach (var shown in EnableGO)
            shown?.Alive?.SetActive(showing);
        foreach (var hidden in DisableGO)
            hidden?.Alive?.SetActive(!showing);
    }
}
