namespace Kelvarin.Game.Character;

public sealed partial class MecMotion
{
    /// <summary>A button watched while the move plays.</summary>
    public sealed class InputEvent
    {
        public string inputName = "";

        /// <summary>The button was seen during this play.</summary>
        public bool active;

        /// <summary>0 nothing seen, 1 pressed, 2 held.</summary>
        public float inputType;
    }
}
