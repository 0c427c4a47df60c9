namespace Kelvarin.Game.Character;

/// <summary>
/// A hint beside an on-screen control that fades in while a press would start a move of the local player's ability: the
/// scene alone does not tell the player when a wall is in reach.
/// </summary>
public abstract class AbilityCue<TAbility> : Component
    where TAbility : Ability
{
    /// <summary>Seconds to fade in or out.</summary>
    private const float FadeTime = 0.15f;

    /// <summary>Seconds between looks for the local player while there is none.</summary>
    private const float SearchInterval = 0.5f;

    /// <summary>What shows while the move is offered.</summary>
    public required Widget cue;

    /// <summary>The on-screen control that takes the press: while it is hidden its key does nothing, so neither does the cue.</summary>
    public required SceneObject control;

    private TAbility? ability;
    private float nextSearch;

    public bool isShown { get; private set; }

    /// <summary>The ability whose move the cue offers.</summary>
    protected abstract PlayerController.AbilityType abilityType { get; }

    protected override void Wake() => cue.Opacity = 0f;

    protected override void Update()
    {
        isShown = control.IsActive && FindAbility() is { } found && IsOffered(found);
        var step = Time.Delta / FadeTime;
        cue.Opacity = Scalar.Clamp01(cue.Opacity + (isShown ? step : -step));
    }

    /// <summary>Whether a press would start the move now; it may also set what the cue says.</summary>
    protected abstract bool IsOffered(TAbility found);

    private TAbility? FindAbility()
    {
        if (ability is { playerController.isLocal: true } && ability.Alive is not null)
            return ability;

        ability = null;
        if (Time.Now < nextSearch)
            return null;

        nextSearch = Time.Now + SearchInterval;
        foreach (var controller in Scene.FindAll<PlayerController>())
        {
            if (controller is { isLocal: true, isInitialize: true })
                ability = controller.GetAbility(abilityType) as TAbility;
        }

        return ability;
    }
}
