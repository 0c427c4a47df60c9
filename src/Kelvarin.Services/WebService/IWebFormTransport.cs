namespace Kelvarin.Services.WebService;

/// <summary>Carries a world's form posts to the web service. The host provides one; without it, plain HTTP is used.</summary>
public interface IWebFormTransport
{
    /// <summary>Seconds after which a post counts as unanswered.</summary>
    const int TimeoutSeconds = 15;

    /// <summary>Never blocks.</summary>
    WebPost Post(Uri url, WireForm form);
}
