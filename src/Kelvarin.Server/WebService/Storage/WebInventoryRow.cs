/*
 * Holds one stack of a catalogue item for a user, with custom data as JSON text.
 */
namespace Kelvarin.Server.WebService;

public sealed class WebInventoryRow
{
    public long Id { get; set; }
    public long UserId { get; set; }
    public int CatalogItemId { get; set; }
    public string Name { get; set; } = "";
    public int Quantity { get; set; }
    public int Enabled { get; set; }
    public string CustomData { get; set; } = "{}";
}
