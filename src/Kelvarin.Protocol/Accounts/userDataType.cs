/*
 * Holds the string keys of stored user data; the three selection values spell field names of
 * NewUserData exactly, so rename both together.
 */
namespace Kelvarin.Protocol.Accounts;

/// <summary>Keys of an account's user data.</summary>
public static class userDataType
{
    public const string Stats = "UserStatData";
    public const string PrimaryWeapon = "SelectedPrimaryWeaponID";
    public const string SecondaryWeapon = "SelectedSecondaryWeaponID";
    public const string WeaponParts = "UserWeaponPartData";
    public const string Character = "SelectedCharacterID";
    public const string ReadOnly_MatchCrate = "MatchCrate";
}
