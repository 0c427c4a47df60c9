namespace Kelvarin.Game.Hud;

/// <summary>Chooses the control scheme, remembers it, and tells the input and the layout editor.</summary>
public sealed class HudTypeCustomizer : Singleton<HudTypeCustomizer>
{
    public required ChoiceSelector choiceSelector;
    public int defaultHudType = 1;
    public bool shouldSave;

    /// <summary>A <see cref="PlayerInput.HudType"/>; 1 until loaded.</summary>
    public int currentHudType = 1;

    public string playerPrefKey = "_HudType";

    public readonly Signal<int> OnHudTypeChanged = new();

    /// <summary>Applies the stored choice once everything in the scene has had its second to listen.</summary>
    public void Init() => ChoiceSelector_onChoiceChange(currentHudType);

    public void ChoiceSelector_onChoiceChange(int index)
    {
        currentHudType = index;
        if (shouldSave)
            Settings.SetInt(playerPrefKey, index);

        OnHudTypeChanged.Raise(index);
    }

    protected override void SingletonAwake()
    {
        choiceSelector.Init(false);
        Listen(choiceSelector.onChoiceChange, ChoiceSelector_onChoiceChange);
        currentHudType = Settings.Has(playerPrefKey) ? Settings.GetInt(playerPrefKey, defaultHudType) : defaultHudType;
        choiceSelector.LocalSelect(currentHudType);
        CallLater(Init, 1f);
    }
}
