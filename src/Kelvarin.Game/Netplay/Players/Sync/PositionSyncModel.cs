namespace Kelvarin.Game.Netplay;

/// <summary>How a remote copy's position follows the stream. The body template sets the values in use.</summary>
public sealed class PositionSyncModel
{
    public enum InterpolateOptions
    {
        Disabled = 0,
        FixedSpeed = 1,
        EstimatedSpeed = 2,
        SynchronizeValues = 3,
        SmoothDamp = 4,
        Lerp = 5,
    }

    public enum ExtrapolateOptions
    {
        Disabled = 0,
        SynchronizeValues = 1,
        EstimateSpeedAndTurn = 2,
        FixedSpeed = 3,
    }

    /// <summary>The position is sent and applied.</summary>
    public bool SynchronizeEnabled;

    /// <summary>A copy further than <see cref="TeleportIfDistanceGreaterThan"/> from the network position jumps to it.</summary>
    public bool TeleportEnabled = true;

    /// <summary>Metres.</summary>
    public float TeleportIfDistanceGreaterThan = 3f;

    public InterpolateOptions InterpolateOption = InterpolateOptions.EstimatedSpeed;

    /// <summary>Metres per second of <see cref="InterpolateOptions.FixedSpeed"/>.</summary>
    public float InterpolateMoveTowardsSpeed = 1f;

    /// <summary>The share per second of <see cref="InterpolateOptions.Lerp"/>, and the vertical one of SmoothDamp.</summary>
    public float InterpolateLerpSpeed = 1f;

    /// <summary>SmoothDamp's smooth time, as a multiple of the frame time.</summary>
    public float SmoothDampSpeed = 1.5f;

    public ExtrapolateOptions ExtrapolateOption = ExtrapolateOptions.Disabled;

    /// <summary>Metres per second of <see cref="ExtrapolateOptions.FixedSpeed"/>.</summary>
    public float ExtrapolateSpeed = 1f;

    public bool ExtrapolateIncludingRoundTripTime = true;

    /// <summary>How many older network positions the control holds.</summary>
    public int ExtrapolateNumberOfStoredPositions = 1;

    /// <summary>SmoothDamp's running velocity.</summary>
    public Vector3 SmoothDampVelocity;
}
