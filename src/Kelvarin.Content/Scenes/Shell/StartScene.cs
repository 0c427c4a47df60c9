using Kelvarin.Content.Layouts;

namespace Kelvarin.Content.Scenes;

/// <summary>The splash: the logo assembles while the game gets ready.</summary>
public static class StartScene
{
    public static SceneDefinition Definition { get; } = new((int)MapManager.GameScenes.GameLoad, "start", Build);

    /// <summary>Seconds in which the logo assembles; the frames after it have time to spare.</summary>
    private const float ArriveSeconds = 0.7f;

    private static void Build()
    {
        PersistentObject.Ensure();
        var canvas = new SceneObject("Splash").AddCanvas();
        canvas.Box("Backdrop", Theme.Ink);
        var emblem = canvas.Icon(Logo.Emblem).At(Anchor.Center, 0f, 96f, 208f, 208f);
        var word = canvas.Icon(Logo.Wordmark).At(Anchor.Center, 0f, -96f, 720f, 112f);
        canvas.Add(new WidgetAnimator { DefaultState = "Arrive" }).AddState("Arrive", ArriveSeconds)
            .Fade(emblem, (0f, 0f), (0.4f, 1f)).Zoom(emblem, (0f, 1.5f), (0.45f, 1f))
            .Fade(word, (0.3f, 0f), (0.8f, 1f)).SlideY(word, (0.3f, -32f), (1f, 0f));

        var control = canvas.Add(new GameLoadSceneControl());
        // The sign-in scene's set is built and baked meanwhile, and drawn unseen once the logo stands still. The battle page's
        // posters are photographed with it: the wait here has time to spare, the loader before the menu has little.
        SceneDirector.Rehearse(
            () =>
            {
                ConnectionScene.BuildSet();
                ModePosters.Prepare();
            },
            notBeforeSeconds: ArriveSeconds + 0.05f);
        if (Settings.Has(GameKeys.TUTORIAL_COMPLETE))
            canvas.Button("Reset tutorial", control.ClearKey, ButtonStyle.Ghost).At(Anchor.BottomRight, -32f, 32f, 280f, 48f);

        // Unseen, so that the stored sound and graphics options hold from the first screen on.
        var unseen = canvas.Node("Options").Hidden();
        OptionsForm.Add(canvas.SceneObject, unseen, unseen);
    }
}
