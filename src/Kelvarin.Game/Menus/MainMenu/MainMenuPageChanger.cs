namespace Kelvarin.Game.Menus;

/// <summary>For a button that opens a page of the main menu or, when it has a message, shows that instead.</summary>
public sealed class MainMenuPageChanger : Component
{
    public MainMenuPageManager.Pages page;
    public UISoundFx.TabButtonSoundType soundType;
    public int index;
    public string message = "";
    public bool isWarning;

    public void Change()
    {
        if (message == "")
            MainMenuPageManager.Current?.OpenPage(page, index, force: false);
        else
            PageManager.Instance.OpenMessageBox(message, waitForEvent: false, isWarning);

        SoundManager.PlayUITabSound(soundType);
    }
}
