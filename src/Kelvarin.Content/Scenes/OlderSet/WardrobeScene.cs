/*
 * Builds a scene where a male or female body is dressed piece by piece, with ready-made outfits,
 * animation, mesh merging and recolouring on panels around it. Register makes the scene and the
 * recolouring shader known, and Build then assembles the scene in one pass. Build fills the
 * clothing data first, lays out the panels next, and hands their components and the data to a
 * WardrobeStage. The buttons that call the stage come last, since their handlers capture it. The
 * order of Tabs ties the parts together: part tabs and outfit picks are both indexed by it.
 */
using Kelvarin.Content.Clips;
using Kelvarin.Content.Layouts;
using Kelvarin.Content.Scenes;
using Kelvarin.Game.OlderSet.Clothing;
using Part = Kelvarin.Game.OlderSet.Clothing.BodyStructure.BodyPartType;
using Sex = Kelvarin.Game.Loadout.CharacterDatabase.CharacterSex;

namespace Kelvarin.Content.OlderSet;

/// <summary>
/// The older wardrobe on the menu's rooftop: pick a sex and a piece for each body part, watch the body dressed standing or
/// walking, merge it into one mesh, wear a character set's outfit and recolour the pattern that some pieces wear.
/// </summary>
public static class WardrobeScene
{
    public const int Index = 340;
    public const string Name = "wardrobe";

    /// <summary>
    /// BarShift is (600 - 440) / 2 = 80: with equal outer margins, the gap between a wider left
    /// panel and a narrower right one is centred that far right of the screen's middle. It follows
    /// the two widths if they change.
    /// </summary>
    private const float PanelWidth = 600f, SideWidth = 440f, BarShift = (PanelWidth - SideWidth) / 2f;

    /// <summary>
    /// The order matters beyond display. A tab's position is the index passed to ClickOnButton, and
    /// the columns of the outfit picks in CharacterSets follow it too, so moving an entry changes
    /// what the outfits contain.
    /// </summary>
    private static readonly (Part Part, string Label)[] Tabs =
        [(Part.Hair, "Hair"), (Part.Face, "Face"), (Part.UpperBody, "Upper body"), (Part.Hands, "Hands"), (Part.LowerBody, "Lower body"), (Part.Feet, "Feet")];

    /// <summary>Colours the olive of the pattern can turn.</summary>
    public static readonly (string Name, Color Colour)[] Swatches =
    [
        ("Olive", Color.Hex(0x5E6B3A)), ("Navy", Color.Hex(0x2A3A66)), ("Crimson", Color.Hex(0x8C2A2A)), ("Slate", Color.Hex(0x59616B)),
        ("Sand", Color.Hex(0xB89A5E)),
    ];

    /// <summary>
    /// The two states of the pattern's second colour. Brown is also the colour that is looked for,
    /// so choosing it as the new colour means no change.
    /// </summary>
    public static readonly Color Brown = Color.Hex(0x6B4A2E), Black = Color.Hex(0x1E1F22);

    /// <summary>
    /// Made on first use and then kept, so both bodies, and later builds of the scene, share one
    /// controller. The state names are taken from WardrobeStage so that the controller and the
    /// stage cannot drift apart.
    /// </summary>
    private static readonly Lazy<AnimatorController> Animations = new(() => new AnimatorController(new AnimatorLayer("Base", BoneMask.All,
        new AnimatorState(WardrobeStage.IdleState, GroundClips.Idle()),
        new AnimatorState(WardrobeStage.WalkState, GroundClips.Moving([0f, 0.25f, 0.5f, 0.75f, 1f])))));

    /// <summary>
    /// The shader is registered as a factory under the name RecolorToTexture uses, so RecolorShader
    /// is not touched until that factory runs.
    /// </summary>
    public static void Register()
    {
        SceneDirector.Register(new SceneDefinition(Index, Name, Build));
        Resources.Register(RecolorToTexture.ShaderName, () => RecolorShader.Shader);
    }

