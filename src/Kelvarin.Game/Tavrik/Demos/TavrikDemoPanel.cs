namespace Kelvarin.Game.Tavrik;

/// <summary>The demo scenes' panel switcher: opening a panel closes the one that is open.</summary>
public class TavrikDemoPanel : Component
{
    public WidgetAnimator? initiallyOpen;
    protected WidgetAnimator? m_Open;

    /// <summary>The panel that shows now.</summary>
    public WidgetAnimator? openPanel => m_Open;

    public void OpenPanel(WidgetAnimator panel)
    {
        if (m_Open == panel)
            return;

        m_Open?.Play("Fade Out");
        panel.SceneObject.SetActive(true);
        panel.Play("Fade In");
        m_Open = panel;
    }

    protected override void Wake()
    {
        if (initiallyOpen is not null)
            OpenPanel(initiallyOpen);
    }
}
