using Kelvarin.Game.Tavrik;

namespace Kelvarin.Game.Backend;

/// <summary>Gives the room service the web-service user's name as the player's nickname.</summary>
public sealed class User__Manager : Singleton<User__Manager>
{
    public void OnPlayerLogin()
    {
        if (TavrikManager.localUser is { } user)
            RoomClient.Current.Nickname = user.userName;
    }
}
