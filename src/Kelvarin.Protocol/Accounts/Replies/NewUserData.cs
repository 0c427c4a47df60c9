namespace Kelvarin.Protocol.Accounts;

/// <summary>A new player's selections, which are also what a guest plays with.</summary>
public sealed class NewUserData
{
    public string SelectedCharacterID = "Bravo_1";
    public string SelectedPrimaryWeaponID = "ACR";
    public string SelectedSecondaryWeaponID = "Makarych";
}
