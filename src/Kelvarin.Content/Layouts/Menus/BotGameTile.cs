namespace Kelvarin.Content.Layouts;

/// <summary>The home page's way into the game against bots, open to guests too.</summary>
public static class BotGameTile
{
    public const string Title = "Versus bots";

    public static Button Add(StackLayout column)
    {
        var canvas = column.SceneObject.GetInParent<Canvas>()!;
        var fade = canvas.Veil("Bot Game Fade", opacity: 1f).Hidden();
        var loader = column.SceneObject.Add(new GameMenuManager { SingleplayerLevel = Scenes.SecurePointScene.Name, fadeGO = fade.SceneObject });
        var tile = column.Tile(Title, () => Play(loader), ButtonStyle.Plain).Tall(104f);
        tile.Box("Stripe", Theme.Red).Along(Anchor.Left, 4f, endInset: 16f);
        tile.Title(Title, 32f).Fill(32f, 12f, 120f, 48f);
        tile.Text("Secure points alone against bots", 20f, Theme.Muted).Fill(34f, 60f, 100f, 16f);
        tile.Icon(Icons.Play, Theme.Red).At(Anchor.Right, -32f, 0f, 48f, 48f);
        return tile;
    }

    // The game runs offline, so the room service is left first; the way back connects again.
    private static void Play(GameMenuManager loader)
    {
        RealtimeNetworkManager.GetInstance()?.Disconnect(force: true);
        loader.LoadSInglePlayerMap();
    }
}
