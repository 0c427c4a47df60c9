/*
 * Pairs the numeric codes for a refused room with sentences to show.
 */
namespace Kelvarin.Protocol.Rooms;

/// <summary>Why a room could not be created or joined.</summary>
public static class RoomError
{
    public const short NameTaken = 32766;
    public const short Full = 32765;
    public const short Closed = 101;
    public const short Missing = 102;
    public const short NoMatch = 103;
    public const short TooManyRooms = 104;

    /// <summary>
    /// Never throws: a number without an arm of its own gets the general refusal, so a new constant
    /// needs an arm here to be told apart.
    /// </summary>
    public static string Describe(short code) => code switch
    {
        NameTaken => "A room of that name already exists.",
        Full => "The room is full.",
        Closed => "The room is closed.",
        Missing => "The room does not exist.",
        NoMatch => "No open room matches.",
        TooManyRooms => "There are too many rooms just now.",
        _ => "The room was refused.",
    };
}
