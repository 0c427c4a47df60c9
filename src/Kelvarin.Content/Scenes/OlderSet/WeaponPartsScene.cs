/*
 * Builds an offline bench where weapon parts are browsed, bought and fitted. AddViews first puts
 * the catalogue in the scene, turning the Parts table and the game's own tables into view entries.
 * Build then lays out the weapon list, the row of part kinds and the option panel, and joins them
 * through a WeaponPartBench, which receives the labels, lists and starting balances. The option
 * panel's buttons are created without handlers and bound to the bench once it exists. The three
 * cell templates share Dress, which gives them the same marks and click.
 */
using Kelvarin.Content.Layouts;
using Kelvarin.Content.Weapons;

namespace Kelvarin.Content.Scenes;

/// <summary>
/// The older weapon-part menu on the menu's rooftop: pick a weapon on the left, a kind of part along the bottom, then an
/// option, and buy or fit it. It runs offline, on a bench balance.
/// </summary>
public static class WeaponPartsScene
{
    /// <summary>
    /// The prices in Parts add up to 5750, so this balance pays for some of the parts but not the
    /// whole table.
    /// </summary>
    public const int StartingCash = 2500;
    public const int StartingGold = 300;

    /// <summary>Level 3 on the players' curve: some parts are for sale, others need a higher level.</summary>
    public const int BenchWeaponXP = 3000;

    /// <summary>
    /// The middle area starts at this width plus 32, so widening the list narrows the rest.
    /// </summary>
    private const float ListWidth = 400f;
    /// <summary>
    /// Less the 16 inset at top and bottom, 336 is left for options, which holds two rows of 160
    /// with 8 between them.
    /// </summary>
    private const float PanelHeight = 368f;
    private const float KindRowHeight = 72f;

    private static readonly Vector3 CameraPlace = new(0f, 1.3f, -5.4f);
    /// <summary>
    /// 3.1 units in front of the camera and a little to the right, since the weapon list covers the
    /// left of the screen.
    /// </summary>
    private static readonly Vector3 HolderPlace = new(0.32f, 1.24f, -2.3f);

    /// <summary>
    /// Build is passed as a delegate, so reading the definition creates nothing in the scene.
    /// </summary>
    public static SceneDefinition Definition { get; } = new(230, "weapon-parts", Build);

    /// <summary>The parts that the holders show: kind, name, the game's model or finish, weapon level, price, stat change.</summary>
    public static IReadOnlyList<(WeaponPartType Kind, string Name, string Look, int Level, int Cost, WeaponStatList Stat, float Change)> Parts { get; } =
    [
        (WeaponPartType.Sight, "Kobra", "Firefly_Dot", 1, 300, WeaponStatList.Accuracy, 5f),
        (WeaponPartType.Sight, "Holographic Sight", "Halo_Sight", 2, 450, WeaponStatList.Accuracy, 8f),
        (WeaponPartType.Sight, "Acog", "Kestrel_Scope", 3, 700, WeaponStatList.Scope, 1f),
        (WeaponPartType.Sight, "Amr", "Farsight_Scope", 5, 900, WeaponStatList.Scope, 2f),
        (WeaponPartType.Muzzle, "Compensator", "Anvil_Brake", 1, 350, WeaponStatList.Recoil, -10f),
        (WeaponPartType.Muzzle, "Supressor", "Hush_Suppressor", 3, 600, WeaponStatList.Supressor, 1f),
        (WeaponPartType.Grip, "Vertical Fore Grip", "Post_Grip", 2, 250, WeaponStatList.Recoil, -8f),
        (WeaponPartType.Camo, "Desert", "Dune", 1, 200, WeaponStatList.None, 0f),
        (WeaponPartType.Camo, "Urban", "Urban", 1, 200, WeaponStatList.None, 0f),
        (WeaponPartType.Camo, "Wood", "Moss", 2, 300, WeaponStatList.None, 0f),
        (WeaponPartType.Camo, "Stripes", "Tiger", 3, 400, WeaponStatList.None, 0f),
        (WeaponPartType.Camo, "Cracks", "Ember", 4, 500, WeaponStatList.None, 0f),
        (WeaponPartType.Camo, "Hexagon Glow", "Toxin", 5, 600, WeaponStatList.None, 0f),
    ];

    /// <summary>
    /// The label takes 32 plus a gap of 8 from the bottom edge, and the picture's bottom inset of
    /// 40 leaves exactly that much free. Change the two together.
    /// </summary>
    private static readonly Template WeaponCell = new("Weapon cell", root =>
    {
        var tile = root.AddWidget().Tall(104f).MakeTile(null);
        var picture = tile.Icon(null, name: "Picture").Fill(16f, 8f, 16f, 40f);
        var name = tile.Title("", 20f).Named("Name").Literal().Along(Anchor.Bottom, 32f, gap: 8f, endInset: 12f);
        Dress(tile, picture, name);
    });

