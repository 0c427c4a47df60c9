namespace Kelvarin.Engine.Animation;

/// <summary>How far a state has played.</summary>
/// <param name="NormalizedTime">Plays completed so far. It grows past 1, whether the motion loops or not.</param>
/// <param name="Length">Seconds for one play.</param>
public readonly record struct StateInfo(string Name, int Hash, string Tag, float NormalizedTime, float Length)
{
    /// <summary>What an animator without that layer answers.</summary>
    public static StateInfo None => new("", 0, "", 0f, 1f);

    public bool IsName(string name) => Name == name;

    public bool IsTag(string tag) => Tag == tag;
}
