namespace Kelvarin.Game.Character;

/// <summary>
/// Shows the roll key and "Take cover" beside the roll control while a press would take cover behind the wall ahead,
/// rather than roll: how near a wall must be, and how square, cannot be judged from the scene.
/// </summary>
public sealed class CoverCue : AbilityCue<CoverAbility>
{
    public const string CoverText = "Take cover";

    protected override PlayerController.AbilityType abilityType => PlayerController.AbilityType.Cover;

    protected override bool IsOffered(CoverAbility found) => found.IsCoverOffered();
}
