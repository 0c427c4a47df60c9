/*
 * Stores damaged layout texts and has GameButtonCustomizer load them into a real rig. A load must
 * either place the controls within bounds or log an error and leave them at the defaults. Places
 * takes a snapshot of the controls for that comparison, and Damage derives random texts from a
 * sound layout that the editor itself saved. ResetUI returns the rig to the defaults between
 * rounds.
 */
using System.Text;
using System.Text.RegularExpressions;
using Kelvarin.Content.Layouts;
using Kelvarin.Game.Hud;
using RigElement = Kelvarin.Game.Hud.ControlRigController.RigElement;

namespace Kelvarin.Content.Tests.Layouts;

/// <summary>Random and damaged stored layouts under the real on-screen controls: each is used whole or not at all.</summary>
public sealed class StoredLayoutTests : IDisposable
{
    private const string Logged = "Error loading rig element";

    /// <summary>
    /// Valid JSON values that are wrong in type or range for some field. 2147483648 is one more
    /// than an int holds, 1e39 exceeds the largest float of about 3.4e38, and 1e30 fits a float but
    /// lies far off any screen.
    /// </summary>
    private static readonly string[] Odd =
    [
        "null", "-1", "99", "2147483648", "1e39", "-1e39", "1e30", "\"NaN\"", "\"Infinity\"", "\"x\"", "[]", "{}", "true", "0.2",
        "\"3\"", "[null]",
    ];

    private readonly TestWorld world = new();
    private readonly ControlRigController rig;
    private readonly GameButtonCustomizer editor;

