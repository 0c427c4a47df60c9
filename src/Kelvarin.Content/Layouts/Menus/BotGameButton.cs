namespace Kelvarin.Content.Layouts;

/// <summary>The battle page's way into the game against bots, open to guests too, where practice would be.</summary>
public static class BotGameButton
{
    public const string Title = "Versus bots";

    public static Button Add(StackLayout row)
    {
        var canvas = row.SceneObject.GetInParent<Canvas>()!;
        var fade = canvas.Veil("Bot Game Fade", opacity: 1f).Hidden();
        var loader = row.SceneObject.Add(new GameMenuManager { SingleplayerLevel = Scenes.SecurePointScene.Name, fadeGO = fade.SceneObject });
        return row.Button(Title, () => Play(loader), ButtonStyle.Accent, Icons.Aim).Wide(280f);
    }

    // The game runs offline, so the room service is left first; the way back connects again.
    private static void Play(GameMenuManager loader)
    {
        RealtimeNetworkManager.GetInstance()?.Disconnect(force: true);
        loader.LoadSInglePlayerMap();
    }
}
