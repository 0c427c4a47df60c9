namespace Kelvarin.Game.Tavrik;

/// <summary>One condition on a custom-data value in a user search.</summary>
public sealed record SearchCustomData(string key, eSearchOperator op, string value)
{
    private static readonly string[] Operators = ["=", "!", "%", ">", ">=", "<", "<="];

    /// <summary>The conditions with a key as a JSON array, or null when none has one.</summary>
    public static string? ToJson(IEnumerable<SearchCustomData>? conditions) =>
        conditions?.Where(condition => !string.IsNullOrEmpty(condition.key))
            .Select(condition => (object?)new Dictionary<string, object?>
            {
                ["key"] = condition.key,
                ["value"] = condition.value,
                ["op"] = Operators[(int)condition.op],
            })
            .ToList() is { Count: > 0 } list
            ? list.toJson()
            : null;
}
