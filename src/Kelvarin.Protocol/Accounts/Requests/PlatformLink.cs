namespace Kelvarin.Protocol.Accounts;

/// <summary>Links the phone platform's account; forcing takes it from any account that has it.</summary>
public sealed record PlatformLink(bool ForceLink, string ServerAuthCode);
