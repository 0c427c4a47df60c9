/*
 * Loads, saves and deletes inventory rows through one server script, with the action name telling
 * the requests apart. Rows from a list and the record returned by a save both end in
 * FromHashtable, which overwrites just the fields that the table carries. That method is virtual,
 * so a subclass can read further columns and still be created by the generic Load.
 */
using System.Globalization;

namespace Kelvarin.Game.Tavrik;

/// <summary>One row of a user's inventory at the web service.</summary>
public class Inventory
{
    internal const string Script = "inventory.php";

    public long id;
    public int catalogItemId;
    public string name = "";
    public int quantity;
    public int Enabled;
    public Dictionary<string, object?> customData = [];

    public Inventory() { }

    /// <summary>
    /// FromJson is virtual: an override in a subclass runs here before the body of that subclass's
    /// constructor.
    /// </summary>
    public Inventory(string json) => FromJson(json);

    public Inventory(IReadOnlyDictionary<string, object?> table) => FromHashtable(table);

    public static void Load(long userId, Action<Inventory[], string> callback) => Load<Inventory>(userId, callback);

    /// <summary>
    /// The callback gets an array in every case, empty on an error or when the reply has no list
    /// under "results". Entries of the list that are not tables are dropped.
    /// </summary>
    public static void Load<T>(long userId, Action<T[], string> callback) where T : Inventory, new() =>
        User.Post(Script, "list", form => form.AddField("Id", userId.ToString(CultureInfo.InvariantCulture)), (text, error) =>
        {
            var rows = error.Length == 0 ? text.hashtableFromJson()?.GetValueOrDefault("results") as List<object?> : null;
            callback([.. (rows ?? []).OfType<Dictionary<string, object?>>().Select(row =>
            {
                var item = new T();
                item.FromHashtable(row);
                return item;
            })], error);
        });

    public static void Delete(long idInventory, Action<bool, string> callback) =>
        User.Post(Script, "delete", form => form.AddField("Id", idInventory.ToString(CultureInfo.InvariantCulture)), User.PlainReply(callback));

    public virtual void FromJson(string text)
    {
        if (text.hashtableFromJson() is { } table)
            FromHashtable(table);
    }

    public virtual void FromHashtable(IReadOnlyDictionary<string, object?> table)
    {
        id = table.ContainsKey("Id") ? TavrikUtils.ToLong(table["Id"]) : id;
        catalogItemId = table.ContainsKey("CatalogItemId") ? TavrikUtils.ToInt(table["CatalogItemId"]) : catalogItemId;
        name = table.TextOf("Name") ?? name;
        quantity = table.ContainsKey("Quantity") ? TavrikUtils.ToInt(table["Quantity"]) : quantity;
        Enabled = table.ContainsKey("Enabled") ? TavrikUtils.ToInt(table["Enabled"]) : Enabled;
        // Custom data may come as a nested table or as JSON text, and both end as a dictionary.
        // Text that does not parse gives an empty one, while a null or absent value keeps the
        // present data.
        if (table.TryGetValue("CustomData", out var data) && data is not null)
            customData = data as Dictionary<string, object?> ?? (data as string).hashtableFromJson() ?? [];
    }

    /// <summary>Saves the name, quantity and custom data; the catalog item and the enabled flag are the server's.</summary>
    public virtual void Update(Action<bool, string> callback) => User.Post(Script, "save", form =>
    {
        form.AddField("Id", id.ToString(CultureInfo.InvariantCulture));
        form.AddField("Name", name);
        form.AddField("Quantity", quantity.ToString(CultureInfo.InvariantCulture));
        form.AddField("CustomData", customData.toJson());
    }, (text, error) =>
    {
        // On success the reply's message is itself the saved record as JSON text. It is read back
        // before the callback, which therefore sees the values that the server returned.
        var (success, message, reply) = User.Read(text, error);
        if (success && reply?.TextOf("message") is { } record)
            FromJson(record);
        callback(success, message);
    });

    /// <summary>
    /// Asks the server to delete the row with this id; the fields of this object stay as they are.
    /// </summary>
    public virtual void Delete(Action<bool, string> callback) => Delete(id, callback);
}
