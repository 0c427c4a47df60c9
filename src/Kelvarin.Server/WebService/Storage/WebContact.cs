namespace Kelvarin.Server.WebService;

/// <summary>What <see cref="OtherId"/> is to <see cref="UserId"/>: 0 friend, 1 asked this user, -1 asked by this user, 2 ignored.</summary>
public sealed class WebContact
{
    public long UserId { get; set; }
    public long OtherId { get; set; }
    public int State { get; set; }
}
