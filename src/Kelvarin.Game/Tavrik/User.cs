namespace Kelvarin.Game.Tavrik;

/// <summary>A web-service player who can sign in.</summary>
public partial class User : Profile
{
    public bool authenticated { get; protected set; }
}
