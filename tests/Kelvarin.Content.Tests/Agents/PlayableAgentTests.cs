/*
 * Loads the same agent in two ways and compares them: the template the menus ask for, and the body
 * a player controller initializes while a match's rules stand in the scene. Only the second may
 * carry a character model.
 */
using Kelvarin.Content.Scenes;

namespace Kelvarin.Content.Tests.Agents;

public sealed class PlayableAgentTests
{
    [Fact]
    public void A_match_loads_the_agents_playable_body_while_the_menus_keep_the_bare_rig()
    {
        using var world = new TestWorld();
        GameContent.Install();
        PersistentObject.Ensure();
        var agent = GameTables.Agents[1].ItemId;
        Template? shown = null;
        // Fetched before the rules exist, and instantiated only at the end, after the match has
        // loaded its own body.
        CharacterManager.Instance.GetCharacterSkinGameObject(agent, template => shown = template, async: false);
        var rules = new SceneObject("Rules");
        rules.Add<NetworkView>();
        rules.Add(new MatchInitializer { matchType = MatchInitializer.MatchType.Main });
        var controller = new SceneObject("Body").Add<PlayerController>();
        var loaded = false;

        controller.InitializeController(_isLocal: true, agent, initInventory: false, () => loaded = true);
        world.Step();

        Assert.True(loaded);
        Assert.Equal(agent, controller.characterModel?.Name);
        Assert.NotNull(controller.characterController);
        Assert.Null(shown!.Instantiate().Get<CharacterModel>());
        Assert.Contains(world.Entries, entry => entry.Message == "Initialized Controller");
    }
}
