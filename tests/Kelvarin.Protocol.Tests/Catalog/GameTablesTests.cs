/*
 * Checks the shipped game tables and the formulas that go with them. The first two tests walk the
 * weapon, skin, attachment and agent rows for rules that an edit to the data could break, and the
 * other two pin the level curve and the stat bars to worked numbers.
 */
using Kelvarin.Protocol.Catalog;

namespace Kelvarin.Protocol.Tests.Catalog;

public class GameTablesTests
{
    [Fact]
    public void Ids_are_unique_and_fit_the_wire()
    {
        Assert.Distinct(GameTables.Weapons.Select(row => row.ItemId), StringComparer.OrdinalIgnoreCase);
        Assert.Distinct(GameTables.Weapons.Select(row => row.Id));
        Assert.Distinct(GameTables.Skins.Select(row => row.ItemId), StringComparer.OrdinalIgnoreCase);
        Assert.Distinct(GameTables.Attachments.Select(row => row.ItemId));
        Assert.Distinct(GameTables.Agents.Select(row => row.ItemId));
        Assert.All(GameTables.Weapons, row => Assert.True(row.Id > 0));
        Assert.All(GameTables.Attachments, row => Assert.DoesNotContain(',', row.ItemId));
        // One byte can number at most 256 skins, 0 to 255.
        Assert.InRange(GameTables.Skins.Count, 1, 256);
    }

    [Fact]
    public void Every_weapon_can_be_fired_dressed_and_fitted()
    {
        Assert.All(GameTables.Weapons, weapon =>
        {
            var gun = weapon.Gun;
            Assert.Equal(weapon.FireType == WeaponFireType.Shotgun, gun.pelletCount > 1);
            // A magazine must hold a whole number of shots: with 8 pellets a capacity of 40 passes
            // and 42 fails.
            Assert.Equal(0, gun.capacity % gun.pelletCount);
            Assert.True(gun.ammoReserve >= gun.capacity);
            // Row order matters here, because the first skin listed for a weapon has to be its
            // default. A weapon without a skin makes First throw.
            Assert.True(GameTables.Skins.First(skin => skin.Weapon == weapon).IsDefault);

            // Above 1 the spray would grow again.
            var bestAccuracy = weapon.Attachments
                .Select(id => Assert.IsType<AttachmentRow>(GameTables.FindAttachment(id)))
                .GroupBy(row => row.Point, (_, rows) => 1 + rows.Max(row => row.Modifier.accuracyMultiplier))
                .Aggregate(gun.accuracy, (accuracy, factor) => accuracy * factor);
            // The best multiplier at each Point becomes a factor, and the factors are multiplied
            // together. An accuracy of 0.8 with bests of 0.1 and 0.05 gives 0.8 * 1.1 * 1.05 =
            // 0.924.
            Assert.InRange(bestAccuracy, 0f, 1f);
        });
    }

    /// <summary>
    /// Levels start at 0, 1000, 3000 and 6000, so each is 1000 longer than the one before. At 1500
    /// the progress is (1500 - 1000) / 2000 = 0.25.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0f)]
    [InlineData(999, 1, 0.999f)]
    [InlineData(1000, 2, 0f)]
    [InlineData(1500, 2, 0.25f)]
    [InlineData(3000, 3, 0f)]
    [InlineData(6000, 4, 0f)]
    public void Experience_gives_a_level_and_progress_within_it(int xp, int level, float progress)
    {
        Assert.Equal(level, LevelCurve.LevelFor(xp));
        Assert.Equal(progress, LevelCurve.Progress(xp, level), 1e-5f);
    }

    [Fact]
    public void Stat_bars_scale_pellet_guns_apart_and_give_slow_guns_a_stub()
    {
        // Left at the defaults of GunData, so changing a default there moves the first three bars.
        var shotgun = new GunData();
        var rifle = new GunData { pelletCount = 1, weaponDamage = 30, fireRate = 0.65f };

        Assert.Equal(48.5714f, shotgun.getDamageStats(0), 1e-3f);
        Assert.Equal(1.6667f, shotgun.getRecoilStats(0), 1e-3f);
        Assert.Equal(55f, shotgun.getFireRateStats(0), 1e-3f);
        Assert.Equal(42.857f, rifle.getDamageStats(0), 1e-3f);
        Assert.Equal(28.571f, rifle.getRecoilStats(0), 1e-3f);
        Assert.Equal(10f, rifle.getFireRateStats(0));
        Assert.Equal(50f, rifle.getRangeStats(0.25f), 1e-3f);
    }
}
