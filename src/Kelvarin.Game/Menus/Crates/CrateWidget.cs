/*
 * Draws one slot from the matching entry in the user's matchCrates and sends a click on a filled
 * slot to the page. Initialize must run first, and again whenever the entry changes, since the
 * type is read only there. Until then the slot counts as empty, and a click just warns.
 */
namespace Kelvarin.Game.Menus;

/// <summary>One of the home page's match-crate slots.</summary>
public sealed class CrateWidget : Component
{
    public const string Winner = "WINNER";
    public const string Default = "DEFAULT";

    public required SceneObject emptyGO;
    public required SceneObject crateGO;
    public required Image crateImage;
    public required Label crateTypeText;

    private MainPage? parentPage;
    private int crateIndex;

    public bool isEmpty { get; private set; } = true;

    /// <summary>A slot's entry is its type, then perhaps a dot and whatever makes it unique.</summary>
    public static string TypeOf(string entry) => entry.Split('.')[0];

    public void Initialize(MainPage page, int crateIndex)
    {
        (parentPage, this.crateIndex) = (page, crateIndex);
        var crateType = TypeOf(UserManager.Instance.matchCrates[crateIndex]);
        crateTypeText.Text = crateType;
        // Matches case exactly: "WINNER.7" is cut to "WINNER" and fills the slot, while "" or
        // "winner" leaves it empty.
        isEmpty = crateType is not (Winner or Default);
        emptyGO.SetActive(isEmpty);
        crateGO.SetActive(!isEmpty);
        if (!isEmpty)
            crateImage.Sprite = page.lootBoxIcons[crateType == Winner ? 0 : 1];
    }

    public void OpenCrate()
    {
        if (isEmpty)
            Feedback.Warn("Play matches to get more Match crates!");
        else
            parentPage?.OpenMatchCrate(crateIndex);
    }
}
