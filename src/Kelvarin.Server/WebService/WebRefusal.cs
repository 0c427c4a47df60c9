namespace Kelvarin.Server.WebService;

/// <summary>Ends a request with an HTTP error status and undoes whatever it changed. List loads read nothing else.</summary>
internal sealed class WebRefusal(int status, string message) : Exception(message)
{
    public int Status { get; } = status;

    public static WebRefusal NotSignedIn() => new(401, "Sign in first.");
}
