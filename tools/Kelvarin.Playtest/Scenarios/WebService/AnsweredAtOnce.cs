using Kelvarin.Services.WebService;

namespace Kelvarin.Playtest.Scenarios;

/// <summary>
/// Real HTTP that the virtual clock waits for: a post returns only once it is answered, so that no time-out of the game
/// runs out while a reply is on its way in real time.
/// </summary>
internal sealed class AnsweredAtOnce(IWebFormTransport http) : IWebFormTransport
{
    public WebPost Post(Uri url, WireForm form)
    {
        var post = http.Post(url, form);
        SpinWait.SpinUntil(() => post.IsDone, TimeSpan.FromSeconds(IWebFormTransport.TimeoutSeconds + 1));
        return post;
    }
}
