/*
 * Pairs a set-up call with a tear-down call for objects tied to one game mode.
 */
namespace Kelvarin.Game.Match;

public interface ModeDependent
{
    void Initialize();

    void DestroyMode();
}
