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

    public static WebLinks Current => World.Get<WebLinks>();

    public static void Open(string address)
    {
        if (address != "")
            Application.OpenAddress(address);
    }
}
