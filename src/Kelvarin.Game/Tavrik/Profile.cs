using System.Globalization;

namespace Kelvarin.Game.Tavrik;

/// <summary>What the web service tells of any player.</summary>
public partial class Profile
{
    public long idLong { get; protected set; }

    public string id => idLong.ToString(CultureInfo.InvariantCulture);

    public string userName { get; set; } = "";

    public string? email { get; set; }
}