    public static void Build()
    {
        PersistentObject.Ensure();
        var room = Rooftop.Build();
        var camera = room.AddChild("Camera", new Vector3(0.1f, 1.15f, -5.6f)).Add(new Camera { FieldOfView = Showroom.FieldOfView });
        camera.Transform.LocalEulerAngles = new Vector3(3f, 0f, 0f);
        camera.SceneObject.Add<AudioListener>();
        // The stand's yaw of 200 degrees is a half turn plus 20 against the camera's yaw of 0, so
        // the two face each other slightly off axis. Its height lifts it onto the dais.
        var stand = room.AddChild("Stand", Vector3.Up * Rooftop.DaisHeight).Transform;
        stand.LocalEulerAngles = new Vector3(0f, 200f, 0f);

        var (male, female) = (Outfitter.Pieces(Sex.Male), Outfitter.Pieces(Sex.Female));
        var clothing = new SceneObject("Clothing");
        var maleSet = clothing.AddChild("Male").Add(DataSet(0, male, Outfitter.Body(Sex.Male, Animations.Value)));
        var femaleSet = clothing.AddChild("Female").Add(DataSet(1, female, Outfitter.Body(Sex.Female, Animations.Value)));
        // The piece cells look up their names through CharacterDatabase.Instance, so the scene
        // needs this component for the list to be labelled.
        clothing.Add(new CharacterDatabase { maleCharacterSet = maleSet, femaleCharacterSet = femaleSet });
        var (sets, outfits) = CharacterSets(clothing, male, female);

        var canvas = new SceneObject("Canvas").AddCanvas();
        var (types, list, sexes) = AddClothingPanel(canvas);
        // The right-hand column comes back as side, and the pattern panel and the swatches are
        // appended to it afterwards. The order of these calls is therefore the order from top to
        // bottom.
        var (setList, varianceList) = AddSetsPanel(canvas, out var side);
        var recolour = AddPatternPanel(side);
        var wardrobe = canvas.Add(new WardrobeStage
        {
            stand = stand,
            clothTypes = types,
            clothList = list,
            setList = setList,
            varianceList = varianceList,
            recolour = recolour,
            sets = sets,
            outfits = outfits,
        });
        AddActions(canvas, wardrobe, side);
        // The row was reserved under the title by AddClothingPanel, but its buttons wait until
        // here because they capture the stage.
        foreach (var sex in (ReadOnlySpan<Sex>)[Sex.Male, Sex.Female])
            sexes.Button(sex.ToString(), () => wardrobe.ShowSex(sex)).Flexible();
    }

    /// <summary>
    /// The starting selection is the first piece listed for each tab. First throws when a sex has
    /// no piece for a part, so both piece lists must cover the six parts. Index 0 gives the id
    /// "Male" and other values give "Female".
    /// </summary>
    private static CharacterDataSet DataSet(int index, IReadOnlyList<BodyItem> pieces, Template body) => new()
    {
        characterIndex = index,
        characterId = index == 0 ? "Male" : "Female",
        allCharacterItem = [.. pieces],
        selection = [.. Tabs.Select(tab => new CharacterDataSet.Selection { bodyPartType = tab.Part, bodyItem = pieces.First(piece => piece.bodyPartType == tab.Part) })],
        baseGamobject = body,
    };

    // Each sex is a set, and its three outfits the set's variations.
    private static (List<CharacterSetVariation>, Dictionary<string, int[]>) CharacterSets(
        SceneObject clothing, IReadOnlyList<BodyItem> male, IReadOnlyList<BodyItem> female)
    {
        List<CharacterSetVariation> sets = [];
        Dictionary<string, int[]> outfits = [];
        // The "Bodies" entry must stay first: the loop below reaches it as views[0] to add one
        // picture per sex.
        List<CharacterSetVariationModel> views = [new() { baseSetName = "Bodies" }];
        foreach (var (sex, pieces) in (ReadOnlySpan<(Sex, IReadOnlyList<BodyItem>)>)[(Sex.Male, male), (Sex.Female, female)])
        {
            var name = sex.ToString();
            var set = new CharacterSetVariation { baseSetName = name };
            var view = new CharacterSetVariationModel { baseSetName = name };
            // One row per outfit and one column per tab, holding the position among that part's
            // pieces. The third row takes the second face, upper body and lower body and the first
            // piece elsewhere. A 1 needs at least two pieces for the part, or ElementAt throws.
            int[][] picks = [[0, 0, 0, 0, 0, 0], [1, 1, 1, 1, 1, 1], [0, 1, 1, 0, 1, 0]];
            foreach (var (number, pick) in picks.Index())
            {
                // Outfit numbers start at 1, giving ids from "Male 1" to "Female 3". The same id
                // keys the piece ids, the set entry and the portrait, which is how the three are
                // matched.
                var id = $"{name} {number + 1}";
                var worn = Tabs.Select((tab, part) => pieces.Where(piece => piece.bodyPartType == tab.Part).ElementAt(pick[part])).ToList();
                outfits[id] = [.. worn.Select(piece => piece.ID)];
                set.variations.Add(new CharacterSet { ID = id, Name = id, variation = number + 1, enabled = true, unlocked = true, cost = 800 });
                view.variations.Add(new CharacterSetModel { ID = id, gameObject = null, iconImage_s = Outfitter.Portrait(id, sex, worn) });
            }

            sets.Add(set);
            views.Add(view);
            // A sex has no portrait of its own, so it borrows that of its first outfit. Its id is
            // the bare sex name, the same text AddSetsPanel gives the set list.
            views[0].variations.Add(new CharacterSetModel { ID = name, iconImage_s = view.variations[0].iconImage_s });
        }

        clothing.Add(new CharacterViewManager { allCharacters = views });
        return (sets, outfits);
    }

