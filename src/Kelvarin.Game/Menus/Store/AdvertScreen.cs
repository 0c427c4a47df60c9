namespace Kelvarin.Game.Menus;

/// <summary>Shows the simulated advert. A scene without one has no adverts to offer.</summary>
public sealed class AdvertScreen : Component
{
    /// <summary>A child, since the component must listen while nothing is shown.</summary>
    public required SceneObject screen;
    public required Label secondsText;
    public required Image progress;

    private static SimulatedAdverts Adverts => SimulatedAdverts.Current;

    public void Skip() => Adverts.Skip();

    protected override void Wake()
    {
        Listen(Adverts.Started, () => screen.SetActive(true));
        Listen(Adverts.Ended, _ => screen.SetActive(false));
    }

    protected override void LateUpdate()
    {
        if (!screen.IsActiveSelf)
            return;

        secondsText.Show((int)MathF.Ceiling(Adverts.SecondsLeft));
        progress.FillAmount = Adverts.SecondsLeft / SimulatedAdverts.Length;
    }

    // Whoever waited for the result goes with this scene.
    protected override void OnDestroyed() => Adverts.Abandon();
}
