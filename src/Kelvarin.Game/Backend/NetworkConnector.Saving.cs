namespace Kelvarin.Game.Backend;

// Saves the player's selections as user data, several at a time.
public sealed partial class NetworkConnector
{
    /// <summary>Seconds that a normal save waits for others to join it.</summary>
    private const float SaveDelay = 0.5f;

    /// <summary>Each waiting key with the number of its latest request, so that a reply clears only what it carried.</summary>
    private readonly Dictionary<UserDataType, int> keysToSave = [];
    private int saveRequests;

    public static string GetKey(UserDataType type) => type switch
    {
        UserDataType.primaryWeapon => userDataType.PrimaryWeapon,
        UserDataType.SecondaryWeapon => userDataType.SecondaryWeapon,
        UserDataType.WeaponParts => userDataType.WeaponParts,
        UserDataType.Character => userDataType.Character,
        _ => "",
    };

    public static string GetData(UserDataType type) => type switch
    {
        UserDataType.primaryWeapon => WeaponManager.Instance.primarySelectedWeaponId,
        UserDataType.SecondaryWeapon => WeaponManager.Instance.secondarySelectedWeaponId,
        UserDataType.Character => CharacterManager.Instance.selectedCharacterItemId,
        _ => "",
    };

    public void SaveUserData(UserDataType keyToSave, GameManager.SaveType saveType)
    {
        if (!UserManager.isGuestAccount)
            SaveUserData([keyToSave], saveType);
    }

    /// <param name="methodToCall">Only an urgent save calls back.</param>
    public void SaveUserData(UserDataType[] keyToSave, GameManager.SaveType saveType, Action? methodToCall = null)
    {
        foreach (var key in keyToSave)
            keysToSave[key] = ++saveRequests;

        if (saveType == GameManager.SaveType.Normal)
            CallLater(Save, SaveDelay);
        else if (methodToCall is null)
            Save();
        else
            UpdateUserData(methodToCall);
    }

    public void Save()
    {
        CancelCalls(nameof(Save));
        UpdateUserData(null);
    }

    /// <summary>Keys that the server refuses stay queued for the next save.</summary>
    public void UpdateUserData(Action? methodWhenDone)
    {
        if (UserManager.isGuestAccount)
            return;

        var sentUpTo = saveRequests;
        Server.Call(AccountApi.UpdateUserData, new(keysToSave.Keys.ToDictionary(GetKey, GetData)), OnSaved, UnlessLost(null));

        void OnSaved(Nothing reply)
        {
            Log.Info("Successfully updated user data");
            foreach (var (key, request) in keysToSave)
            {
                if (request <= sentUpTo)
                    keysToSave.Remove(key);
            }

            methodWhenDone?.Invoke();
        }
    }
}