    public StoredLayoutTests()
    {
        ControlRigController? built = null;
        Scene.Build(() => built = ControlsHud.Build(new SceneObject("Scene")));
        world.Run(1.2f);
        (rig, editor) = (built!, GameButtonCustomizer.Instance);
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_damaged_layout_leaves_every_control_where_the_defaults_put_it_and_is_logged()
    {
        var defaults = Places();
        // Saving the untouched defaults gives a sound text in the editor's own format, from which
        // the damaged ones are made.
        editor.SaveCurrentPosition();
        var sound = Settings.GetString(GameButtonCustomizer.SaveKey);
        // The fixed seed repeats the same sequence of damage, so a failing round can be run again.
        var random = new Random(16);
        var (rejected, used) = (0, 0);
        for (var round = 0; round < 300; round++)
        {
            var text = Damage(random, sound);
            // The log keeps the entries of earlier rounds, so a rejection is recognised by the
            // count growing during this load.
            var logged = world.Entries.Count(entry => entry.Message.StartsWith(Logged, StringComparison.Ordinal));
            Settings.SetString(GameButtonCustomizer.SaveKey, text);
            editor.LoadRigPosition();
            world.Step();

            Assert.Empty(world.TakeExceptions());
            var places = Places();
            // Holds for accepted and rejected layouts alike: positions are finite and scales lie
            // between 0.5 and 4. The message carries the stored text, to reproduce a failure.
            Assert.All(places, place => Assert.True(
                float.IsFinite(place.Value.X) && float.IsFinite(place.Value.Y) && place.Value.Scale is >= 0.5f and <= 4f,
                $"{place.Key} at {place.Value} from {text}"));
            if (world.Entries.Count(entry => entry.Message.StartsWith(Logged, StringComparison.Ordinal)) > logged)
            {
                rejected++;
                Assert.Equal(defaults, places);
            }
            else
            {
                used++;
            }

            // Back to the defaults, as a player's reset would do, so that each round starts from the same place.
            editor.ResetUI();
            world.Step();
        }

        // Guards the test itself: were the damage nearly all rejected or nearly all accepted, one
        // of the two branches would go almost untested.
        Assert.True(rejected > 50 && used > 50, $"{rejected} rejected, {used} used");
    }

    /// <summary>
    /// Four of the cases pair a good position for element 6, the jump button, with one fault: an
    /// unknown element, a duplicate, a position far out or a huge scale. The other two have no
    /// usable entry at all.
    /// </summary>
    [Theory]
    [InlineData("""{"rigElementData":null}""")]
    [InlineData("""{"rigElementData":[null]}""")]
    [InlineData("""{"rigElementData":[{"rigElement":6,"X":-300,"Y":500},{"rigElement":77,"X":0,"Y":0}]}""")]
    [InlineData("""{"rigElementData":[{"rigElement":6,"X":-300,"Y":500},{"rigElement":6,"X":0,"Y":0}]}""")]
    [InlineData("""{"rigElementData":[{"rigElement":6,"X":-300,"Y":500},{"rigElement":5,"X":1e30,"Y":0}]}""")]
    [InlineData("""{"rigElementData":[{"rigElement":6,"X":-300,"Y":500,"scale":1e30}]}""")]
    public void A_layout_with_one_bad_entry_is_not_used_in_part(string stored)
    {
        var defaults = Places();
        Settings.SetString(GameButtonCustomizer.SaveKey, stored);
        editor.LoadRigPosition();
        world.Step();

        Assert.Empty(world.TakeExceptions());
        Assert.Contains(world.Entries, entry => entry.Message.StartsWith(Logged, StringComparison.Ordinal));
        Assert.Equal(defaults, Places());
        // The good entry's (-300, 500) must not have been applied before the bad part was found.
        Assert.Equal(new Vector2(-176f, 456f), rig.getUIElement(RigElement.JumpButton)!.Require<Widget>().AnchoredPosition);
    }

    /// <summary>
    /// Leaves out the touch zone and any element without a widget, so that Require cannot fail. The
    /// scale is read from X alone.
    /// </summary>
    private Dictionary<RigElement, (float X, float Y, float Scale)> Places() =>
        Enum.GetValues<RigElement>()
            .Where(element => element != RigElement.TouchZone && rig.getUIElement(element)?.Get<Widget>() is not null)
            .ToDictionary(element => element, element =>
            {
                var control = rig.getUIElement(element)!;
                var place = control.Require<Widget>().AnchoredPosition;
                return (place.X, place.Y, control.Transform.LocalScale.X);
            });

    /// <summary>The sound layout with odd values in place of some numbers, characters changed, cut short, or noise.</summary>
    private static string Damage(Random random, string sound)
    {
        switch (random.Next(5))
        {
            // Replaces one number anywhere in the text, be it an element, a position or a scale,
            // with an odd value.
            case 0:
                var numbers = Regex.Matches(sound, @"-?\d+(\.\d+)?(E[+-]?\d+)?");
                var picked = numbers[random.Next(numbers.Count)];
                return sound[..picked.Index] + Odd[random.Next(Odd.Length)] + sound[(picked.Index + picked.Length)..];
            case 1:
                var text = new StringBuilder(sound);
                // The upper bound is exclusive, so there are one or two edits. Next(12) covers the
                // twelve replacement characters, and a character may be replaced by itself, which
                // leaves the layout sound.
                for (var edits = random.Next(1, 3); edits > 0; edits--)
                    text[random.Next(text.Length)] = "{}[]\":,0-.e9"[random.Next(12)];
                return text.ToString();
            case 2:
                // The cut falls before the last character at the latest, so the text is never
                // complete and may be empty.
                return sound[..random.Next(sound.Length)];
            case 3:
                // Up to 199 random bytes; GetString turns invalid sequences into replacement
                // characters and does not throw.
                return Encoding.UTF8.GetString(random.GetItems<byte>([.. Enumerable.Range(0, 256).Select(b => (byte)b)], random.Next(200)));
            default:
                // A number moved a little: still a sound layout, which must be used.
                var number = Regex.Matches(sound, @"""X"":-?\d+")[random.Next(5)];
                return sound[..number.Index] + "\"X\":" + random.Next(-900, 900) + sound[(number.Index + number.Length)..];
        }
    }
}
