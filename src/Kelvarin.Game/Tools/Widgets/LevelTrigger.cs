namespace Kelvarin.Game.Tools;

/// <summary>Tells the level pieces on and above its object when a player is in its trigger.</summary>
public sealed class LevelTrigger : Component, IContactListener
{
    public interface IReceiver
    {
        /// <summary>A player has entered.</summary>
        void ToggleLevel();

        /// <summary>A player is still inside.</summary>
        void CheckLevel();
    }

    public void OnTriggerEnter(Collider other) => SendUpwards(other, receiver => receiver.ToggleLevel());

    public void OnTriggerStay(Collider other) => SendUpwards(other, receiver => receiver.CheckLevel());

    private void SendUpwards(Collider other, Action<IReceiver> message)
    {
        for (var node = Transform; node is not null && other.Tag == "Player"; node = node.Parent)
            node.GetAll<IReceiver>().ForEach(message);
    }
}