    private static (ClothTypeListPanel, ClothListPanel, StackLayout) AddClothingPanel(Canvas canvas)
    {
        var card = canvas.Panel("Clothing").At(Anchor.TopLeft, 32f, -32f, PanelWidth, 1016f);
        var column = card.Column("Body", 16f, 24f).Fill();
        column.Title("Wardrobe", Theme.TitleSize).Tall(56f);
        var sexes = column.Row("Sex", 12f).Tall(Theme.ControlHeight);

        // Six tabs in three columns make two rows: 2 x 56 plus the gap of 10 is the height of 122.
        // Another row of tabs needs a taller grid.
        var grid = column.Grid("Parts", 3, 56f, 10f).Tall(122f);
        var selector = grid.SceneObject.Add(new ChoiceSelector { shouldAutoInit = false, playSound = false });
        var types = grid.SceneObject.Add(new ClothTypeListPanel { choiceSelector = selector });
        // The click handler captures this turn's i, and one entry joins clothTypes per turn, so i
        // is also the tab's position in that list. Skipping an entry here would shift the later
        // ones.
        foreach (var (i, (part, label)) in Tabs.Index())
        {
            var tab = grid.Tile(label, () => types.ClickOnButton(i));
            var lit = tab.Box("Chosen", Theme.Accent.WithAlpha(0.22f), Theme.Corner).Fill();
            lit.Outline(Theme.Accent, 2f);
            tab.Title(label, 20f, Theme.Text, TextAlign.Center).Fill(6f, 0f, 6f, 0f);
            types.clothTypes.Add(new ClothTypeListPanel.ClothType { bodyPartType = part, gameObject = tab.SceneObject, selectedIcon = lit });
        }

        var title = column.Title("", Theme.HeadingSize).Named("Part").Tall(40f);
        var scroll = column.Scroll("Pieces", 12f, columns: 3, cellHeight: 200f).Flexible();
        // Wear, Buy and Worn share this row and are handed to the list panel as separate objects.
        // Buy starts hidden.
        var actions = column.Row("Actions", 12f).Tall(Theme.ControlHeight);
        var wear = actions.Button("Wear", null, ButtonStyle.Accent).Flexible();
        var buy = actions.Button("Buy", null).Flexible().Hidden();
        var worn = actions.Notice("Worn", Icons.Check, Theme.Good).Flexible();
        var panel = card.Add(new ClothListPanel
        {
            selectionOffset = 24f,
            list_Prefab = Cell,
            listParent = scroll.Content.Transform,
            titleText = title,
            buttonParent = actions.SceneObject,
            selectButton = wear.SceneObject,
            buyButton = buy.SceneObject,
            infoGO = worn.SceneObject,
        });
        // Bound afterwards because the panel needs the button's object before it can exist, and
        // the click needs the panel.
        wear.OnClick(panel.SelectSkin);
        return (types, panel, sexes);
    }

    /// <summary>
    /// The label follows the cell's key, which is read as a piece id. A key that is not a whole
    /// number gives an empty label, and an id the database does not find gives no name.
    /// </summary>
    private static readonly Template Cell = new("Piece cell", root =>
    {
        var tile = root.AddWidget().MakeTile(null);
        var cell = tile.AddCellMarks(tile.Icon(null, name: "Picture").Fill(8f, 8f, 8f, 44f));
        tile.Title("", 18f, Theme.Text, TextAlign.Center).Named("Name").Along(Anchor.Bottom, 40f)
            .Follows(() => cell.key, (label, key) => label.Text = int.TryParse(key, out var id) ? CharacterDatabase.Instance.GetBodyItem(id)?.name : "");
    });

    /// <summary>
    /// The outline, picture and label are left blank here and handed to the IconButton. One click
    /// runs both Click and Click_String.
    /// </summary>
    private static readonly Template SetButton = new("Set button", root =>
    {
        var tile = root.AddWidget().Flexible().MakeTile(null);
        var lit = tile.Outline(Theme.Accent, 3f);
        var icon = tile.Icon(null, name: "Portrait").Fill(6f, 6f, 6f, 36f);
        var name = tile.Title("", 18f, Theme.Text, TextAlign.Center).Named("Name").Along(Anchor.Bottom, 34f);
        var button = root.Add(new IconButton { iconImage = icon, iconName = name, selectedImage = lit });
        tile.OnClick(button.Click).OnClick(button.Click_String);
    });

