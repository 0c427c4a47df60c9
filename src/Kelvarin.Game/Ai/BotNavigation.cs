namespace Kelvarin.Game.Ai;

/// <summary>The ground of a scene's level that its bots find their way on, baked from the level's colliders.</summary>
public sealed class BotNavigation : Singleton<BotNavigation>
{
    public NavGrid? grid;
}
