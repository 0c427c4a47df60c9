namespace Kelvarin.Engine.Input;

/// <summary>The named buttons and axes that play reads. They are stable for a whole frame, and a query consumes nothing.</summary>
public static class Controls
{
    private static readonly string[] KeyNames = Enum.GetNames<Key>();

    internal static List<ControlSource> Sources => World.Get<State>().sources;

    /// <summary>The button under which an on-screen control feeds a virtual key: the grenade button's key G, say.</summary>
    public static string NameOf(Key key) => KeyNames[(int)key];

    /// <summary>A virtual key went down: one that an on-screen control feeds, not the keyboard's.</summary>
    public static bool IsDown(Key key) => IsDown(NameOf(key));

    public static bool IsDown(string button) => Named(button).button.IsDown;

    public static bool IsHeld(string button) => Named(button).button.IsHeld;

    public static bool IsUp(string button) => Named(button).button.IsUp;

    /// <summary>Exactly 0 at rest.</summary>
    public static float Axis(string axis) => Named(axis).value;

    /// <summary>For a <see cref="ControlSource"/>: the button is held in this frame.</summary>
    public static void Hold(string button) => Named(button).fedHeld = true;

    /// <summary>For a <see cref="ControlSource"/>: adds to the axis for this frame.</summary>
    public static void Push(string axis, float amount) => Named(axis).fedValue += amount;

    private static Channel Named(string name)
    {
        var channels = World.Get<State>().channels;
        return channels.TryGetValue(name, out var channel) ? channel : channels[name] = new Channel();
    }

    private sealed class Channel
    {
        public ButtonState button;
        public float value;
        public bool fedHeld;
        public float fedValue;
    }

    private sealed class State
    {
        public readonly Dictionary<string, Channel> channels = [];
        public readonly List<ControlSource> sources = [];

        public State() => World.Current.On(FramePhase.Controls, Gather);

        private void Gather()
        {
            for (var i = 0; i < sources.Count; i++)
                Log.Guard(sources[i], static source => source.Feed());

            foreach (var channel in channels.Values)
            {
                channel.button.Advance(channel.fedHeld);
                (channel.value, channel.fedValue, channel.fedHeld) = (channel.fedValue, 0f, false);
            }
        }
    }
}
