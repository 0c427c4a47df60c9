/*
 * Drives the agents page of the main menu as a player would, by clicking widgets and reading the
 * visible texts. The constructor registers an account before it builds the scene, then opens the
 * Agents tab, so tests start on the list. They cover the pooling of cells, the action offered for
 * an agent, and purchases that lack pieces, succeed or are refused by the server.
 */
using Kelvarin.Content.Scenes;
using Kelvarin.Content.Tests.Accounts;

namespace Kelvarin.Content.Tests.Layouts;

public sealed class AgentPageTests : AccountRig
{
    public AgentPageTests()
    {
        Register();
        world.Run(0.1f);
        Scene.Build(MainMenuScene.Definition.Build);
        Go("Tabs/Agents");
    }

    private static AgentListPanel Panel => Scene.FindAll<AgentListPanel>().Single();

    private static List<string> Texts => WidgetFinder.VisibleTexts();

    [Fact]
    public void Cells_are_pooled_at_the_first_opening_only_and_each_agent_shows_the_action_that_fits_it()
    {
        // Fifteen cells are made, but only as many as there are agents are active. The same count
        // after coming back shows that opening the page again adds none.
        Assert.Equal((15, GameTables.Agents.Count), Cells());
        Assert.Contains("Equipped", Texts);
        Assert.DoesNotContain("Unlock", Texts);

        Go("Vesper");
        Assert.Equal(("Unlock", "260"), (Texts.Find(text => text == "Unlock"), Panel.costText.Text));
        Go("Tabs/Home");
        Go("Tabs/Agents");
        Assert.Equal((15, GameTables.Agents.Count), Cells());
    }

    [Fact]
    public void Too_few_pieces_lead_to_the_store_and_a_purchase_leaves_the_pieces_as_the_server_has_them()
    {
        Go("Vesper");
        Go("Action/Unlock");
        // The visible texts are joined before the search, so the message need not be the whole of
        // one text.
        Assert.Contains("Not enough character piece to purchase Agent", string.Join(" ", Texts));
        Assert.DoesNotContain("Purchase character skin?", Texts);
        Go("Yes");
        Assert.IsType<IAPPage>(PageManager.Instance.currentPage);

        Go("Tabs/Agents");
        Go("Wren");
        var cash = Me.Cash;
        Go("Action/Unlock");
        Go("Yes");
        world.RunUntil(() => PageManager.Instance.currentPage is CharacterUnlockPage);
        // The pieces must match the server's balance after the purchase, while the cash stays as
        // it was before.
        Assert.Equal((OnServer().Inventory.Balances[VirtualCurrency.CP], cash), (Me.CP, Me.Cash));

        world.Run(3.2f);
        Go("Done");
        Assert.IsType<CharacterSelectionPage>(PageManager.Instance.currentPage);
    }

    [Fact]
    public void A_purchase_that_the_server_refuses_says_fail_false()
    {
        // The server's reply is replaced by an error before the purchase, so the confirmation
        // leads to the failure text.
        Answer("function", FunctionResult("""{"Error":3}"""));
        Go("Wren");
        Go("Action/Unlock");
        Go("Yes");

        Assert.Contains("Fail: False", Texts);
    }

    private static (int Made, int Shown) Cells()
    {
        var cells = Panel.listParent.Children.Select(child => child.SceneObject).ToList();
        return (cells.Count, cells.Count(cell => cell.IsActive));
    }

    private void Go(string widget)
    {
        // Time passes on both sides of the click, so that the page is settled when it is clicked
        // and again when the caller reads it.
        world.Run(0.6f);
        world.Click(widget);
        world.Run(0.6f);
    }
}
