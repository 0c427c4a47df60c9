/*
 * Copies the component's colours and ranges into one RecolorParameters object and has
 * RecolorToTexture bake source into output with it. Start and Update call Apply when their flag is
 * set, and other code may change the public fields and call Apply itself. The copy is made afresh
 * at each call, so a changed field has no effect until the next Apply.
 */
namespace Kelvarin.Game.OlderSet.Clothing;

/// <summary>Recolours its source into its output when it starts, or every frame.</summary>
public sealed class RecolorTextureUpdater : Component
{
    public bool applyOnStart = true;
    public bool applyOnUpdate;
    public required Texture source;
    public required Texture output;
    public bool twoColors;
    public Color patternColor = Color.White;
    public Color newColor = Color.White;
    public float range = 0.1f;
    public float hueRange = 0.1f;
    public Color patternColor2 = Color.White;
    public Color newColor2 = Color.White;
    public float range2 = 0.1f;
    public float hueRange2 = 0.1f;
    public Color multiplierColor = Color.White;
    public RecolorToTexture.RecolorParameters parameters = new();

    public void Apply()
    {
        (parameters.twoColors, parameters.patternColor, parameters.newColor) = (twoColors, patternColor, newColor);
        (parameters.range, parameters.hueRange, parameters.multiplierColor) = (range, hueRange, multiplierColor);
        // Without twoColors the second pair in parameters keeps its earlier values, which
        // RecolorTexture then does not read.
        if (twoColors)
        {
            (parameters.patternColor2, parameters.newColor2) = (patternColor2, newColor2);
            (parameters.range2, parameters.hueRange2) = (range2, hueRange2);
        }

        RecolorToTexture.RecolorTexture(source, output, parameters, false);
    }

    protected override void Start()
    {
        if (applyOnStart)
            Apply();
    }

    protected override void Update()
    {
        if (applyOnUpdate)
            Apply();
    }
}
