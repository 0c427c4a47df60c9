namespace Kelvarin.Game.Character;

/// <summary>A character's footsteps and voice.</summary>
public sealed partial class CharacterAudio : Component;
