/*
 * Builds the loadout's home page: three cards that show the current choice, a picker for each, and
 * buttons to other scenes. A card's button calls the page, which holds the matching picker; the
 * pickers live in the overlay, above the pages. HomeStart then sets up the showroom when it
 * starts, puts the stored character on view and turns selection events into toasts. The page has
 * to be created before its cards and pickers, since the cards bind to its methods and the results
 * are stored in its fields.
 */
using Kelvarin.Content.Clips;
using Kelvarin.Content.Scenes;
using Kelvarin.Game.OlderSet.Menus;

namespace Kelvarin.Content.Layouts.OlderSet;

public static partial class OlderMenusLayout
{
    private const float CardWidth = 520f;

    /// <summary>
    /// Name is both the key looked up in the scene table and the argument for loading, so it must
    /// match the table's spelling exactly.
    /// </summary>
    private static readonly (string Title, string Name, Sprite Icon)[] Workshops =
    [
        ("Wardrobe", "wardrobe", Icons.User), ("Weapon parts", "weapon-parts", Icons.Crosshair),
    ];

    private static Alpha_HomePage AddHome(Widget pages, Widget overlay, CharacterMenuViewer showroom, PanelHandler top, PopUp popUp)
    {
        var (node, body, fader) = PageNode(pages, "Home Page");
        // Index 0 puts the scrim behind the body, which PageNode has already added.
        node.Scrim(Anchor.Left, 760f, 0.7f).Transform.SiblingIndex = 0;
        Heading(body, "Loadout");
        // Starts below the heading: its height plus a gap of 32, negative because y points up from
        // the top left anchor.
        var column = body.Column("Choices", 24f).At(Anchor.TopLeft, 0f, -(Theme.ControlHeight + 32f), CardWidth, 720f);

        var page = Page(node, fader, new Alpha_HomePage
        {
            topPanelManager = top,
            characterHolder = showroom.characterHolder,
            menuController = ShowroomAnimations.Controller,
            animations = [.. ShowroomAnimations.Idles],
        });
        // Each card hands back its empty picture, which the page keeps so that it can fill in the
        // current choice.
        page.primaryWeaponImage = Choice(column, "Primary weapon", page.OpenPrimaryWeapon);
        page.secondaryWeaponImage = Choice(column, "Secondary weapon", page.OpenSecondaryWeapon);
        page.characterImage = Choice(column, "Character", page.OpenCharacterViewer);
        AddWorkshops(column);

        // The two weapon pickers differ only in isPrimary. They need no extra step on closing,
        // hence the null.
        page.primaryWeaponModal = Picker(overlay, "Primary weapon", 4, 200f, null,
            list => new WeaponPickerModal { isPrimary = true, list_Prefab = PickerCell, listParent = list });
        page.secondaryWeaponModal = Picker(overlay, "Secondary weapon", 4, 200f, null,
            list => new WeaponPickerModal { isPrimary = false, list_Prefab = PickerCell, listParent = list });

        // The home page's view follows a picked character once the picker is done with.
        page.characterModal = Picker(overlay, "Character", 3, 280f, () => HomeStart.Show(page),
            list => new CharacterPickerModal { list_Prefab = PickerCell, listParent = list });
        node.Add(new HomeStart { page = page, popUp = popUp });
        return page;
    }

    /// <summary>Buttons to the older set's other scenes, for those that this build has.</summary>
    private static void AddWorkshops(StackLayout column)
    {
        // Collected into a list first, so that a build with none of these scenes adds no empty row
        // to the column.
        var present = Workshops.Where(scene => SceneDirector.Table.Any(each => each.Name == scene.Name)).ToList();
        if (present.Count == 0)
            return;

        var row = column.Row("Workshops", 16f).Tall(Theme.ControlHeight);
        foreach (var (title, name, icon) in present)
            row.Button(title, () => SceneDirector.Load(name), ButtonStyle.Plain, icon).Flexible();
    }

