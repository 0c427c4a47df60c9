/*
 * Names the entries of the persistent settings store, so a changed string strands whatever was
 * saved under the old one; GameLoadSceneControl.ClearKey, for example, deletes the tutorial entry
 * through its constant.
 */
namespace Kelvarin.Game.Foundation;

/// <summary>Keys of the settings store that several screens share.</summary>
public static class GameKeys
{
    public const string CACHED_USERNAME = "Cached_Username";
    public const string CACHED_PASSWORD = "Cached_Password";
    public const string SELECTED_PRIMARY_WEAPON = "primaryWeaponID_V15";
    public const string SELECTED_SECONDARY_WEAPON = "secondaryWeaponIDV15";
    public const string SELECTED_CHARACTER = "selectedCharacterIDV15";
    public const string HUD_SETTINGS = "Hud_Settings";
    public const string TUTORIAL_COMPLETE = "TutorialComplete";
}
