using System.Diagnostics.CodeAnalysis;
using Kelvarin.Protocol;

namespace Kelvarin.Services.Accounts;

/// <summary>Reads the server that a player names: a host, "host:port", or a full http or https address.</summary>
public static class ServerAddress
{
    /// <summary>Without a scheme, another machine is reached over HTTPS unless plain HTTP is allowed.</summary>
    public static bool TryParse(string text, bool allowPlainHttp, [NotNullWhen(true)] out Uri? address)
    {
        address = null;
        var hasScheme = text.Contains("://", StringComparison.Ordinal);

        // A made-up scheme has no default port, which shows whether the player gave one.
        if (!Uri.TryCreate(hasScheme ? text : "bare://" + text, UriKind.Absolute, out var given) || given.Host.Length == 0)
            return false;
        if (hasScheme && given.Scheme != Uri.UriSchemeHttp && given.Scheme != Uri.UriSchemeHttps)
            return false;

        var scheme = hasScheme ? given.Scheme : allowPlainHttp || given.IsLoopback ? Uri.UriSchemeHttp : Uri.UriSchemeHttps;
        address = new UriBuilder(scheme, given.Host, given.Port < 0 ? ServerIdentity.DefaultPort : given.Port).Uri;
        return true;
    }
}
