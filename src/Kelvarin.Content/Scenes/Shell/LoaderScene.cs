using Kelvarin.Content.Layouts;

namespace Kelvarin.Content.Scenes;

/// <summary>What shows between two scenes: the logo, a tip and a progress bar.</summary>
public static class LoaderScene
{
    private static readonly string[] Tips =
    [
        "Edges marked in <color=orange>yellow</color> can be climbed, vaulted or run along.",
        "Tap <b>Shift</b> beside a wall to take cover. Hold it while running to slide.",
        "Press <b>Q</b> while aiming to dodge.",
        "The <b>middle button</b> moves the camera to your other shoulder.",
    ];

    public static SceneDefinition Definition { get; } = new((int)MapManager.GameScenes.SceneLoader, "loader", Build);

    /// <summary>What the menu's home page shows first, of what is slowest to put on the device the first time.</summary>
    private static IEnumerable<Sprite> MenuPictures =>
    [
        .. Wallpapers.All, Icons.Glow, Icons.Crate, Icons.Hexagon, Icons.Gold, Icons.Cash, Icons.Piece, Icons.Home, Icons.Agent,
        Icons.Pistol, Icons.Users, Icons.Store, Icons.Gear, Icons.Trophy, Icons.Flag, Icons.Star, Icons.Book,
    ];

    private static void Build()
    {
        PersistentObject.Ensure();
        // The loader's own pauses show a still picture: the menu's first pictures are made and uploaded meanwhile, the
        // drawn ones in the first pause and the photographed ones in the second, as either takes about a pause's length.
        var isForMenu = MapManager.GetInstance()?.sceneLoaderData.levelIndex == (int)MapManager.GameScenes.MainMenu;
        var photographs = isForMenu ? MenuPhotographs : [];
        if (isForMenu)
            SceneDirector.Rehearse(ShowMenuPictures, notBeforeSeconds: 0f);

        var canvas = new SceneObject("Loader").AddCanvas();
        var backdrop = canvas.Box("Backdrop", Theme.Ink);
        for (var i = 0; i < 3; i++)
            backdrop.Box("Slash", Theme.Panel.WithAlpha(0.7f - 0.2f * i)).Along(Anchor.Right, 280f - 90f * i, gap: 60f + 340f * i)
                .Slant = 0.35f;

        backdrop.AddLogo().At(Anchor.Center, 0f, 64f, 720f, 144f);
        backdrop.Text(Rng.Pick(Tips), 26f, Theme.Muted, TextAlign.Center).Along(Anchor.Bottom, 40f, gap: 176f);
        var fill = canvas.Bar("Progress", Theme.Accent, track => track.At(Anchor.Bottom, 0f, 128f, 720f, 8f).Color = Theme.Line);
        var go = canvas.Button("Go", null, ButtonStyle.Accent).At(Anchor.Bottom, 0f, 80f, 320f, 72f).OnKey(Key.Enter).Hidden();
        var loader = canvas.Add(new SceneLoader
        {
            goButton = go.SceneObject,
            baseImageGo = backdrop.SceneObject,
            sliderImage = fill,
            sliderGo = fill.Transform.Parent!.SceneObject,
        });
        go.OnClick(loader.Go);
        loader.settling.Add(pause =>
        {
            if (pause == 1)
                photographs.ForEach(photograph => photograph.Prepare());
        });
    }

    /// <summary>
    /// The selected weapons' photographs, which the home page shows first and which cost its frames a tenth of a second or
    /// more each: they are the player's, and so are found here rather than in the set's own world.
    /// </summary>
    private static List<RenderTexture> MenuPhotographs =>
    [
        .. ((bool[])[true, false]).Select(primary => WeaponManager.GetInstance()?.GetSelectedWeapon(primary)?.weaponIcon?.Texture)
            .OfType<RenderTexture>(),
    ];

    private static void ShowMenuPictures()
    {
        var canvas = new SceneObject("Pictures").AddCanvas();
        foreach (var (sprite, i) in MenuPictures.Select((sprite, i) => (sprite, i)))
        {
            canvas.Icon(sprite).At(Anchor.TopLeft, 40f + i % 8 * 200f, -40f - i / 8 * 120f, 160f, 96f);
            // Painted here, on the set's own thread, so that drawing the set only puts them on the device.
            sprite.Texture.PaintAhead();
        }
    }
}
