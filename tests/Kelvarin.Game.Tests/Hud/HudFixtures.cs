/*
 * Builds the small widget trees that the HUD tests share: single labels and images, toast managers
 * and feed lines. Part is the base of them all, and the toast template calls it for its title,
 * message and icon. Shown reads the result back, taking only active toasts and joining title and
 * message into one trimmed text.
 */
namespace Kelvarin.Game.Tests.Hud;

/// <summary>Small widget trees for the HUD's components.</summary>
internal static class HudFixtures
{
    /// <summary>
    /// The new child gets its Widget before the wanted component, and the component is returned so
    /// it can be assigned in an initializer.
    /// </summary>
    public static T Part<T>(SceneObject parent, string name) where T : Component, new()
    {
        var part = parent.AddChild(name);
        part.Add<Widget>();
        return part.Add<T>();
    }

    /// <summary>
    /// The label gets a holder of its own, so it is never a root object.
    /// </summary>
    public static Label Label(string name = "Label") => Part<Label>(new SceneObject(name + " Holder"), name);

    /// <summary>A toast manager whose toasts are <paramref name="height"/> units tall.</summary>
    public static NotificationManager Toasts(
        NotificationManager.AnimationType type = NotificationManager.AnimationType.SHIFT_DOWN, float height = 60f, bool scaleDown = false)
    {
        var template = new Template("Toast", root =>
        {
            // Only the height varies between tests; the width stays at 400.
            root.Add<Widget>().SizeDelta = new Vector2(400f, height);
            root.Add(new Notification
            {
                title = Part<Label>(root, "Title"),
                message = Part<Label>(root, "Message"),
                image = Part<Image>(root, "Icon"),
                canvasGroup = root.Add(new CanvasGroup()),
                scaleDown = scaleDown,
            });
        });
        // The holder carries the manager together with the Spool and Cron it is used with, so one
        // call gives a complete set.
        var holder = new SceneObject("Toasts");
        holder.Add<Widget>();
        holder.Add(new Spool());
        var manager = holder.Add(new NotificationManager { notification = template, animationType = type });
        holder.Add(new Cron());
        return manager;
    }

    /// <summary>The texts of the toasts on screen, oldest first.</summary>
    public static List<string> Shown(NotificationManager manager) =>
    [
        .. manager.Transform.Children
            .Where(child => child.SceneObject.IsActive)
            .Select(child => child.SceneObject.Get<Notification>()!)
            .Select(toast => (toast.title!.Text + " " + toast.message!.Text).Trim()),
    ];

    /// <summary>
    /// Left active, and with a CanvasGroup beside the two labels; a test that needs the line hidden
    /// has to switch it off.
    /// </summary>
    public static MessageFeedWidget FeedLine(SceneObject parent, string name)
    {
        var line = parent.AddChild(name);
        line.Add<Widget>();
        line.Add<CanvasGroup>();
        return line.Add(new MessageFeedWidget { firstText = Part<Label>(line, "First"), secondText = Part<Label>(line, "Second") });
    }
}
