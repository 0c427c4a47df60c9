using Kelvarin.Protocol;

namespace Kelvarin.Server.Accounts;

/// <summary>Settings of the account server; the configuration section "Accounts".</summary>
public sealed class AccountOptions
{
    /// <summary>The client versions that may sign in. The entry "CLOSED" turns everybody away.</summary>
    public string[]? GameVersions { get; set; }

    /// <summary>Title data that replaces the built-in value of the same key; an empty value removes it.</summary>
    public Dictionary<string, string> TitleData { get; set; } = [];

    /// <summary>Rounds of PBKDF2-SHA512 per password.</summary>
    public int PasswordIterations { get; set; } = 220_000;

    public TimeSpan TicketLifetime { get; set; } = TimeSpan.FromHours(24);

    /// <summary>
    /// Wrong passwords that one address may give in a row, to any accounts; after these it may try once per
    /// <see cref="AddressGuessInterval"/>. One IPv6 network counts as one address.
    /// </summary>
    public int GuessesPerAddress { get; set; } = 5;

    public TimeSpan AddressGuessInterval { get; set; } = TimeSpan.FromMinutes(1);

    /// <summary>
    /// Wrong passwords that one account takes in a row from all addresses together; after these, once per
    /// <see cref="AccountGuessInterval"/>. Keep this above <see cref="GuessesPerAddress"/>, and that interval no longer
    /// than <see cref="AddressGuessInterval"/>, so that one address alone can never use up the owner's tries.
    /// </summary>
    public int GuessesPerAccount { get; set; } = 20;

    public TimeSpan AccountGuessInterval { get; set; } = TimeSpan.FromSeconds(30);

    internal string[] AcceptedVersions => GameVersions ?? [ServerIdentity.GameVersion];
}
