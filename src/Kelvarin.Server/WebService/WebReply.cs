namespace Kelvarin.Server.WebService;

/// <summary>An HTTP status and a JSON body.</summary>
public sealed record WebReply(int Status, string Body);
