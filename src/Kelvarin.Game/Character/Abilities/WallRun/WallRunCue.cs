namespace Kelvarin.Game.Character;

/// <summary>
/// Shows the jump key beside the jump control while a press would run along the wall in reach: a run needs a second press
/// in the air, which nothing else tells the player.
/// </summary>
public sealed class WallRunCue : Component
{
    /// <summary>Seconds to fade in or out.</summary>
    private const float FadeTime = 0.15f;

    /// <summary>Seconds between looks for the local player while there is none.</summary>
    private const float SearchInterval = 0.5f;

    /// <summary>What shows while a run is offered.</summary>
    public required Widget cue;

    private WallRunAbility? wallRun;
    private float nextSearch;

    public bool isShown { get; private set; }

    protected override void Wake() => cue.Opacity = 0f;

    protected override void Update()
    {
        isShown = FindWallRun()?.IsRunOffered() ?? false;
        var step = Time.Delta / FadeTime;
        cue.Opacity = Scalar.Clamp01(cue.Opacity + (isShown ? step : -step));
    }

    private WallRunAbility? FindWallRun()
    {
        if (wallRun is { playerController.isLocal: true } && wallRun.Alive is not null)
            return wallRun;

        wallRun = null;
        if (Time.Now < nextSearch)
            return null;

        nextSearch = Time.Now + SearchInterval;
        foreach (var controller in Scene.FindAll<PlayerController>())
        {
            if (controller is { isLocal: true, isInitialize: true })
                wallRun = controller.GetAbility(PlayerController.AbilityType.WallRun) as WallRunAbility;
        }

        return wallRun;
    }
}