    /// <summary>
    /// Unlike the other two cells, the icon and name sit side by side in a centred row, and the
    /// label is fitted to its text so that the pair stays centred as a whole.
    /// </summary>
    private static readonly Template KindCell = new("Kind cell", root =>
    {
        var tile = root.AddWidget().Wide(220f).MakeTile(null);
        var row = tile.Row("Content", 12f, along: Align.Center, across: Align.Center);
        var icon = row.Icon(null).Sized(40f, 40f);
        var name = row.Title("", 22f).Named("Name").Tall(32f).Fitted();
        Dress(tile, icon, name);
    });

    /// <summary>
    /// No width or height is set here because the option list's grid gives the cells their size.
    /// </summary>
    private static readonly Template OptionCell = new("Option cell", root =>
    {
        var tile = root.AddWidget().MakeTile(null);
        var picture = tile.Icon(null, name: "Picture").Fill(20f, 16f, 20f, 52f);
        var name = tile.Text("", 18f, align: TextAlign.Center).Named("Name").Literal().Along(Anchor.Bottom, 32f, gap: 12f, endInset: 8f);
        Dress(tile, picture, name);
    });

    private static void Build()
    {
        PersistentObject.Ensure();
        Rooftop.Build();
        var camera = new SceneObject("Camera").Add(new Camera { FieldOfView = Showroom.FieldOfView });
        (camera.Transform.Position, camera.Transform.LocalEulerAngles) = (CameraPlace, new Vector3(3.2f, 0f, 0f));
        camera.SceneObject.Add<AudioListener>();
        var holder = new SceneObject("Weapon on show").Transform;
        holder.Position = HolderPlace;

        holder.SceneObject.Layer = Layers.Menu;

        // Puts the weapon and part views in the scene before the menu components that show them
        // are created.
        AddViews();
        var canvas = new SceneObject("Weapon Parts Menu").AddCanvas();
        // Fully transparent, it is there to carry the Turntable for dragging. Being added first
        // puts it beneath the panels, so it should stay ahead of them.
        canvas.Veil("Turntable", opacity: 0f).Add(new Turntable());
        canvas.Scrim(Anchor.Left, 560f, 0.7f);
        canvas.Scrim(Anchor.Top, 280f, 0.6f);
        canvas.Scrim(Anchor.Bottom, 560f, 0.75f);
        var body = canvas.Node("Body").Fill(Theme.Margin, 40f, Theme.Margin, 32f);
        var (cash, gold) = AddHeader(body);

        // The top inset of 136 is the header's height of 96 plus 40 of space.
        var panels = body.Node("Panels").Fill(0f, 136f, 0f, 0f);
        var list = panels.Node("List").Along(Anchor.Left, ListWidth).Scroll("Weapon list", 8f);
        var middle = panels.Node("Middle").Fill(ListWidth + 32f, 0f, 0f, 0f);
        // The three texts hang from the same top edge and are kept apart by their gaps: the name
        // fills 0 to 56, the level 60 to 92 and the hint 100 to 128. A taller line means moving
        // those below it.
        var name = middle.Title("", Theme.TitleSize, align: TextAlign.Center).Named("Weapon name").Literal().Outlined().Along(Anchor.Top, 56f);
        var level = middle.Text("", 24f, Theme.Text, TextAlign.Center).Named("Weapon level").Outlined().Along(Anchor.Top, 32f, gap: 60f);
        middle.Text("Drag to turn the weapon. Space closes the parts.", 20f, Theme.Text, TextAlign.Center).Outlined().Along(Anchor.Top, 28f, gap: 100f);

        var kinds = middle.Row("Kinds", 12f, along: Align.Center).Along(Anchor.Bottom, KindRowHeight);
        // Raised above the row of kinds by that row's height plus 16, so it spans 88 to 456 from
        // the bottom.
        var panel = middle.Panel("Options").Along(Anchor.Bottom, PanelHeight, gap: KindRowHeight + 16f);
        // The order from here is fixed by what each piece takes: the kind list needs the option
        // panel, and the bench needs both.
        var option = AddOptionPanel(panel);
        var parts = canvas.Add(new WeaponPartListComponent { buttonPrefab = KindCell, parent = kinds.Transform, partOption = option.Panel });
        var bench = canvas.Add(new WeaponPartBench
        {
            partList = parts,
            partOption = option.Panel,
            weaponButtonPrefab = WeaponCell,
            weaponListParent = list.Content.Transform,
            weaponHolder = holder,
            weaponNameText = name,
            weaponLevelText = level,
            cashText = cash,
            goldText = gold,
            weaponXP = BenchWeaponXP,
            startingCash = StartingCash,
            startingGold = StartingGold,
        });
        // The buttons were made with null handlers because the bench did not exist yet. Without
        // these three lines they would do nothing.
        option.Equip.OnClick(bench.Equip);
        option.Cash.OnClick(bench.BuyWithCash);
        option.Gold.OnClick(bench.BuyWithGold);
        // Created after the menu's other widgets, so that pages and overlays lie over them.
        canvas.AddOverlays(canvas.Add(new PageManager { pageHolder = canvas.Node("Pages").Transform }));
    }

