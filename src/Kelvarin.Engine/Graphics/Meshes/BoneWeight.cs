namespace Kelvarin.Engine.Graphics;

/// <summary>The bones that move a vertex: <paramref name="Blend"/> 0 follows the first alone, 1 the second.</summary>
public readonly record struct BoneWeight(int First, int Second, float Blend)
{
    public BoneWeight(int bone)
        : this(bone, bone, 0)
    {
    }
}
