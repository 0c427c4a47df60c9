/*
 * Builds the unlock page together with the RevealSet that stages the agent under the showroom. The
 * set supplies the page's stand, viewpoint and animator, while the layout supplies the words and
 * buttons. Texts start empty and are filled when the words are shown, from the agent the page
 * holds at that moment.
 */
using Kelvarin.Content.Clips;
using Kelvarin.Content.Scenes;

namespace Kelvarin.Content.Layouts;

/// <summary>The page that reveals a new agent: their name slides in beside them once they have landed.</summary>
public static class RevealLayout
{
    public static CharacterUnlockPage Add(MenuParts menu) => menu.Pages.Page(MainMenuPageManager.Character_Unlock_Page, content =>
    {
        var set = new RevealSet(menu.Showroom.SceneObject);
        content.Scrim(Anchor.Left, 1100f, 0.9f).Sounding(UISoundFx.ActivitySoundType.CharacterBought);
        content.Scrim(Anchor.Right, 400f, 0.6f);
        // Offsets run down from the top of this 400-unit block: heading 0 to 40, name 40 to 192,
        // rarity 200 to 240, story 264 to 336, and the duplicate row in the last 48.
        var words = content.Node("Words").At(Anchor.Center, -440f, 40f, 720f, 400f);
        var heading = words.Title("", Theme.HeadingSize, Theme.Accent).Along(Anchor.Top, 40f);
        var name = words.Title("", 128f).Named("Name").Along(Anchor.Top, 152f, gap: 40f);
        var rarity = words.Box("Rarity", Color.White, 4f).At(Anchor.TopLeft, 0f, -200f, 224f, 40f);
        var rarityName = rarity.Title("", 22f, Theme.Ink, TextAlign.Center);
        var story = words.Paragraph("", 26f).At(Anchor.TopLeft, 0f, -264f, 560f, 72f);
        var duplicate = words.Row("Duplicate", 12f, across: Align.Center).Along(Anchor.Bottom, 48f);
        duplicate.Icon(Icons.Piece, Theme.Pieces).Sized(40f, 40f);
        var pieces = duplicate.Title("", Theme.HeadingSize, Theme.Pieces).Tall(40f).Fitted();

        var buttons = content.Node("Buttons").At(Anchor.Center, -620f, -240f, 360f, 72f);
        // This motion is not listed in the page's animatedUI, as the one on the words is; it is
        // set to open by itself instead.
        buttons.Motion(y: -24f).OpensByItself = true;
        // Both buttons share one node and end in page.Done. The page gets them as separate
        // objects.
        var (done, collect) = (buttons.Button("Done", null, ButtonStyle.Accent), buttons.Button("Collect", null, ButtonStyle.Accent));
        var page = new CharacterUnlockPage
        {
            pageParent = content.SceneObject,
            animatedUI = [words.Motion(x: -160f, delay: 1.2f).With(motion => motion.Duration = 0.5f)],
            characterNameText = name,
            unlockView = set.Root,
            characterHolder = set.Stand,
            cameraTransformHolder = set.Viewpoint,
            baseCameraTransformHolder = menu.Showroom.cameraPositionTransforms[0],
            baseAnimator = set.Animator,
            RuntimeAnimatorController = ShowroomAnimations.Controller,
            buttonHolder = buttons.SceneObject,
            doneButton = done.SceneObject,
            collectButton = collect.SceneObject,
            duplicateGO = duplicate.SceneObject,
            footerObject = menu.Footer.Strip,
        };
        done.OnClick(page.Done).OnKey(Key.Enter);
        collect.OnClick(page.Done).OnKey(Key.Enter);
        words.WhenShown(_ =>
        {
            // Without a current agent, a blank skin stands in, so the lines below need no null
            // checks and the story comes out empty.
            var agent = page.currentCharacterSkin ?? new CharacterSkin();
            heading.Text = page.isDuplicate ? "Already in your squad" : "New agent";
            (rarity.Color, rarityName.Text, story.Text) = (agent.rarity.Color, agent.rarity.ToString(), AgentLayout.StoryOf(agent));
            // With 50 points this reads "+50 character pieces".
            pieces.Text = $"+{page.points} character pieces";
            set.Tint(agent.rarity.Color);
        });
        return page;
    });
}