    private static (CharacterSetList, CharacterVarianceList) AddSetsPanel(Canvas canvas, out StackLayout side)
    {
        var card = canvas.Panel("Character sets").At(Anchor.TopRight, -32f, -32f, SideWidth, 1016f);
        side = card.Column("Body", 14f, 24f).Fill();
        side.Title("Character sets", Theme.HeadingSize).Tall(40f);
        var sets = side.Row("Sets", 12f).Tall(190f);
        side.Text("Outfits", Theme.CaptionSize, Theme.Muted).Tall(24f);
        var outfits = side.Row("Outfits", 12f).Tall(170f);
        // The ids repeat the names of the sexes used in CharacterSets, so a renamed sex must be
        // changed here as well.
        var setList = sets.SceneObject.Add(new CharacterSetList
        {
            buttonPrefab = SetButton,
            parent = sets.Transform,
            allCharacters = [new() { ID = "Male", unlocked = true }, new() { ID = "Female", unlocked = true, characterTag = CharacterSet.CharacterTag.Rank2 }],
        });
        var varianceList = outfits.SceneObject.Add(new CharacterVarianceList { buttonPrefab = SetButton, parent = outfits.Transform });
        return (setList, varianceList);
    }

    private static RecolorTextureUpdater AddPatternPanel(StackLayout side)
    {
        side.Rule();
        side.Title("Pattern", Theme.HeadingSize).Tall(40f);
        var pictures = side.Row("Pictures", 16f).Tall(150f);
        pictures.Icon(new Sprite(Outfitter.Pattern), name: "Source").Wide(150f);
        pictures.Icon(Icons.ChevronRight, Theme.Muted).Wide(32f);
        // This picture wraps the same texture that the updater below has as its output, so it
        // needs no refresh code of its own.
        pictures.Icon(new Sprite(Outfitter.Recoloured), name: "Recoloured").Wide(150f);
        // Both pairs start with the new colour equal to the pattern colour, a shift of zero, so
        // the pattern begins unchanged. The first swatch doubles as the colour to look for and
        // must stay the pattern's olive.
        return side.SceneObject.Add(new RecolorTextureUpdater
        {
            source = Outfitter.Pattern,
            output = Outfitter.Recoloured,
            twoColors = true,
            patternColor = Swatches[0].Colour,
            newColor = Swatches[0].Colour,
            range = 0.2f,
            patternColor2 = Brown,
            newColor2 = Brown,
            range2 = 0.2f,
        });
    }

    private static void AddActions(Canvas canvas, WardrobeStage wardrobe, StackLayout side)
    {
        var swatches = side.Row("Swatches", 10f).Tall(56f);
        foreach (var (name, colour) in Swatches)
        {
            var swatch = swatches.Tile(name, () => wardrobe.Recolour(colour)).Flexible();
            swatch.Box("Colour", colour, Theme.Corner).Fill(6f);
        }

        var darker = side.Button("Brown to black", null).Tall(Theme.ControlHeight);
        // The current colour is read back from the updater rather than kept in a flag, so the
        // button toggles from whatever is set: Brown goes to Black, and any other colour goes to
        // Brown.
        darker.OnClick(() => wardrobe.RecolourSecond(wardrobe.recolour.newColor2 == Brown ? Black : Brown));

        // Centred between the two side panels rather than on the screen.
        var bar = canvas.Panel("Actions").At(Anchor.Bottom, BarShift, 32f, 760f, 96f);
        var row = bar.Row("Buttons", 12f, 16f).Fill();
        row.Button("Stand", () => wardrobe.Animate(false)).Flexible();
        row.Button("Walk", () => wardrobe.Animate(true)).Flexible();
        // Body may be null, in which case the click does nothing.
        row.Button("Random", () => wardrobe.Body?.RandomizeSkin()).Flexible();
        row.Button("Merge meshes", wardrobe.Merge).Flexible();
        // The text is rebuilt from the three followed values, so a new piece of status has to join
        // the tuple as well as the string.
        canvas.Text("", 20f, Theme.Muted, TextAlign.Center).Named("Status").At(Anchor.Bottom, BarShift, 136f, 760f, 30f)
            .Follows(() => (wardrobe.Connection, wardrobe.IsMerged, wardrobe.IsWalking), (label, state) =>
                label.Text = $"{state.Connection}  ·  {(state.IsWalking ? "Walking" : "Standing")}  ·  {(state.IsMerged ? "One merged mesh" : "Separate pieces")}");
    }
}
