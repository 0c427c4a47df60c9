namespace Kelvarin.Game.Menus;

/// <summary>A bar that fills up to a number of character pieces, with that as a percentage.</summary>
public sealed class CharacterProgressionUI : Component
{
    private const float FullPieces = 1000f;

    /// <summary>The share of the bar that fills in a second.</summary>
    public float progressionSpeed = 10f;
    public required SceneObject parentGO;
    public required Label currentPointLabel;
    public required Image currentPointSlider;

    public void SetProgression(int targetCP)
    {
        parentGO.SetActive(true);
        currentPointSlider.FillAmount = 0f;
        currentPointLabel.Show(0);
        StopAllRoutines();
        StartRoutine(SetProgress(targetCP));
    }

    public void DisableUI() => parentGO.SetActive(false);

    private IEnumerator<Wait> SetProgress(int targetCP) =>
        currentPointSlider.FillTo(targetCP / FullPieces, progressionSpeed, fill => currentPointLabel.Show((int)(fill * 100f)));
}
