namespace Kelvarin.Game.Menus;

/// <summary>Announces the battle pass, which is not on offer yet.</summary>
public sealed class BattlePassPage : Page
{
    public override void Open(int index)
    {
        base.Open(index);
        CharacterMenuViewer.Instance.EnableScene(true);
    }

    public void ClosePanel() => MainMenuPageManager.Current?.OpenPage(MainMenuPageManager.Pages.MainMenuPage);
}