    /// <summary>A card with a picture of the choice and a button that opens its picker.</summary>
    private static Image Choice(StackLayout column, string title, Action open)
    {
        var card = column.Panel(title).Tall(200f);
        card.Caption(title.ToUpperInvariant()).At(Anchor.TopLeft, 24f, -16f, 300f, 26f);
        var frame = card.Box("Frame", Theme.Ink.WithAlpha(0.45f), Theme.Corner).At(Anchor.Left, 24f, -12f, 280f, 124f);
        // The icon starts without a sprite; the caller receives it and supplies one later.
        var picture = frame.Icon(null, name: "Picture").Fill(12f);
        card.Button("Change", open, ButtonStyle.Plain, Icons.ChevronRight).At(Anchor.Right, -24f, -12f, 168f, Theme.ControlHeight);
        return picture;
    }

    /// <summary>
    /// Builds the veil, card and scrolling list, then lets make create the picker, because only
    /// then does the list's content exist to serve as its parent for cells. The optional done
    /// action runs after each close through the button.
    /// </summary>
    private static T Picker<T>(Widget overlay, string title, int columns, float cellHeight, Action? done, Func<Transform, T> make)
        where T : PickerModal
    {
        var veil = overlay.Veil(title + " Picker");
        var card = veil.Panel("Card").Sized(1120f, 760f).With(it => it.Color = Theme.Panel.WithAlpha(1f));
        card.Box("Stripe", Theme.Accent, 2f).Along(Anchor.Top, 4f);
        card.Title("Choose your " + title.ToLowerInvariant(), Theme.HeadingSize).Along(Anchor.Top, 48f, 36f, 40f);
        var list = card.Scroll("List", 16f, columns: columns, cellHeight: cellHeight).Fill(40f, 112f, 40f, 120f);
        var animator = Faded(veil);
        var added = veil.Add(make(list.Content.Transform));
        // The picker opens and closes through the PanelAnimator that Faded put on the same veil,
        // so the dimmed background and the card fade as one.
        added.panelAnimator = animator;
        var buttons = card.Row("Buttons", 16f, along: Align.End).Along(Anchor.Bottom, Theme.ControlHeight, 32f, 40f);
        // Closes first and then runs the follow-up, so for characters the home page is refreshed
        // after the picker has been told to go. Escape is bound to this same button and so takes
        // the same path.
        buttons.Button("Done", () =>
        {
            added.Close();
            done?.Invoke();
        }, ButtonStyle.Accent).Wide(220f).OnKey(Key.Escape);
        return added;
    }
}

/// <summary>Shows the stored character on the dais when the home page first opens, and confirms each pick.</summary>
public sealed class HomeStart : Component
{
    public required Alpha_HomePage page;
    public required PopUp popUp;

    /// <summary>The chosen set, or the first while none is chosen.</summary>
    public static void Show(Alpha_HomePage page)
    {
        var chosen = AlphaManager.Instance.characterId;
        var sets = Game.OlderSet.Clothing.CharacterViewManager.Instance.allCharacterSetModels;
        // With sets a and b, a stored b gives b, while a stored id that matches neither gives a.
        // With no sets at all the page receives an empty id.
        page.OnCharacterChange(sets.Exists(set => set.ID == chosen) ? chosen : sets.FirstOrDefault()?.ID ?? "");
    }

    /// <summary>
    /// Both Instance values must be set before this runs. The camera and the showroom scene are set
    /// up first, then the character is shown, and only then does listening begin, so a selection
    /// event raised during that first showing brings no toast.
    /// </summary>
    protected override void Start()
    {
        var selections = AlphaManager.Instance;
        var showroom = CharacterMenuViewer.Instance;
        showroom.SetCameraPosition(selector: false, enabledVirtualMachine: true);
        showroom.EnableScene(true);
        Show(page);
        // The two texts go to the toast's lines in order: the id on the first, what was chosen on
        // the second.
        Listen(selections.onWeaponChange, (id, primary) => popUp.PopUP(2.5f, [id, primary ? "Primary weapon chosen" : "Secondary weapon chosen"]));
        Listen(selections.onCharacterChange, id => popUp.PopUP(2.5f, [id, "Character chosen"]));
    }
}
