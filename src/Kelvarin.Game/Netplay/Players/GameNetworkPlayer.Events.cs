/*
 * Carries received network calls from the player root to the components of its body. The root's
 * handlers box each call's arguments into an array and raise the matching signal, and components
 * such as the damage receiver unpack that array by position and exact type.
 */
namespace Kelvarin.Game.Netplay;

public sealed partial class GameNetworkPlayer
{
    // Each carries its call's arguments in order, boxed with their wire types; the three argumentless proxies carry null.
    public readonly Signal<object?[]?> onSetPlayerControllerAbility = new();
    public readonly Signal<object?[]?> onSetCurrentAbilityState = new();
    public readonly Signal<object?[]?> onGetNetworkPlayerData = new();
    public readonly Signal<object?[]?> onConfirmInitData = new();
    public readonly Signal<object?[]?> onSetRemotePlayerTeam = new();
    public readonly Signal<object?[]?> onSetCharacterData = new();
    public readonly Signal<object?[]?> onSetWeaponData = new();
    public readonly Signal<object?[]?> onSetInitilizationData = new();
    public readonly Signal<object?[]?> onReviveRemotePlayer = new();
    public readonly Signal<object?[]?> onRegisterPlayerExplostionDamage = new();
    /// <summary>
    /// The receiver matches this as int, byte, byte, byte: another order, length or number type
    /// fails its pattern and the hit is ignored.
    /// </summary>
    public readonly Signal<object?[]?> onRegisterPlayerDamage = new();
    public readonly Signal<object?[]?> onRegisterOwnerDamage = new();
    /// <summary>
    /// The fifth element is the CallInfo, from which the receiver checks who sent the announcement.
    /// </summary>
    public readonly Signal<object?[]?> onKillPlayerWithWeapon = new();
    public readonly Signal<object?[]?> onKillPlayerWithGrenade = new();
    public readonly Signal<object?[]?> onReceiveAssist = new();
    public readonly Signal<object?[]?> onProxySelectWeapon = new();
    public readonly Signal<object?[]?> onProxyFireWeapon = new();
    public readonly Signal<object?[]?> onProxyEndFire = new();
    public readonly Signal<object?[]?> onProxyThrowGrenade = new();
    public readonly Signal<object?[]?> onProxyReloadWeapon = new();
}
