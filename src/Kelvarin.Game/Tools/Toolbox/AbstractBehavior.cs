namespace Kelvarin.Game.Tools;

/// <summary>The tool set's base component; its creation, first-update and per-frame hooks are empty.</summary>
public abstract class AbstractBehavior : Component;
