namespace Kelvarin.Protocol.Accounts;

/// <summary>Keys of the title data, which the server gives to every player alike.</summary>
public static class GameTitleDataType
{
    public const string Weapon = "WeaponTitleData";
    public const string Character = "CharacterTitleData";
    public const string WeaponPart = "WeaponPartTitleData";
    public const string GameTitleData = "GameTitleData";
    public const string GameVersions = "GameVersions";
    public const string IAPData = "IAPData";
    public const string GameSettings = "KelvarinGameSettings";
}
