namespace Kelvarin.Server.WebService;

/// <summary>A message that a mail server would carry: reset and activation codes wait here for the operator.</summary>
public sealed class WebMail
{
    public long Id { get; set; }
    public long UserId { get; set; }
    public string Subject { get; set; } = "";
    public string Body { get; set; } = "";
    public DateTime Sent { get; set; }
}
