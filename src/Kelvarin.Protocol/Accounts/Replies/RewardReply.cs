using System.Text.Json.Serialization;

namespace Kelvarin.Protocol.Accounts;

/// <summary>What the replies of the crate, box and match functions begin with.</summary>
public abstract class RewardReply
{
    [JsonPropertyOrder(-1)]
    public ErrorType Error;

    [JsonPropertyOrder(-1)]
    public string ErrorMessage = "";

    /// <summary>2 and 3 are the other way round from a purchase's.</summary>
    public enum ErrorType
    {
        None = 0,
        NotFound = 1,
        InsufficientFunds = 2,
        InsufficientLevel = 3,
        WrongParameter = 10,
    }
}
