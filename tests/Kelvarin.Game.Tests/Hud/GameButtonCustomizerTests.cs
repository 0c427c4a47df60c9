/*
 * Checks the editor that lets a player move and scale touch controls, together with the rig that
 * shows them and the selector of control schemes. Build makes one editor widget and one rig
 * control for each of four elements, listens for announced layouts and steps once so that
 * everything starts. The tests then scale, drag or switch schemes, and read the widgets, the
 * layout list and the saved settings. A stored scheme must be in the settings before Build,
 * because it is read at start.
 */
using static Kelvarin.Game.Hud.ControlRigController;

namespace Kelvarin.Game.Tests.Hud;

public sealed class GameButtonCustomizerTests
{
    /// <summary>
    /// The order matters: an element's index times ten is its default X, so the layout reads 0, 10,
    /// 20, 30.
    /// </summary>
    private static readonly RigElement[] Elements =
        [RigElement.JumpButton, RigElement.JoyStick, RigElement.SecondFireZone, RigElement.SecondFreeFireZone];

    /// <summary>An editor with a widget per element inside a 1000 x 600 area, and a rig with a control per element.</summary>
    private static (GameButtonCustomizer Editor, ControlRigController Rig, List<List<RigElementData>> Announced) Build(
        TestWorld world, List<RigElementHudChangeEvent>? schemeC = null)
    {
        GameButtonCustomizer? editor = null;
        ControlRigController? rig = null;
        // The callback has run by the time Scene.Build returns, since the editor and the rig are
        // used right after it.
        Scene.Build(() =>
        {
            var canvas = new SceneObject("Canvas");
            canvas.Add<Widget>();
            canvas.Add<Canvas>();
            var area = canvas.AddChild("Area").Add<Widget>();
            area.Size = new Vector2(1000f, 600f);
            var panel = canvas.AddChild("Panel");
            panel.Add<Widget>();
            List<UICustomizerComponent> widgets = [];
            List<RigButtonElement> controls = [];
            foreach (var element in Elements)
            {
                // A 100-unit widget in the 1000 by 600 area can have its centre at most 450 from
                // the middle sideways and 250 up or down.
                var widget = area.SceneObject.AddChild(element.ToString()).Add<Widget>();
                widget.Size = new Vector2(100f, 100f);
                widgets.Add(widget.SceneObject.Add(new UICustomizerComponent
                {
                    rigElement = element,
                    usesScale = element != RigElement.JoyStick,
                    parentRectTransform = area,
                }));
                var control = panel.AddChild(element.ToString());
                control.Add<Widget>();
                controls.Add(new RigButtonElement { rigElement = element, gameObject = control });
            }

            var track = canvas.AddChild("Slider");
            track.Add<Widget>();
            // The range starts at zero, so the slider can ask for less than the smallest size a
            // control may take.
            var slider = track.Add(new Slider { Min = 0f, Max = 2f });
            var selector = canvas.AddChild("Tabs").Add(new ChoiceSelector());
            canvas.Add(new HudTypeCustomizer { choiceSelector = selector, shouldSave = true });
            editor = canvas.Add(new GameButtonCustomizer
            {
                scaleSlider = slider,
                allUICustomizer = widgets,
                defaultUIPosition =
                [
                    .. Elements.Select((element, i) =>
                        new RigElementData { rigElement = element, X = i * 10f, usesScale = element != RigElement.JoyStick }),
                ],
                Hud_C_ChangeEvent = schemeC ?? [],
            });
            rig = canvas.Add(new ControlRigController { cfPanel = panel, allRigElements = controls });
        });

        List<List<RigElementData>> announced = [];
        // Subscribed before the first step, in which the starting layout is announced. Each list
        // is copied, so later edits to the editor's own list leave the record alone.
        editor!.onSavePosition.Add(layout => announced.Add([.. layout]));
        world.Step();
        return (editor, rig!, announced);
    }

