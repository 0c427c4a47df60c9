/*
 * Travels as its number, since AccountJson sets no string converter for enums, so changing a value
 * changes what the other side reads.
 */
namespace Kelvarin.Protocol.Accounts;

/// <summary>The reason of an <see cref="AccountError"/>.</summary>
public enum AccountErrorCode
{
    Unknown = 0,
    NoAnswer = 100,
    InsecureConnection = 101,
    ServerFault = 200,
    NotSignedIn = 201,
    WrongCredentials = 202,
    TooManyAttempts = 203,
    NameTaken = 204,
    BadRequest = 205,
    NotFound = 206,
    Conflict = 207,
    AccountNotFound = 1001,
    AccountNotLinked = 1014,
    InsufficientFunds = 1059,
    CustomIdNotLinked = 1185,
}
