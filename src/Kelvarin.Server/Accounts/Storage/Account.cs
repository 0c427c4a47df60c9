using Kelvarin.Protocol.Accounts;
using Kelvarin.Protocol.Catalog;

namespace Kelvarin.Server.Accounts;

/// <summary>One player's row: identity, balances, statistics and crates.</summary>
public sealed class Account : IStatistics
{
    public required string Id { get; init; }

    /// <summary>Also the display name. None for a device account.</summary>
    public string? Name { get; set; }

    /// <summary>The name in upper case, which keeps names unique whatever their case.</summary>
    public string? NameKey { get; set; }

    public string? PasswordHash { get; set; }

    /// <summary>A device id signs in by itself, so only its digest is kept.</summary>
    public string? DeviceDigest { get; set; }

    public string? Email { get; set; }
    public string? PlatformId { get; set; }
    public DateTime Created { get; init; }
    public DateTime LastLogin { get; set; }
    public int FailedLogins { get; set; }
    public DateTime LastFailedLogin { get; set; }

    public int Cash { get; set; }
    public int Gold { get; set; }
    public int CharacterPieces { get; set; }

    /// <summary>Gold that the player has paid, or paid for, in a purchase whose second call has not come yet.</summary>
    public int HeldGold { get; private set; }

    /// <summary>What that call grants: a currency, or a function's name.</summary>
    public string? HeldFor { get; private set; }

    public int Xp { get; set; }
    public int Kills { get; set; }
    public int Deaths { get; set; }
    public int Wins { get; set; }
    public int Matches { get; set; }

    public List<string> Crates { get; set; } = [];

    public int Balance(string currency) => currency switch
    {
        VirtualCurrency.Cash => Cash,
        VirtualCurrency.Gold => Gold,
        VirtualCurrency.CP => CharacterPieces,
        _ => throw Refusal.BadRequest("There is no such currency."),
    };

    /// <summary>Adds to a balance, or takes from it when negative. No balance ever overdraws or overflows.</summary>
    public int ChangeBalance(string currency, int change)
    {
        var balance = (long)Balance(currency) + change;
        if (balance < 0)
            throw new Refusal(400, AccountErrorCode.InsufficientFunds, NotEnough(currency));
        if (balance > int.MaxValue)
            throw Refusal.BadRequest("That is more than an account can hold.");

        return currency switch
        {
            VirtualCurrency.Cash => Cash = (int)balance,
            VirtualCurrency.Gold => Gold = (int)balance,
            _ => CharacterPieces = (int)balance,
        };
    }

    /// <summary>Begins a purchase of two calls, which gives up on any earlier one.</summary>
    public void Hold(int gold, string grant)
    {
        ReleaseHeldGold();
        (HeldGold, HeldFor) = (gold, grant);
    }

    /// <summary>Ends the purchase, if this is what it was waiting for.</summary>
    public void Settle(string grant)
    {
        if (grant == HeldFor)
            (HeldGold, HeldFor) = (0, null);
    }

    /// <summary>Gives the player the gold of a purchase that was cut off.</summary>
    public void ReleaseHeldGold() => (Gold, HeldGold, HeldFor) = ((int)Math.Min((long)Gold + HeldGold, int.MaxValue), 0, null);

    public static string NotEnough(string currency) => currency switch
    {
        VirtualCurrency.Cash => "Not enough cash.",
        VirtualCurrency.Gold => "Not enough gold.",
        _ => "Not enough character pieces.",
    };
}
