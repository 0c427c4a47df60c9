/*
 * Tells whether a Shade runs left to right or top to bottom.
 */
namespace Kelvarin.Engine.Ui;

public enum Axis
{
    Horizontal,
    Vertical,
}
