/*
 * Checks two weapon widgets by setting their fields by hand and reading back texts, fills and
 * which images are active. The stat bar takes its base from setValue, then bonuses through
 * setStatValue, then at most one preview through setStatUpdateValue, in that order, because each
 * amount is measured against the base. The record turns kills, deaths, wins and matches into
 * ratios and fills, including where a divisor is zero.
 */
using System.Globalization;
using Kelvarin.Content.Layouts;

namespace Kelvarin.Content.Tests.Layouts;

public sealed class WeaponStatWidgetTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly Canvas canvas = new SceneObject("Canvas").AddCanvas();

    public void Dispose() => world.Dispose();

    [Theory]
    // Two bonuses add up over the base, and one that equals the bar as it stands is skipped.
    [InlineData(new[] { 40f, 50f, 55f }, 0f, 65f, 25f, 0.65f, false, false, 0f)]
    [InlineData(new[] { 40f, 50f, 50f }, 0f, 50f, 10f, 0.5f, false, false, 0f)]
    // A preview of a gain fills the gain image to the bar plus the bonus; of a loss, it shortens the bar.
    [InlineData(new[] { 40f, 50f }, 45f, 50f, 10f, 0.5f, true, false, 0.55f)]
    [InlineData(new[] { 40f }, 30f, 40f, 0f, 0.3f, false, true, 0.4f)]
    [InlineData(new[] { 40f }, 40f, 40f, 0f, 0.4f, true, false, 0.4f)]
    public void A_stat_bar_adds_the_equipped_bonuses_and_previews_one_more(
        float[] applied, float preview, float value, float increase, float fill, bool gain, bool loss, float previewFill)
    {
        var bar = Bar();
        bar.setValue(applied[0]);
        // Each amount is a whole stat, not a difference: 50 and 55 over a base of 40 add 10 and
        // 15, so the bar stands at 65.
        foreach (var amount in applied.Skip(1))
            bar.setStatValue(amount);

        // A preview of 0 stands for none. One of 45 over the base of 40 adds 5 to a bar at 50,
        // hence 0.55; one of 30 cuts the bar to 0.3 while the loss image keeps the old 0.4, and
        // Value stays 40.
        if (preview > 0f)
            bar.setStatUpdateValue(preview);

        Assert.Equal((value, increase), (bar.Value, bar.tempIncrease));
        Assert.Equal(fill, bar.valueImage.FillAmount, 4);
        Assert.Equal((gain, loss), (bar.geaterValueImage.SceneObject.IsActive, bar.lowerValueImage.SceneObject.IsActive));
        if (gain || loss)
            Assert.Equal(previewFill, (gain ? bar.geaterValueImage : bar.lowerValueImage).FillAmount, 4);
    }

    /// <summary>
    /// The kill fill is kills over kills plus deaths, so 1 to 3 gives 0.25. The win ratio is wins
    /// over losses, so 1 of 4 gives 1/3, and 3 of 3, with no losses, shows the wins themselves.
    /// With no deaths the kill ratio shows 0.
    /// </summary>
    [Theory]
    [InlineData(7, 0, 0, 0, "0", 1f, "0", 0f)]
    [InlineData(1, 3, 3, 3, "0.33", 0.25f, "3", 1f)]
    [InlineData(10, 4, 1, 4, "2.5", 10f / 14f, "0.33", 0.25f)]
    public void The_record_divides_safely(int kills, int deaths, int wins, int matches, string kd, float kdFill, string wl, float winFill)
    {
        var node = canvas.Node("Record");
        var record = node.Add(new WeaponUserStatsComponent
        {
            kd_slider = node.Box("KD", Color.White),
            win_slider = node.Box("Wins", Color.White),
            KD_Text = node.Text(""),
            WL_Text = node.Text(""),
            kill_Text = node.Text(""),
            win_Text = node.Text(""),
        });
        var weapon = new WeaponScriptableObject
        {
            weaponStats = new() { kills = kills, deaths = deaths, wins = wins, matches = matches },
        };

        record.Open(weapon);
        Assert.Equal((kd, wl, kills.ToString(CultureInfo.InvariantCulture)), (record.KD_Text.Text, record.WL_Text.Text, record.kill_Text.Text));
        Assert.Equal(kdFill, record.kd_slider.FillAmount, 4);
        Assert.Equal(winFill, record.win_slider.FillAmount, 4);
    }

    private StatsSlider Bar()
    {
        var track = canvas.Node("Track");
        return track.Add(new StatsSlider
        {
            valueImage = track.Box("Value", Color.White),
            geaterValueImage = track.Box("Gain", Color.White),
            lowerValueImage = track.Box("Loss", Color.White),
            maxValue = 100f,
        });
    }
}
