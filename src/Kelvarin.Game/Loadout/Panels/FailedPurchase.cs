namespace Kelvarin.Game.Loadout;

/// <summary>How the loadout panels end a failed purchase.</summary>
public static class FailedPurchase
{
    /// <param name="message">None closes the waiting box, which has no button and must not outlive the purchase.</param>
    public static void Report(string? message)
    {
        if (message is null)
            Feedback.Close();
        else
            Feedback.Warn(message);

        SoundManager.PlayActivitySound(UISoundFx.ActivitySoundType.BuyFail);
    }
}