    [Fact]
    public void Without_a_stored_layout_the_defaults_are_copied_and_announced()
    {
        using var world = new TestWorld();
        var (editor, _, announced) = Build(world);

        Assert.Equal([0f, 10f, 20f, 30f], editor.rigElementDataList.Select(entry => entry.X));
        // The entries must be new objects, or moving a control would change the defaults as well.
        Assert.NotSame(editor.defaultUIPosition[0], editor.rigElementDataList[0]);
        Assert.Equal([0f, 10f, 20f, 30f], announced[0].Select(entry => entry.X));
        // Starting from the defaults announces a layout but saves nothing.
        Assert.False(Settings.Has(GameButtonCustomizer.SaveKey));
    }

    [Fact]
    public void The_slider_scales_the_selected_control_which_never_shrinks_below_half()
    {
        using var world = new TestWorld();
        var (editor, _, _) = Build(world);
        var jump = editor.GetUIComponent(RigElement.JumpButton)!;

        editor.SetActiveUI(RigElement.JumpButton);
        Assert.True(editor.scaleSlider!.SceneObject.IsActiveSelf);
        editor.scaleSlider.Value = 0.3f;

        // The floor applies only to what is drawn: the widget stays at 0.5 while the layout and
        // the settings keep the slider's own 0.3.
        Assert.Equal((0.5f, 0.3f), (jump.Transform.LocalScale.X, editor.selectedElement!.scale));
        Assert.Contains("\"scale\":0.3", Settings.GetString(GameButtonCustomizer.SaveKey), StringComparison.Ordinal);

        // A control that takes no scale hides the slider, and a drag stores that it takes none.
        editor.SetActiveUI(RigElement.JoyStick);
        Assert.False(editor.scaleSlider.SceneObject.IsActiveSelf);
        editor.SetUI(RigElement.JoyStick, new Vector2(5f, 6f), usesScale: false);
        Assert.Contains(editor.rigElementDataList, entry => entry is { rigElement: RigElement.JoyStick, usesScale: false, X: 5f, Y: 6f });
    }

    [Fact]
    public void A_widget_dragged_past_its_area_stops_at_the_edge()
    {
        using var world = new TestWorld();
        var (editor, _, _) = Build(world);
        var jump = editor.GetUIComponent(RigElement.JumpButton)!;

        // Far more than the area in both directions, so each axis has to stop on its own.
        jump.OnDrag(new PointerEvent(default, new Vector2(5000f, -5000f), 0, false, null));

        // Half the area less half the widget: 500 - 50 = 450, and 300 - 50 = 250 downward.
        Assert.Equal(new Vector2(450f, -250f), jump.Transform.LocalPosition.AsVector2());
    }

    [Fact]
    public void A_scheme_with_the_free_fire_zone_shows_both_zones_only_once_second_fire_is_on()
    {
        using var world = new TestWorld();
        // Value 2 selects the third scheme, the one whose changes are passed to Build.
        Settings.SetInt("_HudType", 2);
        var (editor, rig, _) = Build(world, [new RigElementHudChangeEvent { rigElement = RigElement.SecondFreeFireZone, isEnabled = true }]);
        // An element counts as shown only when the rig's control and the editor's widget are both
        // active, so the two cannot drift apart unnoticed.
        bool Shown(RigElement element) => rig.getUIElement(element)!.IsActiveSelf && editor.GetUIComponent(element)!.SceneObject.IsActiveSelf;

        // The stored scheme shows at once on its selector, but applies only a second later.
        Assert.Equal(2, HudTypeCustomizer.Instance.currentHudType);
        Assert.False(editor.usesSecondFreeFireButton);
        world.Run(1.1f);
        Assert.True(editor.usesSecondFreeFireButton);
        // Neither zone may show: the scheme only permits the free-fire zone, and second fire is
        // still off.
        Assert.False(Shown(RigElement.SecondFireZone) || Shown(RigElement.SecondFreeFireZone));

        editor.useSecondFire = true;
        // Applies the flag set on the line before rather than flipping it; a flip would save false
        // and hide both zones.
        editor.ToggleSecondFire();
        Assert.True(Shown(RigElement.SecondFireZone) && Shown(RigElement.SecondFreeFireZone));
        Assert.Contains("\"enableSecondFire\":true", Settings.GetString(GameButtonCustomizer.SaveKey), StringComparison.Ordinal);
    }
}
