namespace Kelvarin.Engine.Animation;

/// <summary>One animator's named values. Ints and bools are kept as floats; a name never set reads 0.</summary>
internal sealed class AnimatorParameters
{
    private readonly Dictionary<string, float> values = [];

    public float this[string name]
    {
        get => values.GetValueOrDefault(name);
        set => values[name] = value;
    }
}
