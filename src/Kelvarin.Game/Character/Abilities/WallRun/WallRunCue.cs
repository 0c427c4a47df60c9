namespace Kelvarin.Game.Character;

/// <summary>
/// Shows the jump key beside the jump control while a press would run along the wall in reach: a run needs a second press
/// in the air, which nothing else tells the player. On the wall it shows instead the keys that jump across to the facing
/// wall, since a jump goes where the stick points and straight ahead runs along the wall.
/// </summary>
public sealed class WallRunCue : Component
{
    /// <summary>Seconds to fade in or out.</summary>
    private const float FadeTime = 0.15f;

    /// <summary>Seconds between looks for the local player while there is none.</summary>
    private const float SearchInterval = 0.5f;

    public const string RunText = "Wall run", AcrossText = "Jump across";

    /// <summary>What shows while a run or a jump across is offered.</summary>
    public required Widget cue;

    /// <summary>Says what the press does.</summary>
    public required Label title;

    /// <summary>The "+" and the side key, shown only on the wall.</summary>
    public required SceneObject sideKeys;

    /// <summary>The letter on the side key.</summary>
    public required Label sideKey;

    private WallRunAbility? wallRun;
    private float nextSearch;

    public bool isShown { get; private set; }

    /// <summary>The key that points away from the wall being run on, or null off the wall.</summary>
    public string? acrossKey { get; private set; }

    protected override void Wake() => cue.Opacity = 0f;

    protected override void Update()
    {
        var ability = FindWallRun();
        acrossKey = ability is null ? null : AcrossKey(ability);
        isShown = acrossKey is not null || (ability?.IsRunOffered() ?? false);
        if (isShown)
        {
            title.Text = acrossKey is null ? RunText : AcrossText;
            sideKeys.SetActive(acrossKey is not null);
            if (acrossKey is not null)
                sideKey.Text = acrossKey;
        }

        var step = Time.Delta / FadeTime;
        cue.Opacity = Scalar.Clamp01(cue.Opacity + (isShown ? step : -step));
    }

    /// <summary>A for a wall on the right, D for one on the left, while running on it.</summary>
    private static string? AcrossKey(WallRunAbility ability)
    {
        if (ability.playerController is not { currentAbilityType: PlayerController.AbilityType.WallRun }
            || ability.wallRunState != WallRunAbility.WallRunStates.WallRun)
            return null;

        return ability.cachedDirection switch
        {
            WallRunAbility.WallRunDirection.Right => "A",
            WallRunAbility.WallRunDirection.Left => "D",
            _ => null,
        };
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
