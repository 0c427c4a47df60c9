using System.Text.Json.Serialization;

namespace Kelvarin.Protocol.Accounts;

/// <summary>What the replies of the crate, box and match functions begin with.</summary>
public abstract class RewardReply
{
    [JsonPropertyOrder(-1)]
    public RewardError Error;

    [JsonPropertyOrder(-1)]
    public string ErrorMessage = "";
}
