/*
 * Fills two ratio texts, two counts and two bars from a weapon's stored stats each time it is
 * opened.
 */
using System.Globalization;

namespace Kelvarin.Game.Loadout;

/// <summary>The player's record with one weapon: kills against deaths, and wins against losses.</summary>
public sealed class WeaponUserStatsComponent : Component
{
    public required Image kd_slider;
    public required Image win_slider;
    public required Label KD_Text;
    public required Label WL_Text;
    public required Label kill_Text;
    public required Label win_Text;
    public OpenCloseMotion? animator;

    public void Open(WeaponScriptableObject wep)
    {
        var stats = wep.weaponStats;
        var (kills, deaths, wins, matches) = (stats.kills, stats.deaths, stats.wins, stats.matches);
        // Kept at 1 or more so that the ratio never divides by zero: 5 wins in 5 matches show "5".
        var losses = Math.Max(1, matches - wins);
        SceneObject.SetActive(true);
        KD_Text.Text = deaths != 0 ? Ratio(kills, deaths) : "0";
        WL_Text.Text = matches != 0 ? Ratio(wins, losses) : "0";
        kill_Text.Show(kills);
        win_Text.Show(wins);
        // The bar is a share of the total, not the ratio in the text: 3 kills and 1 death give
        // 0.75 beside "3". The minimum of 1 avoids 0/0, which would be NaN.
        kd_slider.FillAmount = kills / (float)Math.Max(kills + deaths, 1);
        win_slider.FillAmount = wins / (float)Math.Max(matches, 1);
        animator?.Open(force: true);
    }

    public void Close() => SceneObject.SetActive(false);

    /// <summary>
    /// The cast prevents integer division, so 7 and 2 give "3.5" and 10 and 3 give "3.33". The
    /// divisor must not be zero; Open sees to that.
    /// </summary>
    private static string Ratio(int a, int b) => (a / (float)b).ToString("0.##", CultureInfo.InvariantCulture);
}
