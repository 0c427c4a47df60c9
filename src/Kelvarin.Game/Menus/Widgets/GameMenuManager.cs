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

    public void OpenFacebookPage() => StartRoutine(OpenFacebook());

    public void OpenTwitterPage() => StartRoutine(OpenTwitter());

    public void OpenYoutubePage() => WebLinks.Open(Links.youtube);

    public void LoadMultiplayerMap() => StartRoutine(LoadM());

    public void LoadSInglePlayerMap() => StartRoutine(LoadS());

    protected override void Wake() => Listen(Application.Paused, paused => mIsAppLeft |= paused);

    private IEnumerator<Wait> OpenFacebook() => OpenInAppOrBrowser(Links.facebookApp, Links.facebook);

    private IEnumerator<Wait> OpenTwitter() => OpenInAppOrBrowser(Links.twitterApp, Links.twitter);

    private IEnumerator<Wait> LoadM() => FadeAndLoad(MultiplayerLevel);

    private IEnumerator<Wait> LoadS() => FadeAndLoad(SingleplayerLevel);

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
