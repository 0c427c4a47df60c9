using Kelvarin.Content.Layouts;
using Kelvarin.Content.Maps;
using Kelvarin.Game.Tools;

namespace Kelvarin.Content.Scenes;

/// <summary>The stand-alone results scene, with made-up figures.</summary>
public static class ResultsSample
{
    private const int Cash = 150;

    public static void Build()
    {
        PersistentObject.Ensure();
        var stage = new SampleStage("Results", "A stand-alone results scene with made-up figures. Doubling changes only the label.",
            new View(new Vector3(0f, 2f, -8f), new Vector3(0f, 2f, 0f)));
        stage.Explain("Mouse", "Click the buttons");
        static StatsSceneControl Control() => StatsSceneControl.Instance;

        var match = AddPanel(stage.Canvas, "Match", ("Kills", "12"), ("Deaths", "4"), ("Experience", "640"));
        match.Button("Next", () => Control().OpenMainStat(), ButtonStyle.Accent).Tall(Theme.ControlHeight);
        var weapons = AddPanel(stage.Canvas, "Weapons", ("Primary", "9 kills"), ("Secondary", "3 kills"));

        var reward = AddPanel(stage.Canvas, "Reward");
        reward.Icon(Icons.Crate, Theme.Gold).Tall(96f);
        var cash = reward.Title($"+{Cash}", color: Theme.Cash, align: TextAlign.Center).Tall(56f);
        var doubling = reward.Button("Double it", () => Control().Double(), icon: Icons.Video).Tall(Theme.ControlHeight);
        reward.Button("Continue", () => Control().TryContinue(), ButtonStyle.Accent).Tall(Theme.ControlHeight);

        stage.Canvas.Add(new StatsSceneControl
        {
            mainPanels = [match.SceneObject, weapons.SceneObject, reward.SceneObject],
            savingPanel = AddPanel(stage.Canvas, "Saving").SceneObject,
            resourceEarnedText = cash,
            doubleButton = doubling.SceneObject,
            cashEarned = Cash,
        });
        stage.Canvas.AddAdvertScreen();
    }

    private static StackLayout AddPanel(Canvas canvas, string title, params (string Name, string Value)[] figures)
    {
        var column = canvas.Panel(title).At(Anchor.Center, 0f, 0f, 520f, 0f).Stack(Axis.Vertical, 16f, 32f, fits: true);
        column.Title(title).Tall(56f);
        foreach (var (name, value) in figures)
        {
            var row = column.Row(name).Tall(36f);
            row.Text(name, color: Theme.Muted).Flexible();
            row.Text(value, align: TextAlign.Right).Bold().Flexible();
        }

        return column;
    }
}
