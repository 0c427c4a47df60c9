/*
 * Opens the pause page's layout editor in a loaded game scene and follows which of three objects
 * are active: the editor, the card and the on-screen controls. The editor is left in two ways, by
 * Escape and by another page opening over it. In both cases the controls must come back.
 */
using Kelvarin.Content.Scenes;
using Kelvarin.Game.Hud;

namespace Kelvarin.Content.Tests.Match;

public sealed class PauseLayoutEditorTests
{
    [Fact]
    public void The_controls_tab_edits_the_layout_in_place_of_the_card_and_play_never_keeps_the_controls_hidden()
    {
        using var world = new TestWorld();
        GameContent.Install();
        SceneDirector.Load((int)MapManager.GameScenes.GameScene_1);
        world.Run(2f);
        InGamePageManager.Open(InGamePageManager.Pages.MainPage);
        world.Run(0.5f);
        var rig = Scene.Find<ControlRigController>()!;
        // The pause page is not the open one here, so the search takes in inactive objects.
        var pause = Scene.Find<Pause_GamePage>(includeInactive: true)!;
        var card = pause.pageParent.Transform.Find("Card")!.SceneObject;
        var editor = pause.pageParent.Transform.Find("Layout Editor")!.SceneObject;

        void Edit()
        {
            InGamePageManager.Open(InGamePageManager.Pages.PausePage, 2);
            world.Run(0.5f);
            world.Click("Edit layout");
            world.Step(2);
        }

        Edit();
        Assert.Equal([true, false, false], [editor.IsActive, card.IsActive, rig.cfPanel.IsActiveSelf]);

        // Escape is the editor's Done, and the page comes back.
        world.Tap(Key.Escape);
        world.Step(2);
        Assert.Equal([false, true, true], [editor.IsActive, card.IsActive, rig.cfPanel.IsActiveSelf]);
        Assert.True(pause.isActive);

        // A page that the match opens over the editor, such as the killed page, takes it away with the pause page.
        Edit();
        InGamePageManager.Open(InGamePageManager.Pages.MainPage, -2);
        world.Run(0.5f);
        // IsActive would be false for the editor merely because its page is closed; IsActiveSelf
        // shows that the editor itself was switched off.
        Assert.Equal([false, true], [editor.IsActiveSelf, rig.cfPanel.IsActive]);
        Assert.Empty(world.TakeExceptions());
    }
}
