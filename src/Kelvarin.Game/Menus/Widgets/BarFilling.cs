namespace Kelvarin.Game.Menus;

/// <summary>Fills a bar over several frames.</summary>
public static class BarFilling
{
    /// <summary>A routine that ends exactly on the target, also on one beyond a full bar.</summary>
    /// <param name="speed">The share of the bar that fills in a second.</param>
    /// <param name="shown">Hears each amount.</param>
    public static IEnumerator<Wait> FillTo(this Image bar, float target, float speed, Action<float>? shown = null)
    {
        for (var fill = bar.FillAmount; fill < target;)
        {
            fill = Math.Min(target, fill + speed * Time.Delta);
            bar.FillAmount = fill;
            shown?.Invoke(fill);
            yield return Wait.FrameEnd;
        }

        bar.FillAmount = target;
    }
}
