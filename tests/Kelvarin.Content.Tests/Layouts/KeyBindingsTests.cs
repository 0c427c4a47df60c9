/*
 * Compares KeyBindings.All with the places that present it to the player. The README's table is
 * parsed and must match in content and order, while the two in-game pages are opened in a running
 * world and searched by Shows for the texts of each row.
 */
using Kelvarin.Content.Layouts;
using Kelvarin.Content.Scenes;
using Kelvarin.Content.Tests.Accounts;
using Kelvarin.Game.Hud;

namespace Kelvarin.Content.Tests.Layouts;

/// <summary>One table of keys, which the README, the settings page and the match menu all follow.</summary>
public sealed class KeyBindingsTests
{
    [Fact]
    public void The_readme_lists_the_keys_of_the_table_row_for_row()
    {
        var readme = File.ReadAllLines(Path.Combine(RepositoryRoot(), "README.md"));
        // Finds the heading, then the first table line after it, and drops the header and
        // separator rows. "| W | Forward |" becomes ("W", "Forward"). A line without exactly two
        // cells becomes ("?", line), so the failed comparison prints it.
        var rows = readme.SkipWhile(line => line != "### Controls").Skip(1).SkipWhile(line => !line.StartsWith('|'))
            .TakeWhile(line => line.StartsWith('|')).Skip(2)
            .Select(line => line.Trim('|').Split('|') is [var keys, var does] ? (keys.Trim(), does.Trim()) : ("?", line));

        Assert.Equal(KeyBindings.All, rows);
    }

    [Fact]
    public void The_controls_tab_of_the_match_menu_shows_every_key_of_the_table()
    {
        using var world = new TestWorld();
        GameContent.Install();
        SceneDirector.Load((int)MapManager.GameScenes.GameScene_1);
        world.Run(2f);
        InGamePageManager.Open(InGamePageManager.Pages.PausePage, 2);
        world.Run(1f);

        Shows(KeyBindings.All);
    }

    internal static void Shows(IReadOnlyList<(string Keys, string Does)> table)
    {
        var shown = WidgetFinder.VisibleTexts();
        // The key and its description are looked up separately, each as a whole visible text.
        Assert.All(table, row => Assert.True(shown.Contains(row.Keys) && shown.Contains(row.Does), $"{row.Keys}: {row.Does} not shown"));
    }

    private static string RepositoryRoot()
    {
        // Climbs from the folder of the test binaries to the first one that holds the solution
        // file. Parent is null at the top of the drive, which ends the loop and leads to the
        // exception.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Kelvarin.slnx")))
                return folder.FullName;
        }

        throw new DirectoryNotFoundException("The repository's root is not above " + AppContext.BaseDirectory);
    }
}

public sealed class SettingsKeysTests : AccountRig
{
    [Fact]
    public void The_settings_page_shows_every_key_of_the_table()
    {
        // The content is installed and an account registered before the main menu is built and its
        // settings page opened.
        GameContent.Install();
        Register();
        world.Run(0.1f);
        Scene.Build(MainMenuScene.Definition.Build);
        world.Run(1f);
        world.Click("Settings");
        world.Run(1f);
        world.Click("Sound and keys");
        world.Run(1f);

        KeyBindingsTests.Shows(KeyBindings.All);
    }
}
