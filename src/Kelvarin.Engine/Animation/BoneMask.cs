/*
 * Keeps one weight per bone, indexed by bone number, and never writes the array after
 * construction: changes build a new mask, so None and All can be shared.
 */
namespace Kelvarin.Engine.Animation;

/// <summary>How much, from 0 to 1, a layer or a clip may move each bone.</summary>
public sealed class BoneMask
{
    private readonly float[] weights;

    private BoneMask(float[] weights) => this.weights = weights;

    public static BoneMask None { get; } = new(new float[Skeleton.BoneCount]);

    /// <summary>
    /// Of starts from None, so None must be initialised above this.
    /// </summary>
    public static BoneMask All { get; } = Of(Enum.GetValues<HumanBodyBones>());

    public float this[HumanBodyBones bone] => weights[(int)bone];

    public static BoneMask Of(params ReadOnlySpan<HumanBodyBones> bones) => None.With(1f, bones);

    public BoneMask With(float weight, params ReadOnlySpan<HumanBodyBones> bones)
    {
        float[] changed = [.. weights];
        foreach (var bone in bones)
            changed[(int)bone] = weight;
        return new BoneMask(changed);
    }

    /// <summary>
    /// GetValues ascends from 0 without gaps, so each weight lands at its bone's index.
    /// </summary>
    public BoneMask Mirrored() => new([.. Enum.GetValues<HumanBodyBones>().Select(bone => this[Skeleton.Opposite(bone)])]);
}
