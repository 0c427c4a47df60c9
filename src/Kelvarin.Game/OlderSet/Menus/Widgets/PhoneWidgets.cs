namespace Kelvarin.Game.OlderSet.Menus;

/// <summary>Digits typed on a pad, appended to one label.</summary>
public sealed class PhoneDialpad : Component
{
    public Label? numberText;

    public void AddNumber(string addNumber) => numberText?.Text += addNumber;
}

/// <summary>Moves the page dots by how far the home screen is scrolled.</summary>
public sealed class PhoneHomePage : Component
{
    private const float SecondPage = 0.7f;

    public WidgetAnimator? indicatorAnimator;
    public ScrollView? homeScroll;

    /// <summary>The scroll position from 0 to 1.</summary>
    public float ScrollValue => homeScroll is { Range: > 0f } scroll ? scroll.Offset / scroll.Range : 0f;

    protected override void Update() => indicatorAnimator?.Play(ScrollValue >= SecondPage ? "PPI 1 to 2" : "PPI 2 to 1");
}
