/*
 * Lays out the results of a match as panels of fixed figures and hands their labels, bars and
 * buttons to a StatsSceneControl, which runs the pages. Build first makes the match, weapons and
 * reward panels, then adds the control, whose initializer also makes the saving panel. AddPanel,
 * Figure and Bar build the repeated pieces and return just the part the control has to change. The
 * buttons reach the control through its static Instance.
 */
using Kelvarin.Content.Layouts;
using Kelvarin.Content.Maps;
using Kelvarin.Game.Tools;

namespace Kelvarin.Content.Scenes;

/// <summary>The stand-alone results scene, with made-up figures.</summary>
public static class ResultsSample
{
    /// <summary>
    /// Feeds both the reward label and the control's cashEarned, so the amount shown and the amount
    /// held start out equal.
    /// </summary>
    private const int Cash = 150;

    public static void Build()
    {
        PersistentObject.Ensure();
        var stage = new SampleStage("Results", "A stand-alone results scene with made-up figures. Doubling changes only the label.",
            new View(new Vector3(0f, 2f, -8f), new Vector3(0f, 2f, 0f)));
        stage.Explain("Mouse", "Click the buttons");
        // Looks up the instance at each click. The buttons are built before the control is added,
        // so taking the instance here once and keeping it would be too early.
        static StatsSceneControl Control() => StatsSceneControl.Instance;

        var match = AddPanel(stage.Canvas, "Match");
        // Each call also adds a row, and tuple elements are evaluated from left to right, so the
        // written order is the order on screen.
        var (kills, deaths, assists) = (Figure(match, "Kills", "12"), Figure(match, "Deaths", "4"), Figure(match, "Assists", "3"));
        var (experience, level) = (Figure(match, "Experience", "640"), Figure(match, "Level", "7"));
        // The bars agree with the experience figures on a scale of 1000: 640 gives 0.64 here, and
        // 420 and 150 give 0.42 and 0.15 for the weapons. Change figure and bar together.
        var levelBar = Bar(match, 0.64f);
        var leveledUp = match.Row("Levelled up").Tall(36f);
        leveledUp.Text("Level up bonus", color: Theme.Good).Flexible();
        var bonus = leveledUp.Text("+50", align: TextAlign.Right).Bold().Flexible();
        match.Button("Next", () => Control().OpenMainStat(), ButtonStyle.Accent).Tall(Theme.ControlHeight);

        var weapons = AddPanel(stage.Canvas, "Weapons");
        // The names keep the two weapons' parts apart when they are passed to the control's p and
        // s fields. Their kills, 9 and 3, add up to the match's 12.
        var primary = (Name: Figure(weapons, "Primary", "Carbine"), Kills: Figure(weapons, "Kills", "9"), Experience: Figure(weapons, "Experience", "420"),
            Level: Figure(weapons, "Level", "3"), Bar: Bar(weapons, 0.42f));
        var secondary = (Name: Figure(weapons, "Secondary", "Pistol"), Kills: Figure(weapons, "Kills", "3"), Experience: Figure(weapons, "Experience", "150"),
            Level: Figure(weapons, "Level", "2"), Bar: Bar(weapons, 0.15f));

        var reward = AddPanel(stage.Canvas, "Reward");
        Sprite[] crates = [Icons.Crate, Icons.Trophy, Icons.Star];
        // Shows the first icon to begin with; the control receives both the image and the whole
        // list.
        var crate = reward.Icon(crates[0], Theme.Gold).Tall(96f);
        var cash = reward.Title($"+{Cash}", color: Theme.Cash, align: TextAlign.Center).Tall(56f);
        var doubling = reward.Button("Double it", () => Control().Double(), icon: Icons.Video).Tall(Theme.ControlHeight);
        reward.Button("Continue", () => Control().TryContinue(), ButtonStyle.Accent).Tall(Theme.ControlHeight);

        // The panels share one centre and overlap, and no code here hides any of them, so paging
        // is left to the control. It gets whole scene objects for parts to be shown or hidden, and
        // labels or sliders for values.
        stage.Canvas.Add(new StatsSceneControl
        {
            killAmountText = kills,
            deathAmountText = deaths,
            assistAmountText = assists,
            xpAmountText = experience,
            levelAmountText = level,
            xpSlider = levelBar,
            resourceEarnedText = cash,
            doubleButton = doubling.SceneObject,
            leveledUpGO = leveledUp.SceneObject,
            levelUpBonusText = bonus,
            pWeaponName = primary.Name,
            pKillAmountText = primary.Kills,
            pXpAmountText = primary.Experience,
            pLevelAmountText = primary.Level,
            pWeaponXpSlider = primary.Bar,
            sWeaponName = secondary.Name,
            sKillAmountText = secondary.Kills,
            sXpAmountText = secondary.Experience,
            sLevelAmountText = secondary.Level,
            sWeaponXpSlider = secondary.Bar,
            mainPanels = [match.SceneObject, weapons.SceneObject, reward.SceneObject],
            savingPanel = AddPanel(stage.Canvas, "Saving").SceneObject,
            crateImage = crate.Require<Image>(),
            allCrateIcon = [.. crates],
            cashEarned = Cash,
        });
        stage.Canvas.AddAdvertScreen();
    }

    private static StackLayout AddPanel(Canvas canvas, string title)
    {
        // The height of 0 is only a start: the stack fits the panel to its rows, so adding a
        // figure needs no new size.
        var column = canvas.Panel(title).At(Anchor.Center, 0f, 0f, 520f, 0f).Stack(Axis.Vertical, 12f, 32f, fits: true);
        column.Title(title).Tall(56f);
        return column;
    }

    /// <summary>
    /// Returns only the value's label; the name on the left stays fixed.
    /// </summary>
    private static Label Figure(StackLayout column, string name, string value)
    {
        var row = column.Row(name).Tall(32f);
        row.Text(name, color: Theme.Muted).Flexible();
        return row.Text(value, align: TextAlign.Right).Bold().Flexible();
    }

    /// <summary>Shows progress only: it takes no pointer.</summary>
    private static Slider Bar(StackLayout column, float value)
    {
        var bar = column.Slider("Progress", 0f, 1f, value).Tall(32f);
        bar.Interactable = false;
        return bar;
    }
}
