/*
 * Keeps one row per user, in the order given. Rebuild clears the old rows, creates and fills new
 * ones, and marks row 0; a later click moves the mark.
 */
namespace Kelvarin.Game.Menus;

/// <summary>A list of the social page, of whose rows one is selected.</summary>
public abstract class FriendRowList<TRow> : Component, IListComponent where TRow : FriendRow
{
    public required Transform content;

    /// <summary>Carries a <typeparamref name="TRow"/>.</summary>
    public required Template friendComponentPrefab;

    private readonly List<TRow> rows = [];

    protected SocialPage? parentPage { get; private set; }

    public void InitializeList(SocialPage page) => parentPage = page;

    public virtual void Click(int value) => Mark(value);

    /// <summary>These rows have no text keys.</summary>
    public void Click(string value) { }

    public void ClearList() => rows.DestroyAll();

    protected void Rebuild<TUser>(List<TUser> users, SceneObject emptyNotice, Action<TRow, int, TUser> fill)
    {
        ClearList();
        foreach (var (index, user) in users.Index())
        {
            rows.Add(friendComponentPrefab.Instantiate(content).Require<TRow>());
            // The fill must give the row this index as its key, because Mark compares keys, not
            // places in the list.
            fill(rows[index], index, user);
        }

        // Only the highlight is set here; the page is not told and picks its first user itself.
        Mark(0);
        emptyNotice.SetActive(rows.Count == 0);
    }

    private void Mark(int key) => rows.ForEach(row => row.Selected(row.key == key));
}
