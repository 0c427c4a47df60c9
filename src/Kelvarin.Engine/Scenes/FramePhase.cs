namespace Kelvarin.Engine.Scenes;

/// <summary>The places in a frame where an engine system can run, in their order.</summary>
public enum FramePhase
{
    /// <summary>Messages and replies are delivered.</summary>
    Network,

    /// <summary>Keys, mouse and touches take their state for the frame.</summary>
    Input,

    /// <summary>Widgets receive clicks, drags and typing.</summary>
    Pointer,

    /// <summary>On-screen controls feed the named buttons and axes.</summary>
    Controls,

    /// <summary>Once per physics step, after that step's hooks and routines.</summary>
    Physics,

    /// <summary>After the frame's physics steps, before the update hooks.</summary>
    BeforeUpdate,

    /// <summary>Between the update and late-update hooks.</summary>
    Animation,

    /// <summary>Last of all, after destruction: whatever makes the frame ready to be drawn and heard.</summary>
    Present,
}
