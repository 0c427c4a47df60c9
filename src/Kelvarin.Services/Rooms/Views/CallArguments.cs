/*
 * Matches one decoded call to a handler: NetworkView asks Fit, then Come, and only then lets the
 * handler read its values through At.
 */
namespace Kelvarin.Services.Rooms;

/// <summary>A call's values, followed by its <see cref="CallInfo"/> for handlers that ask for it.</summary>
internal readonly struct CallArguments(List<object?> values, CallInfo info)
{
    public bool Fit(Type[] parameters)
    {
        // A trailing CallInfo is not sent, so (int, CallInfo) needs one value.
        var count = parameters is [.., var last] && last == typeof(CallInfo) ? parameters.Length - 1 : parameters.Length;
        if (count != values.Count)
            return false;

        for (var i = 0; i < count; i++)
        {
            // Types must match exactly, so a byte does not fit an int; null fits only byte[],
            // int[] and string.
            var fits = values[i] is { } value
                ? value.GetType() == parameters[i]
                : parameters[i] == typeof(byte[]) || parameters[i] == typeof(int[]) || parameters[i] == typeof(string);
            if (!fits)
                return false;
        }

        return true;
    }

    public bool Come(CallFrom from) => from switch
    {
        CallFrom.Master => info.FromMaster,
        CallFrom.Owner => info.View.Creator is { } owner ? info.Sender == owner : info.FromMaster,
        CallFrom.ActorInFirstArgument => values is [int number, ..]
            ? number == info.SenderActor
            : values is [byte small, ..] && small == info.SenderActor,
        _ => true,
    };

    /// <summary>
    /// The index just past the values yields the info: with one value, At(1) returns it.
    /// </summary>
    public T At<T>(int index) => (T)(index < values.Count ? values[index] : info)!;
}
