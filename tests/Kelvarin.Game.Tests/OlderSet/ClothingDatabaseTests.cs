/*
 * Checks the clothing database and its two character sets: sorting and numbering of pieces, the
 * chosen piece per body part, ownership from inventory rows, prices from catalog rows, and random
 * picks. Database builds a male and a female set with predictable ids under one scene object, and
 * most tests start from it and then read the result back through the database's own lookups. It
 * works on World.Current, so a TestWorld has to exist before it is called. Log lines are read from
 * that same world's entries.
 */
using Kelvarin.Game.OlderSet.Clothing;
using Kelvarin.Game.Tavrik;
using CatalogItem = Kelvarin.Game.Tavrik.CatalogItem;
using Part = Kelvarin.Game.OlderSet.Clothing.BodyStructure.BodyPartType;
using Sex = Kelvarin.Game.Loadout.CharacterDatabase.CharacterSex;

namespace Kelvarin.Game.Tests.OlderSet;

public sealed class ClothingDatabaseTests
{
    internal static BodyItem Item(int id, Part part, params Part[] covers) =>
        new() { ID = id, name = $"Piece {id}", bodyPartType = part, bodyPartTypesToDisable = [.. covers] };

    // Male 1000-1011 and female 1012-1023, two of each part, each set's first of a part chosen.
    internal static CharacterDatabase Database()
    {
        var root = new SceneObject("Clothing");
        var sets = new[] { 0, 1 }.Select(index =>
        {
            // The id encodes set, part and place: the second female Face piece is 1000 + 1 * 12 +
            // 1 * 2 + 1 = 1015. The step of 12 between sets holds only while there are six parts
            // with two pieces each; a seventh part would make male and female ids collide.
            var pieces = Enum.GetValues<Part>().SelectMany(part => new[] { 0, 1 }.Select(n => Item(1000 + index * 12 + (int)part * 2 + n, part))).ToList();
            return root.AddChild(index == 0 ? "Male" : "Female").Add(new CharacterDataSet
            {
                characterIndex = index,
                allCharacterItem = [.. pieces],
                selection = [.. Enum.GetValues<Part>().Select(part => new CharacterDataSet.Selection { bodyPartType = part, bodyItem = pieces.First(piece => piece.bodyPartType == part) })],
            });
        }).ToList();
        var database = root.Add(new CharacterDatabase { maleCharacterSet = sets[0], femaleCharacterSet = sets[1] });
        // One frame runs before the database is handed out, so tests query components that have
        // already been through an update.
        World.Current.Step(1f / 60f);
        return database;
    }

    private static Inventory Row(long id, int item, int enabled, string name = "") => new() { id = id, catalogItemId = item, Enabled = enabled, name = name };

    [Fact]
    public void Removing_nulls_takes_neighbouring_nulls_too()
    {
        using var world = new TestWorld();
        var (a, b) = (Item(1, Part.Hair), Item(2, Part.Face));
        // The runs of two and three nulls and the single one at the end would catch a removal that
        // steps over the entry sliding into a freed place.
        var set = new SceneObject("Set").Add(new CharacterDataSet { allCharacterItem = [null, null, a, null, null, null, b, null] });

        set.RemoveNull();

        Assert.Equal([a, b], set.allCharacterItem);
    }

    [Fact]
    public void A_set_sorts_each_part_by_id_and_numbers_it_from_zero()
    {
        using var world = new TestWorld();
        var (late, early, middle, hat) = (Item(1012, Part.Feet), Item(1003, Part.Feet), Item(1007, Part.Feet), Item(1001, Part.Hair));

        var set = new SceneObject("Set").Add(new CharacterDataSet { allCharacterItem = [late, hat, early, middle] });

        Assert.Equal([early, middle, late], set.GetBodyItems(Part.Feet));
        Assert.Equal([0, 1, 2], set.GetBodyItems(Part.Feet)!.Select(item => item.Index));
        // Feet leads because a feet piece is listed first; in id order the hat, 1001, would have
        // put Hair in front.
        Assert.Equal([Part.Feet, Part.Hair], set.getBodyStructure());
        Assert.Same(middle, set.GetBodyItem(Part.Feet, 1));
        // A part for which the set has no pieces gives null instead of throwing.
        Assert.Null(set.GetBodyItem(Part.Face, 0));
    }

    [Fact]
    public void Selection_data_leaves_the_feet_cell_at_zero_and_ends_with_the_set()
    {
        using var world = new TestWorld();
        var database = Database();
        // Picks the second piece, index 1, of each female part: 1013, 1015 and so on up to 1023.
        foreach (var part in Enum.GetValues<Part>())
            database.SetSelected(Sex.Female, 1012 + (int)part * 2 + 1);

        // The first six cells hold the chosen index per part and the last holds the set, 1 for
        // female. The feet cell reads 0 even though 1023, at index 1, was chosen.
        Assert.Equal([1, 1, 1, 1, 1, 0, 1], database.GetSelectedBodyData(Sex.Female).characterData);
        Assert.Equal([0, 0, 0, 0, 0, 0, 0], database.GetSelectedBodyData(Sex.Male).characterData);
    }

