/*
 * Covers weapon parts from the option list a weapon carries to the views and exports built for
 * them. WeaponPartComponent holds the options of one kind and refers to the choice by name, so the
 * tests add, choose, unlock, save and load by name. The weapon record is checked through its
 * conversions to and from catalog, save and title records. The holder manager is checked through
 * lookups by kind and name, then by loading title data and exporting it to a temporary file.
 * Filled and Manager build the starting data.
 */
namespace Kelvarin.Game.Tests.OlderSet;

public sealed class WeaponPartDataTests
{
    /// <summary>
    /// Matching is case-sensitive, and even "None", a real kind, falls through to Muzzle.
    /// </summary>
    [Theory]
    [InlineData("Camo", WeaponPartType.Camo)]
    [InlineData("Sight", WeaponPartType.Sight)]
    [InlineData("Grip", WeaponPartType.Grip)]
    [InlineData("Muzzle", WeaponPartType.Muzzle)]
    [InlineData("camo", WeaponPartType.Muzzle)]
    [InlineData("None", WeaponPartType.Muzzle)]
    public void Only_the_four_exact_kind_names_convert_and_anything_else_is_a_muzzle(string text, WeaponPartType kind) =>
        Assert.Equal(kind, WeaponPartTypeConvert.ConvertType(text));

    [Fact]
    public void Adding_new_options_walks_the_kinds_table_from_none_and_stops_at_its_end()
    {
        var muzzles = new WeaponPartComponent { partType = WeaponPartType.Muzzle };
        List<string[]> steps = [];
        // Four calls against a table of three names: the last must add nothing.
        for (var i = 0; i < 4; i++)
        {
            muzzles.AddNew();
            // The names are copied after each call, because the same list keeps growing.
            steps.Add([.. muzzles.weaponParts.Select(part => part.Name)]);
        }

        Assert.Equal([["None"], ["None", "Compensator"], ["None", "Compensator", "Supressor"], ["None", "Compensator", "Supressor"]], steps);
        Assert.True(muzzles.weaponParts[0].Unlocked);
        Assert.False(muzzles.showAddNew());
        // The kind None has nothing to offer, so a loop on showAddNew ends at once for it.
        Assert.False(new WeaponPartComponent { partType = WeaponPartType.None }.showAddNew());
    }

    [Fact]
    public void None_goes_to_the_front_of_a_list_without_it_and_becomes_the_choice()
    {
        var sights = new WeaponPartComponent { partType = WeaponPartType.Sight, selectedPartName = "Acog" };
        sights.weaponParts.Add(PartView.Named<WeaponPart>(WeaponPartType.Sight, "Acog"));
        Assert.True(sights.showAddNone());

        sights.AddNone();
        // The second call must neither insert another None nor disturb the order.
        sights.AddNone();

        Assert.Equal(["None", "Acog"], sights.weaponParts.Select(part => part.Name));
        Assert.Equal("None", sights.selectedPartName);
        Assert.Equal(("None", "None", "None", "None"), (sights.weaponParts[0].camoName, sights.weaponParts[0].muzzleName,
            sights.weaponParts[0].sightName, sights.weaponParts[0].gripName));
    }

    /// <summary>
    /// Only the first letter is capitalised and the search is case-sensitive: "ak47" becomes
    /// "Ak47", which no table name contains, so only None remains. "gold" becomes "Gold" and
    /// matches anywhere in a name, not just at its start.
    /// </summary>
    [Theory]
    [InlineData("ak47", "Ak47", new[] { "None" })]
    [InlineData("AK47", "AK47", new[] { "None", "AK47-Hash", "AK47-Silver", "AK47-Xmas", "AK47 Gold" })]
    [InlineData("gold", "Gold", new[] { "None", "ACR-Gold", "AK47 Gold", "AK74U-Gold", "DESERT-Gold", "G36C-Gold", "GLOCK-Gold", "KRISS-Gold", "UZI-Gold", "M4-Gold" })]
    public void Custom_camouflage_takes_every_table_name_containing_the_capitalised_start(string start, string kept, string[] names)
    {
        var camos = new WeaponPartComponent { partType = WeaponPartType.Camo, camoStart = start };

        camos.AddCustomCamo();
        // Repeating the call must not add the same names twice.
        camos.AddCustomCamo();

        Assert.Equal(kept, camos.camoStart);
        Assert.Equal(names, camos.weaponParts.Select(part => part.Name));
    }

