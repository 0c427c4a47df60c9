/*
 * Checks that purchases, equipment and saves survive the way to the account server and back, and
 * that item data from the server is applied to the weapons as expected. Most of the round trips
 * compare texts from Describe, taken before and after an action, while Done and Failed record in
 * outcomes how each callback ended. The abstract class holds the tests, and the two sealed classes
 * at the end run them once for each kind of database.
 */
using Kelvarin.Server.Tests.Storage;

namespace Kelvarin.Content.Tests.Accounts;

public abstract class LoadoutTests(DatabaseKind kind) : AccountRig(kind)
{
    private readonly List<string> outcomes = [];

    [Fact]
    public void What_is_bought_and_equipped_comes_back_and_nobody_else_inherits_it()
    {
        // Taken before anyone signs in; the guest further down must see exactly this state again.
        var fresh = Describe();
        Register();
        var starter = Describe();
        BuyOneOfEach();
        world.Step();
        Weapons.SelectWeapon("sleet", isPrimary: true);
        CharacterManager.Instance.SelectCharacterSkin("Wren");
        Rifle.SetWeaponSkin("ACR_Dune");
        Rifle.SetAttachment(["Post_Grip"]);
        WeaponSkinManager.Instance.SelectWeaponSkin("ACR_Dune", "ACR", Done, Failed);
        WeaponAttachmentManager.Instance.SelectWeaponAttachment(Rifle.GetAllAttachmentsString(), "ACR", Done, Failed);
        Me.UpdatePlayerStatistics((_, _, _) => Done(), _ => { });
        world.Run(1f);

        // Four purchases, the skin, the attachments and the statistics make seven callbacks. The
        // weapon and character selections take none, so only the comparison after the next log-in
        // shows that they were saved.
        Assert.Equal(Enumerable.Repeat("done", 7), outcomes);
        var equipped = Describe();
        Assert.Contains("Sleet Wren ACR_Dune Post_Grip", equipped);

        // The guest in between overwrites what the client holds, so Alice's state can only match
        // again if it is loaded from the server. Bobby then has to match the state that Alice had
        // before she bought anything.
        LogOut();
        PlayAsGuest();
        Assert.Equal(fresh, Describe());
        LogOut();
        LogIn();
        Assert.Equal(equipped, Describe());
        LogOut();
        Register("Bobby");
        Assert.Equal(starter, Describe());
    }

    /// <summary>
    /// A missing result, text that is not JSON and a result with Error 0 but no Balance all fail
    /// with code 0. An error that the server names keeps its own code, here 3, even though a
    /// Balance comes with it.
    /// </summary>
    [Theory]
    [InlineData(null, "0")]
    [InlineData("not json", "0")]
    [InlineData("""{"Error":0}""", "0")]
    [InlineData("""{"Error":3,"Balance":1}""", "3")]
    public void A_purchase_that_fails_says_so_and_changes_nothing(string? result, string code)
    {
        Register();
        var before = Describe();
        Answer("function", FunctionResult(result));

        BuyOneOfEach();
        world.Step();

        Assert.Equal(Enumerable.Repeat(code, 4), outcomes);
        Assert.Equal(before, Describe());
    }

    [Fact]
    public void Saves_are_batched_and_one_made_while_another_is_under_way_is_not_lost()
    {
        Register();
        var sent = new List<string>();
        Line.Latency = 0.2f;
        // Set after Register, so that the calls of the sign-in are not counted. Returning null
        // only watches the requests and replaces no reply.
        Line.Intercept = request =>
        {
            sent.Add(request.Operation);
            return null;
        };

        Weapons.SelectWeapon("Sleet", isPrimary: true);
        Weapons.SelectWeapon("Verdict", isPrimary: false);
        world.Run(0.6f);
        Weapons.SelectWeapon("Doorman", isPrimary: true);
        world.Run(2f);

        // Three selections make two requests: the first two share one, and the third, made 0.6
        // seconds later, gets its own. The log-in below then reads back the newest primary weapon
        // together with the secondary one from the first request.
        Assert.Equal(2, sent.Count);
        LogIn();
        Assert.Equal(("Doorman", "Verdict"), (Weapons.GetUserSaveData(true), Weapons.GetUserSaveData(false)));
    }

