using HudType = Kelvarin.Game.Character.PlayerInput.HudType;

namespace Kelvarin.Game.Tests.Character;

public sealed class PlayerInputTests
{
    /// <summary>Runs one frame per step, holding the buttons named in it ("1" for "Fire1"), and notes the intents.</summary>
    private static List<string> Play(HudType scheme, string[] steps, bool isAiming = false, bool isFiring = false)
    {
        using var world = new TestWorld();

        // Past the tap window of a tap at time 0, which is what scheme B remembers at first.
        world.Run(1f);
        var body = new SceneObject("Body");
        var hands = body.Add<HeldButtons>();
        var input = body.Add(new PlayerInput { currentHudType = scheme, fireDuration = 3, isAiming = isAiming, isFiring = isFiring });
        List<string> seen = [];
        foreach (var step in steps)
        {
            hands.held = [.. step.Where(char.IsDigit).Select(digit => "Fire" + digit)];
            world.Step();
            seen.Add(string.Concat(
                input.fireInput ? "F" : "", input.freeFireInput ? "f" : "", input.aimInput ? "A" : "", input.wantsToFireInput ? "w" : ""));
        }

        return seen;
    }

    private static string[] Hold(string buttons, int frames) => Enumerable.Repeat(buttons, frames).ToArray();

    [Fact]
    public void Scheme_A_fires_from_the_hip_after_the_hold_count_and_at_once_while_aiming()
    {
        Assert.Equal(["w", "w", "w", "Ffw", ""], Play(HudType.HUD_A, [.. Hold("1", 4), ""]));
        Assert.Equal(["Fw", "Fw"], Play(HudType.HUD_A, Hold("1", 2), isAiming: true));

        // Aim is asked for when "Fire2" is released, and "Fire3" means nothing.
        Assert.Equal(["", "A", "", ""], Play(HudType.HUD_A, ["2", "", "3", "3"]));
    }

    [Fact]
    public void Scheme_B_aims_on_press_and_fires_from_the_hip_after_a_tap()
    {
        Assert.Equal(["A", "", "", ""], Play(HudType.HUD_B, ["2", "2", "", ""]));

        // A plain hold fires aimed; a tap first makes the next firing hold free fire, for as long as it fires.
        Assert.Equal(["w", "w", "w", "Fw"], Play(HudType.HUD_B, Hold("1", 4)));
        Assert.Equal(["w", "", "w", "w", "w", "Ffw", "Ffw", ""], Play(HudType.HUD_B, ["1", "", .. Hold("1", 5), ""]));

        // "Fire3" fires as "Fire1" does; a tap while firing does not count; a press of "Fire2" blocks free fire in its frame.
        Assert.Equal(["w", "w", "w", "Fw"], Play(HudType.HUD_B, Hold("3", 4)));
        Assert.Equal(["Fw", "", "Fw", "Fw"], Play(HudType.HUD_B, ["1", "", "1", "1"], isAiming: true, isFiring: true));
        Assert.Equal(["w", "", "w", "w", "w", "FAw", "Ffw"], Play(HudType.HUD_B, ["1", "", "1", "1", "1", "12", "1"]));
    }

    [Fact]
    public void Scheme_B_free_fire_needs_the_press_within_the_tap_window()
    {
        var late = Play(HudType.HUD_B, ["1", .. Hold("", 40), .. Hold("1", 4)]);
        Assert.Equal("Fw", late[^1]);
    }

    [Fact]
    public void Scheme_C_aims_on_a_short_tap_and_fires_free_with_the_second_button()
    {
        // Twelve frames are 0.2 s, which still counts as a tap; thirteen do not.
        Assert.Equal("A", Play(HudType.HUD_C, [.. Hold("1", 12), ""])[^1]);
        Assert.Equal("", Play(HudType.HUD_C, [.. Hold("1", 13), ""])[^1]);

        Assert.Equal(["Ffw", "Ffw", ""], Play(HudType.HUD_C, ["2", "2", ""]));
        Assert.Equal(["Fw", "Fw"], Play(HudType.HUD_C, ["12", "12"]));
        Assert.Equal(["w", "w", "w", "Fw"], Play(HudType.HUD_C, Hold("1", 4)));
        Assert.Equal(["", ""], Play(HudType.HUD_C, ["3", "3"]));
    }

    [Fact]
    public void An_unknown_scheme_leaves_every_intent_alone()
    {
        Assert.Equal(["", ""], Play((HudType)5, ["12", "12"]));
    }

    [Fact]
    public void The_input_follows_the_chosen_scheme()
    {
        using var world = new TestWorld();
        var hud = new SceneObject("HUD");
        var selector = hud.AddChild("Tabs").Add(new ChoiceSelector());
        var customizer = hud.Add(new HudTypeCustomizer { choiceSelector = selector });
        var input = new SceneObject("Body").Add(new PlayerInput());
        input.InitializePlayerInput(input.SceneObject.Add<PlayerController>(), null);

        customizer.ChoiceSelector_onChoiceChange(2);

        Assert.Equal(HudType.HUD_C, input.currentHudType);
    }
}