    [Fact]
    public void Choosing_ownership_and_saving_follow_the_options_by_name()
    {
        using var world = new TestWorld();
        var sights = Filled(WeaponPartType.Sight);
        Assert.Equal(4, sights.GetWeaponPart("Acog")!.GetNameIndex());
        Assert.False(sights.SelectPart("Scope of nowhere"));
        Assert.Equal("None", sights.selectedPartName);
        Assert.False(sights.isUnlocked("Scope of nowhere"));
        Assert.False(sights.Unlock("Scope of nowhere"));
        // The three failed calls with the unknown name leave exactly one warning between them.
        Assert.Single(world.Entries, entry => entry.Level == LogLevel.Warning);

        Assert.True(sights.Unlock("Kobra"));
        Assert.True(sights.SelectPart("Kobra"));
        Assert.Equal(1, sights.getSelectedPartIndex());
        // Kobra stands at index 1 of the table, so only the second option is marked as selected.
        Assert.Equal([false, true, false, false, false, false], sights.ToPartOption().Select(option => option.Selected));
        var saved = sights.ToSaveData();
        // The exact text is compared because field names and order are part of the saved form.
        // Ownership is written as 1 or 0 and the kind as its number.
        Assert.Equal(
            """{"pT":2,"selectedPartName":"Kobra","wP":[{"partName":"None","unlocked":1},{"partName":"Kobra","unlocked":1},{"partName":"Red Dot Sight","unlocked":0},{"partName":"Holographic Sight","unlocked":0},{"partName":"Acog","unlocked":0},{"partName":"Amr","unlocked":0}]}""",
            Json.Write(saved));

        sights.ClearData();
        Assert.Equal("None", sights.selectedPartName);
        // Clearing leaves None owned, so there is still an option that can be chosen.
        Assert.Equal([true, false, false, false, false, false], sights.weaponParts.Select(part => part.Unlocked));

        // With the None record gone, Kobra moves to the front of the saved list. Matching by
        // position would unlock None; matching by name unlocks Kobra and leaves None as it was,
        // locked just below.
        saved.wP.RemoveAt(0);
        sights.weaponParts[0].Unlocked = false;
        sights.LoadPartData(saved);
        Assert.Equal("Kobra", sights.selectedPartName);
        Assert.Equal([false, true, false, false, false, false], sights.weaponParts.Select(part => part.Unlocked));
    }

    [Fact]
    public void A_lost_choice_falls_back_to_none_and_then_to_a_new_none()
    {
        using var world = new TestWorld();
        var grips = Filled(WeaponPartType.Grip);
        grips.selectedPartName = "Stock";
        Assert.Equal("None", grips.GetSelectedPart().Name);
        // The fallback only returns None; the stored name is not rewritten while a None option
        // exists.
        Assert.Equal("Stock", grips.selectedPartName);

        // Filled puts None at index 0, so this takes away the fallback itself. The next call has
        // to create a None of the component's own kind and also store it as the choice.
        grips.weaponParts.RemoveAt(0);
        var made = grips.GetSelectedPart();

        Assert.Equal(("None", WeaponPartType.Grip, "None"), (made.Name, made.partType, grips.selectedPartName));
        Assert.Equal(2, world.Entries.Count(entry => entry.Level == LogLevel.Error));
    }

    [Fact]
    public void A_weapon_record_takes_a_catalog_record_in_rounds_a_minute_and_converts_to_its_save_and_title_records()
    {
        var weapon = new Weapon { WeaponName = "ACR", weaponName = "The ACR", cost = 900, requiredUserLevel = 4 };
        Assert.False(weapon.unlocked);
        Assert.True(weapon.getIconButtonData() is { locked: true, text: "The ACR" });

        weapon.SetCatalogData(new WeaponCatalogData { enabled = 2, fireRate = 600f, weaponDamage = 31, capacity = 25, kickAmount = 99f });
        // Only 1 means enabled, so 2 reads as false. The required level drops from 4 to 1 although
        // the record sets none itself.
        Assert.Equal((false, 1, 31, 25), (weapon.enabled, weapon.requiredUserLevel, weapon.gunData.weaponDamage, weapon.gunData.capacity));
        // 600 rounds a minute become 60 / 600 = 0.1 seconds between shots.
        Assert.Equal(0.1f, weapon.gunData.fireRate, 5);

        weapon.SetCatalogData(new WeaponCatalogData { enabled = 1 });
        weapon.instanceID = "owned";
        weapon.weaponXP = 3000;
        Assert.True(weapon.enabled);
        Assert.Equal(3, weapon.Level);
        Assert.True(weapon.ToSaveData() is { weaponID: "ACR", unlocked: true, weaponXP: 3000 });
        // The cost of 900 set on the weapon survives both catalog records, and the title record
        // takes its name from WeaponName, not from the display name.
        Assert.True(weapon.GetTitleData() is { ID: 0, weaponName: "ACR", enabled: 1, weaponCost: 900, requiredUserLevel: 1 });
        Assert.Empty(new WeaponList().ToWeaponLocalList().localWeaponID);
        Assert.Equal(200, new WeaponNetworkData().selectedSight);
    }

