namespace Kelvarin.Game.Menus;

/// <summary>A strip of tabs or options, of which one shows as selected.</summary>
public sealed class ChoiceSelector : Component
{
    public readonly Signal<int> onChoiceChange = new();

    /// <summary>The states that choices of the animator type play.</summary>
    public string buttonFadeIn = "TB Hover to Pressed";
    public string buttonFadeOut = "TB Pressed to Normal";

    public SelectorType selectorType = SelectorType.GameObject;

    /// <summary>The selected image or object is the one that is off.</summary>
    public bool invertImage;

    public List<Image> allChoices = [];
    public bool playSound = true;
    public bool shouldAutoInit = true;

    private bool hasInit;

    /// <summary>What shows a choice as selected: its animator, its object being active, or its image being enabled.</summary>
    public enum SelectorType
    {
        Animator,
        GameObject,
        Image,
        None,
    }

    public int Value { get; private set; }

    public void Init(bool shouldAutoInit)
    {
        Value = 0;
        foreach (var (index, choice) in allChoices.Index())
        {
            if (selectorType == SelectorType.Image)
                choice.Enabled = (index == Value) != invertImage;
            else if (selectorType == SelectorType.GameObject)
                choice.SceneObject.SetActive(index == Value);
        }

        (this.shouldAutoInit, hasInit) = (shouldAutoInit, true);
        if (allChoices.Count > 0)
            LocalSelect(0);
    }

    /// <summary>Shows a choice as selected, without event or sound.</summary>
    public void LocalSelect(int index)
    {
        InitOnce();
        HandleSeletion(index);
    }

    /// <summary>Announces the choice even when it was selected already.</summary>
    public void Select(int index)
    {
        HandleSeletion(index);
        onChoiceChange.Raise(index);
        if (playSound)
            SoundManager.PlayUIButtonSound(UISoundFx.ButtonSoundType.Tab);
    }

    protected override void OnEnabled() => InitOnce();

    private void InitOnce()
    {
        if (shouldAutoInit && !hasInit)
            Init(shouldAutoInit: true);
    }

    private void HandleSeletion(int index)
    {
        if (index != Value)
            Show(Value, isSelected: false);

        Show(index, isSelected: true);
        Value = index;
    }

    private void Show(int index, bool isSelected)
    {
        if (allChoices.ElementAtOrDefault(index) is not { } choice)
            return;

        if (selectorType == SelectorType.Image)
            choice.Enabled = isSelected != invertImage;
        else if (selectorType == SelectorType.GameObject)
            choice.SceneObject.SetActive(isSelected != invertImage);
        else if (selectorType == SelectorType.Animator)
            choice.Require<WidgetAnimator>().Play(isSelected ? buttonFadeIn : buttonFadeOut);
    }
}
