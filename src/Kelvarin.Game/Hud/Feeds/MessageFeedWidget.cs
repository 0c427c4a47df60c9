/*
 * Fills one feed line in place: a kill writes both names with their colours and shows the weapon
 * image, while a chat message hides that image, so the same widget can serve either kind in turn.
 */
namespace Kelvarin.Game.Hud;

/// <summary>A feed or chat line: two texts, and a weapon image between them for kills.</summary>
public sealed class MessageFeedWidget : FeedLineWidget
{
    public required Label firstText, secondText;
    public Image? wepImage;
    public Color defaultColor;

    public void Display(string killer, string deadPlayer, Color killerColor, Color deadColor)
    {
        (firstText.Text, firstText.Color) = (killer, killerColor);
        (secondText.Text, secondText.Color) = (deadPlayer, deadColor);
        wepImage?.SceneObject.SetActive(true);
    }

    public void Display(string pName, string message, Color pColor)
    {
        (firstText.Text, firstText.Color) = (pName, pColor);
        secondText.Text = message;
        // A defaultColor with zero alpha counts as unset here, and the message keeps the label's
        // present colour.
        if (defaultColor.A > 0f)
            secondText.Color = defaultColor;
        wepImage?.SceneObject.SetActive(false);
    }

    public void Clear()
    {
        (firstText.Text, firstText.Color) = ("", defaultColor);
        (secondText.Text, secondText.Color) = ("", defaultColor);
    }
}
