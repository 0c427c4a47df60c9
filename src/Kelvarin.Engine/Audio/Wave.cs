/*
 * Selects the formula with which Sound computes a tone's samples.
 */
namespace Kelvarin.Engine.Audio;

public enum Wave
{
    Sine,
    Triangle,
    Saw,
    Square,
}
