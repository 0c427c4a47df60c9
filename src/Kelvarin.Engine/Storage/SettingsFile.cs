/*
 * Keeps the current profile's settings in memory and mirrors them to settings.json in its folder.
 * The constructor loads that file once; from then on, lookups and edits touch only the dictionary,
 * and edits raise isChanged. A callback in the Present phase passes pending changes to Save, and
 * Dispose writes whatever is left. Without a profile folder the path is null and the values live
 * in memory only.
 */
using System.Text.Json.Serialization;

namespace Kelvarin.Engine.Storage;

/// <summary>The values behind <see cref="Settings"/>, and their file.</summary>
internal sealed class SettingsFile : IDisposable
{
    // A dragged slider changes its value in every frame; the disk need not follow each one.
    private const float SaveInterval = 0.5f;

    private readonly string? path = Profile.Current.Folder is { } folder ? Path.Combine(folder, "settings.json") : null;
    private readonly Dictionary<string, Value?> values;
    private bool isChanged;
    private float nextSave;

    public SettingsFile()
    {
        values = Load();
        World.Current.On(FramePhase.Present, () =>
        {
            if (Time.Real >= nextSave)
                Save();
        });
    }

    public Value? Find(string key) => values.GetValueOrDefault(key);

    public void Set(string key, Value value)
    {
        // Records compare by value, so storing an equal value causes no write. The comparison must
        // come before the assignment, and |= keeps an earlier unsaved change.
        isChanged |= Find(key) != value;
        values[key] = value;
    }

    public void Delete(string key) => isChanged |= values.Remove(key);

    public void Clear()
    {
        values.Clear();
        isChanged = true;
    }

    /// <summary>
    /// Only the frame callback heeds nextSave; a direct call writes at once. A write at 10.0 s
    /// holds the next automatic one back until 10.5 s.
    /// </summary>
    public void Save()
    {
        if (!isChanged || path is null)
            return;

        isChanged = false;
        nextSave = Time.Real + SaveInterval;
        try
        {
            AtomicFile.Write(path, Json.Write(values));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The settings could not be saved: {exception.Message}");
        }
    }

    public void Dispose() => Save();

    private Dictionary<string, Value?> Load()
    {
        // File.Exists is false for a null path too.
        if (!File.Exists(path))
            return [];
        if (Json.TryRead<Dictionary<string, Value?>>(File.ReadAllText(path), out var stored))
            return WithoutEndlessNumbers(stored);

        // Takes the first free number, so earlier damaged copies survive: with damaged-1 present,
        // this one becomes damaged-2.
        var aside = Enumerable.Range(1, int.MaxValue).Select(n => $"{path}.damaged-{n}").First(name => !File.Exists(name));
        File.Move(path, aside);
        Log.Warning($"The settings file was damaged and has been set aside as {aside}.");
        return [];
    }

    /// <summary>A number too large for a float reads as infinite, which could be neither used nor written back.</summary>
    private static Dictionary<string, Value?> WithoutEndlessNumbers(Dictionary<string, Value?> stored)
    {
        // Dictionary allows Remove during enumeration; adding an entry here would throw.
        foreach (var (key, value) in stored)
        {
            if (value?.Float is { } number && !float.IsFinite(number))
            {
                stored.Remove(key);
                Log.Warning($"The setting '{key}' was out of range and has been forgotten.");
            }
        }

        return stored;
    }

    public sealed record Value(
        [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] int? Int = null,
        [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] float? Float = null,
        [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] string? Text = null);
}
