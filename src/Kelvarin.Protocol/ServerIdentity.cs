namespace Kelvarin.Protocol;

/// <summary>What a game and a server must agree on before anything else.</summary>
public static class ServerIdentity
{
    /// <summary>Accounts listen on TCP and rooms on UDP, always under one port number.</summary>
    public const int DefaultPort = 47810;

    public const string GameVersion = "alpha_01";

    /// <summary>A GET of this path answers with <see cref="Name"/>, which tells our server from another program.</summary>
    public const string StatusPath = "status";

    public const string Name = "Kelvarin";
}
