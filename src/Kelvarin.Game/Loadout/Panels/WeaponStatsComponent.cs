/*
 * Fills six stat bars for one weapon from its gun formulas, and shows its name, level and
 * progress. SetWeapon stores the weapon and calls UpdateStats, which draws the plain values and
 * then applies each equipped attachment through SelectAttachment. AddAttachment uses the same
 * figures for a preview. Both overloads of Bars tie a bar to its formula by position, so their
 * orders must agree.
 */
namespace Kelvarin.Game.Loadout;

/// <summary>The six stat bars of the weapon on show, with its equipped attachments, and its level and progress.</summary>
public sealed class WeaponStatsComponent : Component
{
    public required StatsSlider powerStats;
    public required StatsSlider recoilStats;
    public required StatsSlider rangeStats;
    public required StatsSlider fireSpeedStats;
    public required StatsSlider accuracyStats;
    public required StatsSlider capacityStats;
    public required Label weaponLevelText;
    public required Label weaponNameText;
    public required Image weaponXPSlider;
    public required SceneObject weaponXpGo;
    public required SceneObject weaponLevelGo;

    private WeaponScriptableObject? currentWeapon;
    private OpenCloseMotion? panelAnimator;

    public void SetWeapon(WeaponScriptableObject currentWeapon)
    {
        this.currentWeapon = currentWeapon;
        UpdateStats();
        Motion?.Open(force: true);
    }

    public void UpdateStats()
    {
        if (currentWeapon is not { } weapon)
            return;

        // A bonus of 0 gives the weapon's plain value. This comes first because the attachments
        // below are applied on top of it.
        foreach (var (bar, formula) in Bars(weapon.gunData))
            bar.setValue(formula(0f));

        // Each attachment's bonus goes through the weapon's formula by itself; combining several
        // is left to the bar.
        foreach (var entry in weapon.weaponAttachments.Where(entry => entry.selected))
            SelectAttachment(entry.attachment);

        weaponNameText.Text = weapon.Name;
        weaponLevelText.Show(weapon.Level);
        weaponXPSlider.FillAmount = UserManager.Instance.GetXpRequiredForNextWeaponLevelPercent(weapon.weaponStats.xp, weapon.Level);
    }

    /// <summary>Adds the attachment's bonus to every bar.</summary>
    public void SelectAttachment(WeaponAttachmentSO attachment)
    {
        foreach (var (bar, formula) in Bars(currentWeapon?.gunData, attachment.gunDataModifier))
            bar.setStatValue(formula);
    }

    /// <summary>Previews on every bar what the attachment would change.</summary>
    public void AddAttachment(WeaponAttachmentSO attachment)
    {
        foreach (var (bar, formula) in Bars(currentWeapon?.gunData, attachment.gunDataModifier))
            bar.setStatUpdateValue(formula);
    }

    public void ShowWeaponXpDetails(bool show)
    {
        weaponXpGo.SetActive(show);
        weaponLevelGo.SetActive(show);
    }

    // Taken on first use: the motion is added after this component.
    private OpenCloseMotion? Motion => panelAnimator ??= Get<OpenCloseMotion>();

    private (StatsSlider, Func<float, float>)[] Bars(GunData gun) =>
    [
        (powerStats, gun.getDamageStats),
        (recoilStats, gun.getRecoilStats),
        (rangeStats, gun.getRangeStats),
        (fireSpeedStats, gun.getFireRateStats),
        (accuracyStats, gun.getAccuracyStats),
        (capacityStats, gun.getCapacityStats),
    ];

    private IEnumerable<(StatsSlider, float)> Bars(GunData? gun, GunDataModifier modifier)
    {
        // Before SetWeapon there is no gun, so selecting or previewing an attachment changes no
        // bar.
        if (gun is null)
            return [];

        // Must follow the order of the other Bars: the third entry of both is range. Zip pairs by
        // position and stops at the shorter sequence, so a stat added in one place only would be
        // dropped silently.
        float[] bonuses =
        [
            modifier.weaponDamageMultiplier, modifier.recoilYMultiplier, modifier.rangeMultiplier,
            modifier.fireRateMultiplier, modifier.accuracyMultiplier, modifier.capacityMultiplier,
        ];
        return Bars(gun).Zip(bonuses, (bar, bonus) => (bar.Item1, bar.Item2(bonus)));
    }
}
