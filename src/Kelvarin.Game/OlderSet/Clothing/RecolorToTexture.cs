/*
 * Writes a RecolorParameters into the inputs of a bake material and blits the input texture to the
 * output with it. The material lives in a Shared object held by the world, so RecolorTexture
 * writes the inputs again before it blits. The second pair is the exception, being written when
 * twoColors is set.
 */
namespace Kelvarin.Game.OlderSet.Clothing;

/// <summary>Renders a texture into another with one or two of its colours swapped for new ones.</summary>
public static class RecolorToTexture
{
    public const string ShaderName = "Hidden/Recolor_texture_baker";

    /// <summary>Shared by every call in a world, so inputs that a call leaves unwritten keep the last written values.</summary>
    public static BakeMaterial material
    {
        get
        {
            var shared = World.Get<Shared>();
            // The pattern fails for null as well as for a dead material, so one is built on first
            // use and again once the kept one is no longer alive.
            if (shared._material is not { IsAlive: true })
            {
                // A missing shader throws before anything is stored, so the next access tries the
                // load again.
                var shader = Resources.Load<BakeShader>(ShaderName) ?? throw new InvalidOperationException($"No shader {ShaderName}.");
                shared._material = new BakeMaterial(shader);
            }

            return shared._material;
        }
    }

    public static void RecolorTexture(Texture input, Texture output, RecolorParameters parameters, bool linearCorrection)
    {
        var baker = material;
        // The flag is turned round: true writes 0 and false writes 1.
        baker.SetFloat("_linear", linearCorrection ? 0f : 1f);
        baker.SetColor("_Color", parameters.multiplierColor);
        baker.SetColor("_PatCol", parameters.patternColor);
        baker.SetColor("_NewColor", parameters.newColor);
        baker.SetFloat("_Range", parameters.range);
        baker.SetFloat("_HueRange", parameters.hueRange);
        if (parameters.twoColors)
        {
            baker.SetColor("_PatCol2", parameters.patternColor2);
            baker.SetColor("_NewColor2", parameters.newColor2);
            baker.SetFloat("_Range2", parameters.range2);
            baker.SetFloat("_HueRange2", parameters.hueRange2);
        }

        TextureBaker.Blit(input, output, baker);
    }

    private sealed class Shared
    {
        public BakeMaterial? _material;
    }

    public sealed class RecolorParameters
    {
        public bool twoColors;
        public Color patternColor;
        public Color newColor;
        public float range;
        public float hueRange;
        public Color patternColor2;
        public Color newColor2;
        public float range2;
        public float hueRange2;
        public Color multiplierColor;
    }
}
