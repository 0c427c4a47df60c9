using System.Text;

namespace Kelvarin.Engine.Input;

/// <summary>
/// Where the host reports input as it happens. The next frame takes it over, so that what <see cref="Keyboard"/>,
/// <see cref="Mouse"/> and <see cref="Touchscreen"/> say is stable for a whole frame.
/// </summary>
public sealed class InputFeed
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly bool[] held = new bool[KeyCount];
    private readonly bool[] pressed = new bool[KeyCount];
    private readonly bool[] struck = new bool[KeyCount];
    private readonly StringBuilder typed = new();
    private List<KeyEvent> strokesAndText = [];
    private UInt128 heldMask;
    private readonly List<Touch> fingers = [];
    private Vector2 position;
    private Vector2 motion;
    private float wheel;

    public InputFeed() => World.Current.On(FramePhase.Input, TakeOver);

    /// <summary>The host replaces these with the system's clipboard.</summary>
    public Func<string> ReadClipboard { get; set; } = () => "";

    public Action<string> WriteClipboard { get; set; } = _ => { };

    internal ButtonState[] Keys { get; } = new ButtonState[KeyCount];
    internal bool[] Strokes { get; } = new bool[KeyCount];
    internal string Text { get; private set; } = "";
    internal List<Touch> Touches { get; } = [];
    internal Vector2 MousePosition { get; private set; }
    internal Vector2 MouseDelta { get; private set; }
    internal float Wheel { get; private set; }
    internal bool IsTouchInUse { get; private set; }
    internal bool IsTyping { get; set; }

    /// <summary>The frame's strokes and texts in the order they came, for the widgets, which must miss none.</summary>
    internal List<KeyEvent> KeyEvents { get; private set; } = [];

    /// <summary>While the widgets take one of <see cref="KeyEvents"/>, the keyboard answers for that one alone.</summary>
    internal KeyEvent? Routed { get; set; }

    /// <summary>Also for the system's auto-repeat, which counts only as a stroke.</summary>
    public void Press(Key key)
    {
        var isFresh = !held[(int)key];
        pressed[(int)key] |= isFresh;
        held[(int)key] = struck[(int)key] = true;
        heldMask |= Bit(key);
        strokesAndText.Add(new KeyEvent(key, isFresh, "", heldMask));
        IsTouchInUse = false;
    }

    public void Release(Key key)
    {
        held[(int)key] = false;
        heldMask &= ~Bit(key);
    }

    /// <summary>For when the window loses focus and would miss the releases.</summary>
    public void ReleaseAll()
    {
        Array.Clear(held);
        heldMask = UInt128.Zero;
    }

    public void Type(string text)
    {
        typed.Append(text);
        if (text.Length > 0)
            strokesAndText.Add(new KeyEvent(Key.None, IsFresh: false, text, heldMask));
    }

    /// <summary>Pixels, from the bottom left and with y up. A captured mouse has motion but keeps its position.</summary>
    public void MoveMouse(Vector2 to, Vector2 delta) => (position, motion) = (to, motion + delta);

    /// <summary>Notches, positive away from the player.</summary>
    public void Scroll(float notches) => wheel += notches;

    /// <summary>A finger lands or moves.</summary>
    public void MoveFinger(int id, Vector2 to)
    {
        IsTouchInUse = true;
        if (IndexOfFinger(id) is var index and >= 0)
            fingers[index] = fingers[index] with { Position = to, Delta = fingers[index].Delta + to - fingers[index].Position };
        else
            fingers.Add(new Touch(id, to, Vector2.Zero, Began: true, Ended: false));
    }

    public void LiftFinger(int id)
    {
        if (IndexOfFinger(id) is var index and >= 0)
            fingers[index] = fingers[index] with { Ended = true };
    }

    internal static UInt128 Bit(Key key) => UInt128.One << (int)key;

    private int IndexOfFinger(int id) => fingers.FindIndex(finger => finger.Id == id && !finger.Ended);

    private void TakeOver()
    {
        for (var i = 0; i < KeyCount; i++)
        {
            // A click between two frames lasts one frame; a release and a new press show as an up, then a down.
            var again = pressed[i] && Keys[i].IsHeld;
            Keys[i].Advance(!again && (held[i] || pressed[i]));
            pressed[i] = again;
        }

        struck.CopyTo(Strokes, 0);
        Array.Clear(struck);
        Text = typed.ToString();
        typed.Clear();
        // Two lists in turn, so that taking over allocates nothing.
        (KeyEvents, strokesAndText) = (strokesAndText, KeyEvents);
        strokesAndText.Clear();
        (MousePosition, MouseDelta, Wheel) = (position, motion, wheel);
        (motion, wheel) = (Vector2.Zero, 0f);
        TakeOverFingers();
    }

    private void TakeOverFingers()
    {
        Touches.Clear();
        for (var i = 0; i < fingers.Count; i++)
        {
            var finger = fingers[i];
            Touches.Add(finger with { Ended = finger.Ended && !finger.Began });
            if (Touches[^1].Ended)
                fingers.RemoveAt(i--);
            else
                fingers[i] = finger with { Delta = Vector2.Zero, Began = false };
        }
    }
}

/// <summary>A key that went down or repeated (<see cref="Key.None"/> for typed text), with the keys held at that moment.</summary>
internal readonly record struct KeyEvent(Key Key, bool IsFresh, string Text, UInt128 Held);
