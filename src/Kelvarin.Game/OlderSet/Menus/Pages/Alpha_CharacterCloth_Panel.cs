namespace Kelvarin.Game.OlderSet.Menus;

/// <summary>An owner of cells that step through options by id.</summary>
public interface INumericListParent
{
    void Select(string id, bool next);
}

/// <summary>The clothing options of the shown character. It builds none; it only clears what it holds.</summary>
public sealed class Alpha_CharacterCloth_Panel : Component, INumericListParent
{
    public Alpha_HomePage? homePage;
    public Transform? contentHolder;
    public Template? ClothOptionComponentGo;
    public List<SceneObject>? allOptions;

    public void OnCharacterChange(string id) => LoadCharacterOptions();

    public void LoadCharacterOptions()
    {
        allOptions ??= [];
        foreach (var option in allOptions)
            option.DestroyNow();
        allOptions.Clear();
    }

    public void Select(string id, bool next)
    {
    }

    public void SelectMale()
    {
    }

    public void SelectFemale()
    {
    }
}

/// <summary>One option cell: its id, and arrows that step to the next or previous option.</summary>
public sealed class ALpha_Cloth_Component : Component
{
    public Label? idText;
    public INumericListParent? iListParent;
    public string id = "";

    public void Initialize(string id, INumericListParent numericList)
    {
        (this.id, iListParent) = (id, numericList);
        idText?.Text = id;
        SceneObject.SetActive(true);
    }

    public void Next() => iListParent?.Select(id, true);

    public void Previous() => iListParent?.Select(id, false);
}