    [Fact]
    public void Holders_find_views_by_their_first_name_and_the_manager_answers_only_for_the_kinds_that_have_such_a_thing()
    {
        using var world = new TestWorld();
        var rail = new Template("Rail", _ => { });
        var manager = Manager(rail);
        world.Step();

        Assert.Same(rail, manager.GetPartGameObject(WeaponPartType.Sight, "Kobra"));
        // Two views are called Kobra, at 300 and 500; the first one answers.
        Assert.Equal(300, manager.GetPartWeaponViewPart(WeaponPartType.Sight, "Kobra")!.Cost);
        Assert.Null(manager.GetPartMaterial(WeaponPartType.Muzzle, "Compensator"));
        // Ink does carry a stat and a model, since View fills in each field. The null here and for
        // its model below therefore comes from the kind, not from missing data.
        Assert.Null(manager.GetPartStats(WeaponPartType.Camo, "Ink"));
        // A sight that no holder knows gets a neutral stat instead of null, so applying it changes
        // nothing.
        Assert.True(manager.GetPartStats(WeaponPartType.Sight, "Amr") is { statsToUpdate: WeaponStatList.None, statsUpdate: StatsUpdate.Add, value: 0f });
        Assert.Equal(WeaponStatList.Accuracy, manager.GetWeaponStat(WeaponPartType.Sight, "Kobra")!.statsToUpdate);
        Assert.NotNull(manager.GetPartMaterial(WeaponPartType.Camo, "Ink"));
        Assert.Null(manager.GetPartGameObject(WeaponPartType.Camo, "Ink"));
        Assert.Null(manager.GetPart(WeaponPartType.None, "Kobra"));

        manager.LoadWeaponPartTitleData(new WeaponPartTitleData
        {
            sightHolder = new() { weaponViewParts = [new() { Name = "Kobra", Cost = 5, WeaponLevel = 2 }, new() { Name = "Kobra", Cost = 7, WeaponLevel = 3 }] },
        });
        // Records are matched by name, so both views end up with the later record's 7 and 3, not
        // one record each.
        Assert.Equal([(7, 3), (7, 3)], manager.sightHolder.weaponViewParts.Select(view => (view.Cost, view.WeaponLevel)));
        Assert.Equal(
            """{"camoHolder":{"weaponViewParts":[{"Name":"Ink","WeaponLevel":0,"Cost":0}]},"muzzleHolder":{"weaponViewParts":[]},"sightHolder":{"weaponViewParts":[{"Name":"Kobra","WeaponLevel":3,"Cost":7},{"Name":"Kobra","WeaponLevel":3,"Cost":7}]},"gripHolder":{"weaponViewParts":[]}}""",
            WriteExport(manager));
    }

    private static string WriteExport(WeaponPartViewHolderManager manager)
    {
        var path = Path.Combine(Path.GetTempPath(), $"weapon-parts-{Guid.NewGuid():N}.json");
        // The path already holds text, so an export that appended would leave this in front and
        // fail the comparison.
        File.WriteAllText(path, "something much longer that the export must replace entirely");
        manager.partTitleDataPath = path;
        try
        {
            manager.CreatePartTitleData();
            var bytes = File.ReadAllBytes(path);
            // 0xEF starts a UTF-8 byte order mark. ReadAllText drops such a mark silently, so it
            // has to be looked for in the raw bytes.
            Assert.NotEqual(0xEF, bytes[0]);
            return File.ReadAllText(path);
        }
        finally
        {
            // Runs after the text has been read, and also when the export or a check throws, so no
            // file is left behind.
            File.Delete(path);
        }
    }

    private static WeaponPartViewHolderManager Manager(Template rail)
    {
        var root = new SceneObject("Parts");
        WeaponPartViewHolder Holder(WeaponPartType kind, params WeaponViewPart[] views) =>
            root.AddChild(kind.ToString()).Add(new WeaponPartViewHolder { weaponPartType = kind, weaponViewParts = [.. views] });

        // Fills in model, material and stat for each kind alike, so that tests can tell a refusal
        // by kind from an absent value. The stat's value repeats the cost.
        WeaponViewPart View(WeaponPartType kind, string name, int cost) => new()
        {
            partType = kind,
            partView = PartView.Named<PartView>(kind, name),
            gameObject = rail,
            material = new Material(name),
            Cost = cost,
            statsUpdater = new WeaponStat { statsToUpdate = WeaponStatList.Accuracy, value = cost },
        };

        return root.Add(new WeaponPartViewHolderManager
        {
            camoHolder = Holder(WeaponPartType.Camo, View(WeaponPartType.Camo, "Ink", 0)),
            muzzleHolder = Holder(WeaponPartType.Muzzle),
            sightHolder = Holder(WeaponPartType.Sight, View(WeaponPartType.Sight, "Kobra", 300), View(WeaponPartType.Sight, "Kobra", 500)),
            gripHolder = Holder(WeaponPartType.Grip),
        });
    }

    private static WeaponPartComponent Filled(WeaponPartType kind)
    {
        var options = new WeaponPartComponent { partType = kind };
        // Ends because showAddNew turns false once the kind's table is used up; None is added
        // first and so sits at index 0.
        while (options.showAddNew())
            options.AddNew();

        return options;
    }
}
