/*
 * Keeps the local player's counters for a match, together with a separate kill and death count for
 * each of the two weapons carried.
 */
namespace Kelvarin.Game.Match;

public sealed partial class MatchManager
{
    /// <summary>The local player's record of one match, shown on the game-over page.</summary>
    public sealed class PlayerMatchData
    {
        public WeaponStats primaryWeapon = new();
        public WeaponStats secondaryWeapon = new();
        public int xpEarned;
        public int xpFromAd;
        public int kills;
        public int death;
        public float kd;

        /// <summary>1 won, 0 not.</summary>
        public int won;

        /// <summary>
        /// Puts new weapon records in place of the old ones, so their counts restart at zero and a
        /// reference taken earlier no longer follows this match.
        /// </summary>
        public void InitializePlayerMatchData(string primaryInstanceId, string secondaryInstanceId)
        {
            (kills, death, won) = (0, 0, 0);
            primaryWeapon = new WeaponStats { instanceID = primaryInstanceId };
            secondaryWeapon = new WeaponStats { instanceID = secondaryInstanceId };
        }

        /// <summary>
        /// Added up on each call, so 120 earned and 30 from an ad give 150.
        /// </summary>
        public int getTotalXP() => xpEarned + xpFromAd;

        public sealed class WeaponStats
        {
            public string instanceID = "";
            public int kills;
            public int death;
        }
    }
}
