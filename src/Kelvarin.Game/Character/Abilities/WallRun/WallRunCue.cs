namespace Kelvarin.Game.Character;

/// <summary>
/// Shows the jump key beside the jump control while a press would run along the wall in reach: a run needs a second press
/// in the air, which nothing else tells the player. On the wall it shows instead the keys that jump across to the facing
/// wall, since a jump goes where the stick points and straight ahead runs along the wall.
/// </summary>
public sealed class WallRunCue : AbilityCue<WallRunAbility>
{
    public const string RunText = "Wall run", AcrossText = "Jump across";

    /// <summary>Says what the press does.</summary>
    public required Label title;

    /// <summary>The "+" and the side key, shown only on the wall.</summary>
    public required SceneObject sideKeys;

    /// <summary>The letter on the side key.</summary>
    public required Label sideKey;

    /// <summary>The key that points away from the wall being run on, or null off the wall.</summary>
    public string? acrossKey { get; private set; }

    protected override PlayerController.AbilityType abilityType => PlayerController.AbilityType.WallRun;

    protected override bool IsOffered(WallRunAbility found)
    {
        acrossKey = AcrossKey(found);
        if (acrossKey is null && !found.IsRunOffered())
            return false;

        title.Text = acrossKey is null ? RunText : AcrossText;
        sideKeys.SetActive(acrossKey is not null);
        if (acrossKey is not null)
            sideKey.Text = acrossKey;
        return true;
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
}
