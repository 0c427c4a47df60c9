namespace Kelvarin.Game.Tools;

/// <summary>A level piece that a <see cref="LevelTrigger"/> below it switches on and off.</summary>
public sealed class LevelSwitch : Component, LevelTrigger.IReceiver
{
    public required SceneObject piece;

    /// <summary>Game time at which a player was last in the trigger.</summary>
    public float LastVisit { get; private set; }

    public void ToggleLevel() => piece.SetActive(!piece.IsActiveSelf);

    public void CheckLevel() => LastVisit = Time.Now;
}