    [Fact]
    public void Inventory_rows_own_pieces_and_only_enabled_ones_choose_them_in_their_own_set()
    {
        using var world = new TestWorld();
        var database = Database();

        database.LoadCharacterInventory(Row(5, 1001, enabled: 0));
        database.LoadCharacterInventory(Row(6, 1015, enabled: 1));
        // Two enabled rows for the same part: 1013 is chosen first, then 1012 replaces it, so the
        // later row wins.
        database.LoadCharacterInventory(Row(7, 1013, enabled: 1));
        database.LoadCharacterInventory(Row(8, 1012, enabled: 1));

        var hat = database.GetBodyItem(1001)!;
        Assert.True(hat.unlocked);
        Assert.Equal(5, hat.InstanceId);
        Assert.Equal(1000, database.GetSelectedBodyItem(Sex.Male, Part.Hair)!.ID);
        Assert.Equal(1015, database.GetSelectedBodyItem(Sex.Female, Part.Face)!.ID);
        Assert.Equal(1012, database.GetSelectedBodyItem(Sex.Female, Part.Hair)!.ID);
        // Three female pieces were chosen by rows, yet the last changed sex is still Male: loading
        // inventory does not count as a change by the player.
        Assert.Equal(Sex.Male, database.lastChangedSex);
    }

    [Fact]
    public void An_unknown_inventory_row_is_logged_and_changes_nothing()
    {
        using var world = new TestWorld();
        var database = Database();

        database.LoadCharacterInventory(Row(17, 1099, enabled: 1, name: "Red Cap"));

        // The line gives the row id, its name and then the catalog id that matched no piece.
        Assert.Contains(world.Entries, entry => entry.Message == "17 Not found!!! Red Cap : 1099");
        Assert.DoesNotContain(database.allBodyItems, item => item.unlocked);
    }

    [Fact]
    public void Catalog_rows_price_pieces_and_quitting_forgets_ownership()
    {
        using var world = new TestWorld();
        var database = Database();
        database.AddCatalogItem(new CatalogItem { Id = 1004, Cost = 400 });
        // No piece has id 77, so this row must pass without an exception and without touching the
        // others.
        database.AddCatalogItem(new CatalogItem { Id = 77, Cost = 9 });
        database.LoadCharacterInventory(Row(3, 1004, enabled: 1));

        // Quitting clears the unlocked flag and the instance id but leaves the price, which is why
        // 400 is still expected below.
        Application.Quitting.Raise();

        var shirt = database.GetBodyItem(1004)!;
        Assert.Equal(400, shirt.Cost);
        Assert.Equal(BodyItem.DefaultCost, database.GetBodyItem(1005)!.Cost);
        Assert.False(shirt.unlocked);
        Assert.Equal(0, shirt.InstanceId);
    }

    [Fact]
    public void Selecting_a_skin_answers_at_once_and_remembers_the_sex()
    {
        using var world = new TestWorld();
        var database = Database();
        (bool, string)? answer = null;

        database.SelectSkin(Sex.Female, 1021, (success, message) => answer = (success, message));

        // No frame has run since the call, so the callback must have been invoked before
        // SelectSkin returned.
        Assert.Equal((true, ""), answer);
        Assert.Equal(Sex.Female, database.lastChangedSex);
        Assert.Equal(1021, database.GetSelectedBodyItem(Sex.Female, Part.LowerBody)!.ID);
        // The overload without a sex reads the last changed one, here Female.
        Assert.Equal(database.GetSelectedBodyData(Sex.Female).characterData, database.GetSelectedBodyData().characterData);
    }

    /// <summary>
    /// Only 0 gives the male model; 7 shows that an index beyond the two sets is treated as female
    /// and not rejected.
    /// </summary>
    [Theory]
    [InlineData(0, PreloaderManager.PreloadGameObjectType.Male)]
    [InlineData(1, PreloaderManager.PreloadGameObjectType.Female)]
    [InlineData(7, PreloaderManager.PreloadGameObjectType.Female)]
    public void The_base_model_type_follows_the_index(int index, PreloaderManager.PreloadGameObjectType expected)
    {
        using var world = new TestWorld();
        Assert.Equal(expected, Database().GetBaseGameObjectType(index));
    }

    [Fact]
    public void A_random_part_is_left_bare_about_sixteen_times_in_fifty_unless_forced()
    {
        using var world = new TestWorld(seed: 3);
        var database = Database();
        const int Draws = 5000;

        var bare = Enumerable.Range(0, Draws).Count(_ => database.GetRandomBodyItem(Sex.Male, Part.Face, force: false) is null);
        var forced = Enumerable.Range(0, 200).Select(_ => database.GetRandomBodyItem(Sex.Male, Part.Face, force: true)).ToList();

        // Sixteen in fifty is 0.32. Over 5000 draws the standard deviation is about 0.007, so 0.03
        // either way is wide enough for chance and still notices a changed ratio.
        Assert.InRange(bare / (float)Draws, 0.29f, 0.35f);
        Assert.All(forced, Assert.NotNull);
        // Both male Face pieces have to turn up, so a forced draw cannot be returning a fixed one.
        Assert.Equal(2, forced.Distinct().Count());
    }

    [Fact]
    public void A_piece_is_flagged_once()
    {
        using var world = new TestWorld();
        var database = Database();

        database.FlagRecord(Sex.Male, 1003);
        // The same id under the other sex still counts as a duplicate: it is logged and not added
        // again.
        database.FlagRecord(Sex.Female, 1003);

        Assert.Equal([1003], database.allBodyItemsRecord!.Select(item => item.ID));
        Assert.Contains(world.Entries, entry => entry.Message == "Record already added");
    }
}
