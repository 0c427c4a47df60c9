/*
 * Queues a whole script of keys and text before one frame, whose first key opens a form, and
 * checks which field received what. The constructor builds a welcome column with a button on Enter
 * and a hidden form; the button's Open hides the one and shows the other within that frame. The
 * test then compares the text of both fields.
 */
using Kelvarin.Content.Layouts;

namespace Kelvarin.Content.Tests.Layouts;

/// <summary>A key opens a form whose first field takes the focus: what was typed after it in the same frame is kept.</summary>
public sealed class FormOpeningKeysTests : IDisposable
{
    private readonly TestWorld world = new();
    private TextField name = null!;
    private TextField secret = null!;

    public FormOpeningKeysTests()
    {
        Scene.Build(() =>
        {
            var canvas = new SceneObject("Canvas").AddCanvas();
            var welcome = canvas.Column("Welcome").At(Anchor.Left, 120f, 0f, 640f, 560f);
            var form = canvas.Column("Form").At(Anchor.Left, 120f, 0f, 640f, 560f).Hidden();
            form.Motion(x: -32f);
            name = form.TextField("Name", "Name").Tall(Theme.ControlHeight).With(field => field.TakesFocusWhenShown = true);
            secret = form.TextField("Secret", "Password", isMasked: true).Tall(Theme.ControlHeight);
            welcome.Button("Create account", Open, ButtonStyle.Accent).Tall(88f).OnKey(Key.Enter);

            void Open()
            {
                welcome.SceneObject.SetActive(false);
                form.SceneObject.SetActive(true);
                form.SceneObject.Get<OpenCloseMotion>()?.Open(force: true);
            }
        });
        world.Run(0.3f);
    }

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData("Enter|Ann", "Ann", "")]
    [InlineData("Enter|An|Tab|secret", "An", "secret")]
    public void Keys_typed_in_the_frame_that_opens_the_form_reach_its_fields(string typed, string expectedName, string expectedSecret)
    {
        var input = world.World.Input;
        // A part that parses as a Key is pressed and released, and any other part is typed as
        // text. "Enter|An|Tab|secret" thus opens the form, types An, moves on and types secret.
        // Text that spells a key's name would be taken for the key.
        foreach (var step in typed.Split('|'))
        {
            if (Enum.TryParse<Key>(step, out var key))
            {
                input.Press(key);
                input.Release(key);
            }
            else
            {
                input.Type(step);
            }
        }

        // One step is the point of the test: with a second, input delivered a frame late would
        // pass too.
        world.Step();
        Assert.Equal((expectedName, expectedSecret), (name.Text, secret.Text));
    }
}
