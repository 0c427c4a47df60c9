/*
 * Checks the data behind selectable characters: how a set reads its rank, how a group of
 * variations is numbered and cleared, and how the view manager finds and completes its entries.
 * The sets are plain objects tested without a world, while the view manager is a component and
 * needs one. Order matters for variations, because lookups and save data use the numbers that
 * IndexFix hands out.
 */
using Kelvarin.Game.OlderSet.Clothing;
using Tag = Kelvarin.Game.OlderSet.Clothing.CharacterSet.CharacterTag;

namespace Kelvarin.Game.Tests.OlderSet;

public sealed class CharacterSetTests
{
    [Theory]
    [InlineData("1", Tag.Rank1)]
    [InlineData("2", Tag.Rank2)]
    [InlineData("3", Tag.Rank3)]
    [InlineData("", Tag.Rank1)]
    [InlineData("4", Tag.Rank1)]
    public void A_tag_reads_its_rank(string tag, Tag expected)
    {
        // Starting from Rank3 shows that an empty or unknown tag really writes Rank1 and does not
        // just leave the old value.
        var set = new CharacterSet { characterTag = Tag.Rank3 };
        set.SetTag(tag);
        Assert.Equal(expected, set.characterTag);
    }

    [Fact]
    public void Variations_are_renumbered_in_order_and_cleared_of_ownership_only()
    {
        var sets = new CharacterSetVariation
        {
            baseSetName = "Scout",
            variations =
            [
                new() { ID = "a", variation = 5, unlocked = true, instanceID = "x", characterPoint = 4, cost = 800, Name = "A", enabled = true, characterTag = Tag.Rank2 },
                new() { ID = "b", variation = 5 },
                new() { ID = "c", variation = 9 },
            ],
        };

        // The numbers 5, 5, 9 become 1, 2, 3 by list position, which removes the duplicate.
        sets.IndexFix();
        sets.ClearData();

        Assert.Equal([1, 2, 3], sets.variations.Select(set => set.variation));
        // The lookup goes by variation number, counted from 1, so number 2 is the entry at index 1
        // and number 4 does not exist.
        Assert.Same(sets.variations[1], sets.getCharacterSet(2));
        Assert.False(sets.HasCharacterSet(4));
        var first = sets.variations[0];
        Assert.Equal((false, "", 0), (first.unlocked, first.instanceID, first.characterPoint));
        Assert.Equal((800, "A", true, Tag.Rank2), (first.cost, first.Name, first.enabled, first.characterTag));
        Assert.Equal(CharacterSet.TitleCost, first.getTitleData().cost);
        Assert.Equal(["Scout", "1,2,3"], [sets.GetTitleData().baseSetName, string.Join(",", sets.GetUserSaveData().variationsSaveData.Select(data => data.variation))]);
    }

    [Fact]
    public void The_view_manager_indexes_every_variation_and_pulls_in_missing_ones()
    {
        using var world = new TestWorld();
        var portrait = new Sprite(new Texture("Portrait", 1, 1));
        var manager = new SceneObject("Views").Add(new CharacterViewManager
        {
            allCharacters = [new() { baseSetName = "Scout", variations = [new() { ID = "s1", iconImage_s = portrait }, new() { ID = "s2" }] }],
            pullSource = [new() { baseSetName = "Scout", variations = [new() { ID = "s2" }, new() { ID = "s3" }] }, new() { baseSetName = "Medic", variations = [new() { ID = "m1" }] }],
        });

        // The sprite is found right after the component is added, without a step or any other call
        // first.
        Assert.Same(portrait, manager.GetCharacterSprite("s1"));
        Assert.Null(manager.GetSet("m1"));
        manager.Pull();

        // Scout already has s2, so only s3 is appended, and the unknown Medic is added as a whole
        // group.
        Assert.Equal(["s1", "s2", "s3"], manager.allCharacters[0].variations.Select(view => view.ID));
        Assert.Equal(["Medic", "m1"], [manager.allCharacters[1].baseSetName, manager.allCharacters[1].variations[0].ID]);
        // The flat list still holds just the two views indexed at the start; pulling extends the
        // groups and not this list.
        Assert.Equal(["s1", "s2"], manager.allCharacterSetModels.Select(view => view.ID));
    }
}
