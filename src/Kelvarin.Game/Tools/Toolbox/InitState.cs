/*
 * Names three stages of initialisation, starting from NothingInited, which is the default value.
 */
namespace Kelvarin.Game.Tools;

public enum InitState
{
    NothingInited,
    FirstInited,
    SecondInited,
}
