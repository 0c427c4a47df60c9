namespace Kelvarin.Game.Match;

/// <summary>A part of the match scene that exists only for one game mode.</summary>
public interface ModeDependent
{
    void Initialize();

    void DestroyMode();
}
