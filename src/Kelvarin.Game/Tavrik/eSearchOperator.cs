/*
 * Numbers seven comparisons from 0 in declaration order; reordering them changes their values.
 */
namespace Kelvarin.Game.Tavrik;

public enum eSearchOperator
{
    Equals,
    Disequals,
    Like,
    Greater,
    GreaterOrEquals,
    Lower,
    LowerOrEquals,
}
