/*
 * Turns a plain widget into a status line or a warning strip by giving it texts, an animator and
 * the component that drives them. Both builders work in the same order: texts, animator,
 * component, then the named states, because some states call back into the component when they
 * end. The caller gets the component back; the states stay with the animator it holds.
 */
namespace Kelvarin.Content.Layouts;

/// <summary>Builders for the animated status line and notification of scenes that have no page manager.</summary>
public static class NoticeKit
{
    private const float Slide = 24f;
    private const float Seconds = 0.25f;

    /// <summary>Makes a widget a status line.</summary>
    public static LineLoadingPanel MakeStatusLine(this Widget line)
    {
        // Both texts share one place, so a new message can arrive in the second while the first
        // leaves.
        var resting = line.Text("", 26f, align: TextAlign.Center).Named("Resting");
        var incoming = line.Text("", 26f, align: TextAlign.Center).Named("Incoming");
        var animator = line.Add(new WidgetAnimator());
        var panel = new LineLoadingPanel { animator = animator, textbox1 = resting, textbox2 = incoming };
        State("Start", Seconds, (0f, 0f));
        State("Idle", Seconds, (0f, 1f));
        State("Exit", Seconds, (0f, 1f), (1f, 0f));
        // Key times are fractions of the state's length: opacity falls from 1 to 0.5 at 0.8 of the
        // 1.6 seconds, then climbs back, so the loop has no jump.
        State("Message Fade Loop", 1.6f, (0f, 1f), (0.5f, 0.5f), (1f, 1f)).Looping();
        State("Load Initial Message", Seconds, (0f, 0f), (1f, 1f)).SlideY(resting, (0f, -Slide), (1f, 0f))
            .OnEnd(panel.OnMessageSent);
        // Resting climbs from 0 to 24 and fades as incoming climbs from -24 to 0, so both texts
        // move up together.
        State("Switch Message", Seconds, (0f, 1f), (1f, 0f)).SlideY(resting, (0f, 0f), (1f, Slide))
            .Fade(incoming, (0f, 0f), (1f, 1f)).SlideY(incoming, (0f, -Slide), (1f, 0f)).OnEnd(panel.OnMessageSent);
        return line.Add(panel);

        // Tracks added later win over these resting ones.
        WidgetClip State(string name, float seconds, params (float, float)[] opacity) =>
            animator.AddState(name, seconds).Fade(resting, opacity).SlideY(resting, (0f, 0f)).Fade(incoming, (0f, 0f));
    }

    /// <summary>Makes a widget a warning that drops in from above.</summary>
    public static WrongUserInfo MakeNotification(this Widget strip)
    {
        strip.Box("Face", Theme.Panel, Theme.Corner).Outline(Theme.Red);
        strip.Icon(Icons.Warning, Theme.Red).At(Anchor.Left, 20f, 0f, 32f, 32f);
        strip.Opacity = 0f;
        var animator = strip.Add(new WidgetAnimator());
        var info = strip.Add(new WrongUserInfo
        {
            animator = animator,
            textBox = strip.Text("").Literal().Fill(68f, 0f, 16f, 0f),
        });
        animator.AddState("Notification In", Seconds).Fade(strip, (0f, 0f), (1f, 1f)).SlideY(strip, (0f, Slide), (1f, 0f));
        // InfoSent runs only once the strip has faded out.
        animator.AddState("Notification Out", Seconds).Fade(strip, (0f, 1f), (1f, 0f)).OnEnd(info.InfoSent);
        return info;
    }
}
