namespace Kelvarin.Protocol.Accounts;

/// <summary>The match crates waiting to be opened, in slot order. A crate is its kind, a dot and a serial.</summary>
public sealed class CrateUserData
{
    public const int Slots = 4;

    public List<string> crates = [];
}
