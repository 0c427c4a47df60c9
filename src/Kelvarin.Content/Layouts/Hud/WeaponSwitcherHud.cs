using Kelvarin.Game.Hud;

namespace Kelvarin.Content.Layouts;

/// <summary>
/// The weapon switcher above the fire controls: the weapon in hand, its rounds and the grenades. Drag it sideways or
/// turn the wheel to switch; tap it or press R to reload.
/// </summary>
public static class WeaponSwitcherHud
{
    private const float Width = 280f, Height = 96f;

    /// <remarks>Above the controls' canvas, whose look zone would take its taps and drags.</remarks>
    public static SlideSelector Build(SceneObject parent)
    {
        var canvas = parent.AddChild("Weapon Switcher HUD").AddCanvas(order: 11, hasTabOrder: false);
        var slot = canvas.Node("Switcher").At(Anchor.TopRight, -40f - Width / 2f, -40f - Height / 2f, Width, Height);

        var back = slot.Box("Background", Theme.Ink.WithAlpha(0.35f), Theme.Corner);
        var backWidget = back.Add(new SlideSelectorWidget());
        back.Add(new CanvasGroup { BlocksHits = false });

        var front = slot.Panel("Selector");
        front.Add(new CanvasGroup());
        var icons = new[] { front.Icon(null, name: "Primary"), front.Icon(null, name: "Secondary") };
        foreach (var icon in icons)
        {
            icon.Fill(12f, 4f, 96f, 4f);
            icon.SceneObject.SetActive(false);
        }

        var rounds = front.Text("0", 30f, align: TextAlign.Right).Bold();
        rounds.Fill(0f, 8f, 20f, 40f);
        var reserve = front.Text("0", 18f, Theme.Muted, TextAlign.Right);
        reserve.Fill(0f, 52f, 20f, 12f);
        var frontWidget = front.Add(new SlideSelectorWidget { icon = [.. icons.Select(icon => icon.SceneObject)] });

        var grenadeRow = slot.Node("Grenades").At(Anchor.BottomRight, -8f, -30f, 72f, 28f);
        grenadeRow.Icon(ControlIcons.Grenade, Theme.Text).At(Anchor.Left, 12f, 0f, 24f, 24f);
        var grenades = grenadeRow.Text("0", 20f, align: TextAlign.Right).Bold();
        grenades.At(Anchor.Right, -4f, 0f, 36f, 28f);

        var selector = parent.Add(new SlideSelector
        {
            selector = frontWidget,
            background = backWidget,
            ammoGO = rounds.SceneObject,
            currAmmo = rounds,
            maxAmmo = reserve,
            grenadeCount = grenades,
        });
        var button = front.Add(new Button { Shortcut = Key.R });
        button.Clicked.Add(selector.Tap);
        return selector;
    }
}
