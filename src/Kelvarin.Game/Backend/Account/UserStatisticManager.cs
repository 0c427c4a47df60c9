/*
 * Works out levels and progress from the experience passed in and holds no player of its own, so
 * UserManager can call it with its own Level and XP. All results come from LevelCurve.
 */
namespace Kelvarin.Game.Backend;

/// <summary>The level curve for any player's statistics.</summary>
public sealed partial class UserStatisticManager : Singleton<UserStatisticManager>
{
    public static int GetLevelForExperience(int xp) => LevelCurve.LevelFor(xp);

    public static int XpRequiredForNextLevel(int level) => LevelCurve.XpToPass(level);

    public static float GetXpPercentage(int currentXp, int playerlevel) => LevelCurve.Progress(currentXp, playerlevel);

    /// <summary>
    /// Weapons use the same curve as players, so a change to LevelCurve moves both.
    /// </summary>
    public static float GetXpRequiredForNextWeaponLevelPercent(int xp, int level) => LevelCurve.Progress(xp, level);

    /// <param name="level">-1 stands for <paramref name="Level"/>.</param>
    public static float GetXpRequiredForNextLevelPercent(int Level, int XP, int addedXp, int level) =>
        LevelCurve.Progress(XP + addedXp, level == -1 ? Level : level);
}
