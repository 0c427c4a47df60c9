namespace Kelvarin.Game.Hud;

/// <summary>A feed line of one text and an icon.</summary>
public sealed class PlayerKillFeedWidget : Component
{
    public required Label messagetext;
    public Image? wepImage;
    public OpenCloseMotion? openCloseMotion;
    public CanvasGroup? _canvas;
    public SceneObject? gObject;

    public void Display(string message, Sprite? icon)
    {
        messagetext.Text = message;
        if (wepImage is not null)
        {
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

    public CanvasGroup? getCanvas() => _canvas ??= Get<CanvasGroup>();

    public SceneObject GetGameObject() => gObject ??= SceneObject;

    protected override void Wake() => _canvas ??= Get<CanvasGroup>();
}
