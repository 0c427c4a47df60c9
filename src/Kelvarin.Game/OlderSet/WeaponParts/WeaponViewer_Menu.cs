namespace Kelvarin.Game.OlderSet;

/// <summary>One weapon's display resources: the model to show and hold, its default material and its image.</summary>
public sealed class WeaponViewer_Menu
{
    /// <summary>Marks a resource name taken from an entry that had no such resource.</summary>
    public const string NoResource = "NA";

    public string weaponID = "";

    /// <summary>Offered by the pickers.</summary>
    public bool enabled = true;
    public Sprite? image;

    /// <summary>May be absent; the model is then loaded by <see cref="gameObjectName"/>.</summary>
    public Template? gameObject;
    public Material? defaultMaterial;

    /// <summary>The resource name of the weapon's view model.</summary>
    public string gameObjectName = "";
    public string defaultMaterialName = "";

    /// <summary>An authoring aid: takes the resource names from the references.</summary>
    public void SetName()
    {
        gameObjectName = gameObject?.Name ?? NoResource;
        defaultMaterialName = defaultMaterial?.Name ?? NoResource;
    }

    public void ClearObj() => gameObject = null;
}
