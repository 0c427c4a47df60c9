namespace Kelvarin.Game.OlderSet.Menus;

/// <summary>The top bar's name: the web service's user, when one has signed in.</summary>
public sealed class Alpha_TopPanel : Component
{
    public Label? UsernameText;

    protected override void Start()
    {
        if (Tavrik.TavrikManager.localUser is { } user)
            UsernameText?.Text = user.userName;
    }
}
