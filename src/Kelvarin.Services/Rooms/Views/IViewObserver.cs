namespace Kelvarin.Services.Rooms;

/// <summary>Writes its state to a view's stream on the owner, and reads it, in the same order, everywhere else.</summary>
public interface IViewObserver
{
    void OnSerializeView(ViewStream stream, CallInfo info);
}
