namespace Kelvarin.Services.WebService;

/// <summary>The fields of one form post, in the order they were added. Binary fields make it multipart.</summary>
public sealed class WireForm
{
    public List<KeyValuePair<string, string>> Fields { get; } = [];

    public List<KeyValuePair<string, byte[]>> Files { get; } = [];

    public void Add(string key, string value) => Fields.Add(new(key, value));

    public void Add(string key, byte[] value) => Files.Add(new(key, value));
}