    private static (Label Cash, Label Gold) AddHeader(Widget body)
    {
        var top = body.Row("Header", 24f, across: Align.Center).Along(Anchor.Top, 96f);
        var titles = top.Column("Titles", 4f).Wide(1100f);
        titles.Title("Weapon parts", Theme.TitleSize).Tall(52f);
        // "Level 3" is plain text and does not follow BenchWeaponXP, so a change to that constant
        // needs a change here.
        titles.Text("Offline bench: every weapon is yours at level 3, and parts are paid from the balances on the right.", 20f, Theme.Muted).Tall(28f);
        top.Spacer();
        // The tuple is evaluated from left to right, which places cash before gold, and the spacer
        // above pushes both to the right end.
        return (Balance(top, Icons.Cash, Theme.Cash), Balance(top, Icons.Gold, Theme.Gold));

        static Label Balance(StackLayout row, Sprite icon, Color color)
        {
            var box = row.Box("Balance", Theme.Ink.WithAlpha(0.8f), Theme.Corner).Sized(200f, 56f);
            box.Icon(icon, color).At(Anchor.Left, 16f, 0f, 32f, 32f);
            // The zero stands until the bench writes to the label, which it receives as cashText
            // or goldText.
            return box.Title("0", 28f).Named("Amount").Fill(60f, 0f, 16f, 0f);
        }
    }

    /// <summary>
    /// Returns the three buttons beside the component, because their clicks belong to the bench
    /// that Build creates later.
    /// </summary>
    private static (WeaponPartOptionComponent Panel, Button Equip, Button Cash, Button Gold) AddOptionPanel(Image panel)
    {
        // The right inset of 456 is the states column's 424, its edge gap of 16 and another 16
        // between the two, so the list ends before the column begins.
        var list = panel.Scroll("Option list", 8f, columns: 5, cellHeight: 160f).Fill(16f, 16f, 456f, 16f);
        var states = panel.Node("States").Along(Anchor.Right, 424f, gap: 16f, endInset: 16f);
        var equipped = states.Notice("Fitted", Icons.Check, Theme.Good).At(Anchor.Center, 0f, 0f, 392f, Theme.ControlHeight);
        var equip = states.Button("Fit this part", null, ButtonStyle.Accent).At(Anchor.Center, 0f, 0f, 392f, Theme.ControlHeight);
        var buy = states.Column("Buy", 12f).At(Anchor.Center, 0f, 0f, 392f, 2 * Theme.ControlHeight + 60f);
        var price = buy.Row("Price", 8f, across: Align.Center).Tall(48f);
        price.Caption("Price").Wide(90f);
        var cost = price.Title("", 30f).Named("Cost").Flexible();
        var cash = buy.Button("Buy with cash", null, ButtonStyle.Accent, Icons.Cash, silent: true).Tall(Theme.ControlHeight);
        var gold = buy.Button("Buy with gold", null, ButtonStyle.Plain, Icons.Gold, silent: true).Tall(Theme.ControlHeight);
        var (needs, level) = states.LevelNotice("Needs weapon level", Theme.Muted);
        needs.At(Anchor.Center, 0f, 0f, 392f, Theme.ControlHeight);
        // These four lie on the same centre and would overlap if shown together, so they all start
        // inactive. The component receives them in this order: fitted, fit, buy, level needed.
        // Keep the order when adding a state.
        SceneObject[] buttons = [equipped.SceneObject, equip.SceneObject, buy.SceneObject, needs.SceneObject];
        foreach (var button in buttons)
        {
            button.Require<Widget>().Motion(y: 12f);
            button.SetActive(false);
        }

        var component = panel.Add(new WeaponPartOptionComponent
        {
            buttonPrefab = OptionCell,
            panelGameObject = panel.SceneObject,
            parent = list.Content.Transform,
            partCostText = cost,
            partLevelText = level,
            buttons = [.. buttons],
        });
        // The options start closed. The component holds this same object as panelGameObject.
        panel.SceneObject.SetActive(false);
        return (component, equip, cash, gold);
    }