    /// <summary>
    /// Lists that name nothing keep the laser selected beforehand. With three names, Post_Grip is
    /// dropped although it comes first, because the weapon's order decides. A name in the wrong
    /// case matches nothing, yet it still clears the selection.
    /// </summary>
    [Theory]
    [InlineData("None", "Thread_Laser")]
    [InlineData(",", "Thread_Laser")]
    [InlineData("Post_Grip,,Firefly_Dot", "Firefly_Dot,Post_Grip")]
    [InlineData("Post_Grip,Hush_Suppressor,Firefly_Dot", "Firefly_Dot,Hush_Suppressor")]
    [InlineData("post_grip", "None")]
    public void An_inventorys_attachment_list_selects_two_at_most_in_the_weapons_order(string list, string selected)
    {
        Rifle.SetAttachment(["Thread_Laser"]);

        // The other two values are the same in each row: 1000 XP must give level 2, and a kill
        // count that is not a number must become 0.
        Rifle.LoadCustomData(new Dictionary<string, string> { ["AttachmentList"] = list, ["XP"] = "1000", ["KILLS"] = "many" });

        Assert.Equal((selected, 2, 0), (Rifle.GetAllAttachmentsString(), Rifle.Level, Rifle.weaponStats.kills));
    }

    [Fact]
    public void A_catalog_item_replaces_the_stats_it_can_and_keeps_prices_that_it_lacks()
    {
        var prices = new Dictionary<string, uint> { ["CA"] = 7 };
        Weapons.AddCatalogWeapon(new("acr", "", "", "", "broken", prices));
        // The id matches in another case and the price becomes 7, while the unreadable stats leave
        // the capacity at 30.
        Assert.Equal((30, 7, 1), (Rifle.gunData.capacity, Rifle.cost, Rifle.requiredUserLevel));

        Weapons.AddCatalogWeapon(new("acr", "", "", "", """{"weaponDamage":5}""", prices));
        // Readable stats replace the whole set: the capacity, which the JSON does not name, goes
        // from 30 to 50 instead of keeping its earlier value.
        Assert.Equal((5, 50), (Rifle.gunData.weaponDamage, Rifle.gunData.capacity));
    }

    /// <summary>
    /// Joins the facts with spaces in a fixed order. The first test looks for the first four as one
    /// run of text, so a new fact belongs after them.
    /// </summary>
    private static string Describe()
    {
        var agents = CharacterManager.Instance;
        object[] facts =
        [
            Weapons.GetUserSaveData(true), agents.getSelectedCharacterSkin().itemId,
            Rifle.getSelectedSkin(), Rifle.GetAllAttachmentsString(),
            Weapons.primaryWeapons.weapons.Count(weapon => weapon.isUnlocked),
            agents.allCharacterSkin.Count(agent => agent.unlocked),
            Rifle.weaponSkin.Count(skin => skin.unlocked), Rifle.weaponAttachments.Count(attachment => attachment.unlocked),
            Me.Cash, Me.Gold, Me.CP, Me.XP, .. Me.matchCrates,
        ];
        return string.Join(' ', facts);
    }

    private void BuyOneOfEach()
    {
        Weapons.UnlockWeapon("Sleet", Done, Failed, VirtualCurrency.Cash);
        Weapons.BuyWeaponAddon("Post_Grip", "ACR", Done, Failed, CatalogClass.WEAPON_ATTACHMENT, VirtualCurrency.Cash);
        WeaponSkinManager.Instance.UnlockWeaponSkin("ACR_Dune", "ACR", Done, Failed, VirtualCurrency.Gold);
        CharacterManager.Instance.UnlockCharacter("Wren", Done, Failed, VirtualCurrency.CP);
    }

    private void Done() => outcomes.Add("done");

    /// <summary>
    /// Generic because the failure callbacks pass details of different types; only the code is
    /// recorded.
    /// </summary>
    private void Failed<T>(int code, T detail) => outcomes.Add($"{code}");
}

public sealed class LoadoutTestsOnSqlite() : LoadoutTests(DatabaseKind.Sqlite);

public sealed class LoadoutTestsOnPostgres() : LoadoutTests(DatabaseKind.Postgres);
