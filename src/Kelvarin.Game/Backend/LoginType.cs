namespace Kelvarin.Game.Backend;

/// <summary>How the connector signs in.</summary>
public enum LoginType
{
    None,

    /// <summary>By the device's id.</summary>
    LoginWithCustomID,
    LoginWithAccount,
    RegisterNewPlayer,
    Guest,
}
