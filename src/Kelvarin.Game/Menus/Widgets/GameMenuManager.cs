namespace Kelvarin.Game.Menus;

/// <summary>For menu buttons that open the makers' pages or load a level without the loader scene.</summary>
public sealed class GameMenuManager : Component
{
    /// <summary>Seconds that an app gets to take over, and that the fade gets to cover the screen.</summary>
    private const float Grace = 1f;

    public string MultiplayerLevel = "";
    public string SingleplayerLevel = "";
    public required SceneObject fadeGO;

    private bool mIsAppLeft;

    private static WebLinks Links => WebLinks.Current;

    public void OpenFacebookPage() => StartRoutine(OpenInAppOrBrowser(Links.facebookApp, Links.facebook));

    public void OpenTwitterPage() => StartRoutine(OpenInAppOrBrowser(Links.twitterApp, Links.twitter));

    public void OpenYoutubePage() => WebLinks.Open(Links.youtube);

    public void LoadMultiplayerMap() => StartRoutine(FadeAndLoad(MultiplayerLevel));

    public void LoadSInglePlayerMap() => StartRoutine(FadeAndLoad(SingleplayerLevel));

    protected override void Wake() => Listen(Application.Paused, paused => mIsAppLeft |= paused);

    private IEnumerator<Wait> OpenInAppOrBrowser(string deepLink, string address)
    {
        WebLinks.Open(deepLink);
        yield return Wait.Seconds(Grace);
        if (!mIsAppLeft)
            WebLinks.Open(address);

        mIsAppLeft = false;
    }

    private IEnumerator<Wait> FadeAndLoad(string scene)
    {
        fadeGO.SetActive(true);
        yield return Wait.Seconds(Grace);
        SceneDirector.Load(scene);
    }
}
