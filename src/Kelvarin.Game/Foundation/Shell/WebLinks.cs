namespace Kelvarin.Game.Foundation;

/// <summary>The makers' pages. An address that is not configured stays empty, and its button is not shown.</summary>
public sealed class WebLinks
{
    public string appStore = "";
    public string twitter = "";
    public string facebook = "";
    public string youtube = "";
    public string instagram = "";
    public string discord = "";

    /// <summary>Deep links that open the same pages in the services' own apps.</summary>
    public string twitterApp = "";
    public string facebookApp = "";

    public static WebLinks Current => World.Get<WebLinks>();

    public static void Open(string address)
    {
        if (address != "")
            Application.OpenAddress(address);
    }
}
