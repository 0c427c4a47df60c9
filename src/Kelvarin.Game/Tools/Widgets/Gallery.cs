namespace Kelvarin.Game.Tools;

/// <summary>Shows a chosen picture with its title.</summary>
public sealed class Gallery : Component
{
    public required Label photoText;
    public required Image photoViewer;

    public void SetPhoto(Sprite? selectedPhoto) => photoViewer.Sprite = selectedPhoto;

    public void SetTitle(string photoTitle) => photoText.Text = photoTitle;
}
