/*
 * Builds small records from fixed starting values or a caller's item tuples and writes them to the
 * log as JSON; no state of the manager is read or changed.
 */
namespace Kelvarin.Game.Foundation;

// Documents that a designer prints to the log to seed a server by hand.
public sealed partial class GameManager
{
    public static void GenerateStartCharacter() => Log.Info(Json.Write(new InitialData("Rank1", "Mp55", "M9", StatType.All)));

    public sealed record InitialData(
        string characterBucket, string primaryWeapon, string secondaryWeapon, IReadOnlyList<string> stats);

    public sealed record Catalog(string ItemId, string ItemClass, string CatalogVersion, string DisplayName, string CustomData);

    public sealed record CatalogItem(string CatalogVersion, List<Catalog> Catalog)
    {
        /// <summary>
        /// The one version goes on the wrapper and on each entry, so the two cannot disagree; no
        /// items gives an empty list.
        /// </summary>
        public static void Export(string version, IEnumerable<(string Id, string Class, string Name, string Data)> items) =>
            Log.Info(Json.Write(new CatalogItem(
                version, [.. items.Select(item => new Catalog(item.Id, item.Class, version, item.Name, item.Data))])));
    }
}