    /// <summary>Gives a cell its highlight, fitted mark and lock, and makes its click the icon button's.</summary>
    private static void Dress(Button tile, Image picture, Label name)
    {
        var highlight = tile.Node("Highlight").Outline(Theme.Accent, 3f);
        var fitted = tile.Box("Fitted", Theme.Good, Widgets.Round).At(Anchor.TopRight, -8f, -8f, 26f, 26f);
        fitted.Icon(Icons.Check, Theme.Ink).Fill(5f);
        var locked = tile.Icon(Icons.Lock, Theme.Muted, "Locked").At(Anchor.TopLeft, 8f, -8f, 24f, 24f);
        // The nested braces on lockedComponent assign into an object that IconButton has already
        // made, rather than creating one, so it must not be null. Both lock fields point at the
        // same icon.
        var button = tile.Add(new IconButton
        {
            iconImage = picture,
            iconName = name,
            selectedImage = highlight,
            selectedGO = fitted.SceneObject,
            lockedGO = locked.SceneObject,
            lockedComponent = { lockedGo = locked.SceneObject },
        });
        // A new cell starts without the fitted mark, and the button holds that object as
        // selectedGO.
        fitted.SceneObject.SetActive(false);
        tile.OnClick(button.Click);
    }

    private static void AddViews()
    {
        var views = new SceneObject("Weapon Views");
        // The Primary flag splits the weapon table in two, so a weapon lands in exactly one list,
        // in table order.
        views.Add(new WeaponViewManager
        {
            primaryWeaponView = [.. GameTables.Weapons.Where(weapon => weapon.Primary).Select(Entry)],
            secondaryWeaponView = [.. GameTables.Weapons.Where(weapon => !weapon.Primary).Select(Entry)],
        });

        var holders = new SceneObject("Weapon Part Views");
        holders.Add(new WeaponPartViewHolderManager
        {
            camoHolder = Holder(WeaponPartType.Camo),
            muzzleHolder = Holder(WeaponPartType.Muzzle),
            sightHolder = Holder(WeaponPartType.Sight),
            gripHolder = Holder(WeaponPartType.Grip),
        });

        WeaponPartViewHolder Holder(WeaponPartType kind)
        {
            // A kind's icon is that of its first part in Parts, so Sight looks up "Firefly_Dot".
            // If the kind has no part, the default tuple has a null look. When no attachment row
            // matches, the generic picture is used.
            var first = GameTables.Attachments.FirstOrDefault(row => row.ItemId == Parts.FirstOrDefault(part => part.Kind == kind).Look);
            return holders.AddChild(kind + " Views").Add(new WeaponPartViewHolder
            {
                weaponPartType = kind,
                partIcon = first is null ? Icons.Picture : Resources.Load<Sprite>(first.IconName),
                weaponViewParts = [.. Parts.Where(part => part.Kind == kind).Select(View)],
            });
        }
    }

    private static WeaponViewPart View((WeaponPartType Kind, string Name, string Look, int Level, int Cost, WeaponStatList Stat, float Change) part)
    {
        // Look names either an attachment or a finish, so null is an expected result here. The
        // part then has no model, and its icon is sought among the skins by finish name, with an
        // empty name if that fails too.
        var attachment = GameTables.Attachments.FirstOrDefault(row => row.ItemId == part.Look);
        // Change is a signed amount that is added to the stat: the Compensator's -10 lowers
        // Recoil, while Kobra's 5 raises Accuracy. Finishes carry None and 0, and Camo is the one
        // kind that gets a material.
        return new WeaponViewPart
        {
            partType = part.Kind,
            partView = PartView.Named<PartView>(part.Kind, part.Name),
            gameObject = attachment is null ? null : Resources.Load<Template>(attachment.PrefabName),
            material = part.Kind == WeaponPartType.Camo ? WeaponSkins.Of(part.Look) : null,
            icon = Resources.Load<Sprite>(attachment?.IconName ?? GameTables.Skins.FirstOrDefault(skin => skin.Finish.Name == part.Look)?.IconName ?? ""),
            WeaponLevel = part.Level,
            Cost = part.Cost,
            statsUpdater = new WeaponStat { statsToUpdate = part.Stat, statsUpdate = StatsUpdate.Add, value = part.Change },
        };
    }

    /// <summary>
    /// The icon is loaded at once, while the model is passed on by name. Weapons share one default
    /// material but get their own name for it, made from the item id and "_Default".
    /// </summary>
    private static WeaponViewer_Menu Entry(WeaponRow weapon) => new()
    {
        weaponID = weapon.ItemId,
        image = Resources.Load<Sprite>(weapon.IconName),
        gameObjectName = weapon.PrefabName,
        defaultMaterial = WeaponSkins.Default,
        defaultMaterialName = weapon.ItemId + "_Default",
    };
}
