namespace Kelvarin.Game.Menus;

/// <summary>Shows which clothing set the agent page uses. Any choice closes it.</summary>
public sealed class SexSelectionPanel : BasePanel
{
    public required ChoiceSelector choiceSelector;
    public required CharacterSelectionPage parentPage;

    public override void Open()
    {
        base.Open();
        choiceSelector.LocalSelect((int)parentPage.currentSex);
    }

    protected override void Start() => Listen(choiceSelector.onChoiceChange, _ => Close());
}
