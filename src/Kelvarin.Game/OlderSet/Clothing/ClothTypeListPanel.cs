/*
 * Filters the tabs by the parts each sex's clothing has, and shows those of the current sex. Open
 * lists the visible tabs' icons in choiceSelector in the same order as CurrentTabs, so an index
 * from the selector names the same tab here. A choice comes back through
 * ChoiceSelector_onChoiceChange, which raises onChangeEvent with the tab's part. Init needs the
 * database and runs once, from Update or from Open, whichever comes first.
 */
using BodyPartType = Kelvarin.Game.OlderSet.Clothing.BodyStructure.BodyPartType;
using CharacterSex = Kelvarin.Game.Loadout.CharacterDatabase.CharacterSex;

namespace Kelvarin.Game.OlderSet.Clothing;

/// <summary>One tab per body part that the chosen sex's clothing has; choosing one announces its part.</summary>
public sealed class ClothTypeListPanel : Component
{
    public required ChoiceSelector choiceSelector;

    /// <summary>Every tab, in the order shown.</summary>
    public List<ClothType> clothTypes = [];

    public List<ClothType> maleClothType = [];
    public List<ClothType> femaleClothType = [];
    public List<ClothType> selectedClothType = [];
    public readonly Signal<BodyPartType> onChangeEvent = new();
    public CharacterSex currentSex;
    public bool hasInit;

    public sealed class ClothType
    {
        public BodyPartType bodyPartType;
        public required SceneObject gameObject;
        public required Image selectedIcon;
    }

    /// <summary>
    /// Any sex other than Male uses the female tabs.
    /// </summary>
    private List<ClothType> CurrentTabs => currentSex == CharacterSex.Male ? maleClothType : femaleClothType;

    public void Init()
    {
        (maleClothType, femaleClothType, selectedClothType) = ([], [], []);
        FilterClothType(CharacterSex.Male, out maleClothType);
        FilterClothType(CharacterSex.Female, out femaleClothType);
        hasInit = true;
    }

    /// <summary>
    /// Makes new ClothType entries that share the scene objects of clothTypes, so hiding a tab
    /// there hides it for both sexes. Tabs keep the order of clothTypes, not that of the database.
    /// </summary>
    public void FilterClothType(CharacterSex sex, out List<ClothType> list)
    {
        var parts = CharacterDatabase.Instance.getBodyStructure(sex);
        list = [.. clothTypes.Where(tab => parts.Contains(tab.bodyPartType))
            .Select(tab => new ClothType { bodyPartType = tab.bodyPartType, gameObject = tab.gameObject, selectedIcon = tab.selectedIcon })];
    }

    /// <summary>
    /// Hides every tab first, since the last sex may have shown parts this one lacks. If setType
    /// has no tab, position stays 0 and the first is selected.
    /// </summary>
    public void Open(CharacterSex sex, BodyPartType setType)
    {
        if (!hasInit)
            Init();
        currentSex = sex;
        choiceSelector.allChoices.Clear();
        DisableAll();
        var position = 0;
        foreach (var (i, tab) in CurrentTabs.Index())
        {
            tab.gameObject.SetActive(true);
            choiceSelector.allChoices.Add(tab.selectedIcon);
            if (tab.bodyPartType == setType)
                position = i;
        }

        choiceSelector.Init(false);
        choiceSelector.LocalSelect(position);
    }

    /// <summary>
    /// An index with no tab is ignored and raises nothing.
    /// </summary>
    public void ChoiceSelector_onChoiceChange(int index)
    {
        if (CurrentTabs.ElementAtOrDefault(index) is { } tab)
            onChangeEvent.Raise(tab.bodyPartType);
    }

    public void Click(BodyPartType bodyPartType)
    {
        // Walks a copy, so a listener that changes the tab lists during the event does not break
        // the loop.
        foreach (var (i, tab) in CurrentTabs.Index().ToList())
        {
            if (tab.bodyPartType != bodyPartType)
                continue;

            choiceSelector.LocalSelect(i);
            ChoiceSelector_onChoiceChange(i);
        }
    }

    /// <summary>
    /// Takes a position among the tabs now shown, not a body part.
    /// </summary>
    public void ClickOnButton(int i)
    {
        Log.Info("clicking on: " + i);
        choiceSelector.Select(i);
    }

    public void DisableAll() => clothTypes.ForEach(tab => tab.gameObject.SetActive(false));

    protected override void Wake() => Listen(choiceSelector.onChoiceChange, ChoiceSelector_onChoiceChange);

    protected override void Update()
    {
        if (!hasInit)
            Init();
    }
}
