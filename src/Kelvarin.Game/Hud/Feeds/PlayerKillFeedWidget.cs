/*
 * Writes a message into the line and then forces its open motion, if it has one, with an overload
 * for lines that bring an icon.
 */
namespace Kelvarin.Game.Hud;

/// <summary>A feed line of one text and an icon.</summary>
public sealed class PlayerKillFeedWidget : FeedLineWidget
{
    public required Label messagetext;
    public Image? wepImage;
    public OpenCloseMotion? openCloseMotion;

    public void Display(string message, Sprite? icon)
    {
        messagetext.Text = message;
        if (wepImage is not null)
        {
            // A null icon also disables the image, so none is drawn.
            wepImage.Sprite = icon;
            wepImage.Enabled = icon is not null;
        }

        openCloseMotion?.Open(force: true);
    }

    public void Display(string message)
    {
        messagetext.Text = message;
        openCloseMotion?.Open(force: true);
    }
}
