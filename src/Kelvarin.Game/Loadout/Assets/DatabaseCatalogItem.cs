namespace Kelvarin.Game.Loadout;

/// <summary>A weapon or skin as exported for the web service's catalog.</summary>
public sealed record DatabaseCatalogItem(int Id, int IdCatalogClass, string Name, int Cost, int requiredUserLevel)
{
    public const int Weapons = 1;
    public const int Skins = 2;
}
