namespace Kelvarin.Game.Menus;

/// <summary>
/// Shows one page of a scene at a time, and owns the fade overlay and the three boxes that open over the pages.
/// </summary>
public class PageManager : Singleton<PageManager>
{
    /// <summary>Registers the pages at start. Otherwise a subclass calls <see cref="Init"/>.</summary>
    public bool autoInit = true;

    /// <summary>Its active children carry the pages, which go by the names of their objects.</summary>
    public required Transform pageHolder;

    /// <summary>Remembers the pages that were left, for <see cref="Back"/>.</summary>
    public bool useStack;

    /// <summary>A scene has all three boxes or none.</summary>
    public Page? MessageBoxPage;
    public Page? dialogBoxPage;
    public Page? purchaseBoxPage;

    public ScreenFadeComponent? screenFadeComponent;

    private readonly Dictionary<string, Page> allPages = [];
    private readonly Stack<string> pageStack = [];
    private int nextPageIndex;
    private bool nextPagePushToStack;

    /// <summary>The page that is shown or, during a change, closing.</summary>
    public Page? currentPage { get; private set; }

    /// <summary>The page last asked for while another was current.</summary>
    public Page? nextPage { get; private set; }

    public void Init()
    {
        allPages.Clear();
        pageStack.Clear();
        foreach (var child in pageHolder.Children.ToArray())
        {
            if (!child.SceneObject.IsActive || child.Get<Page>() is not { } page)
                continue;

            page.Initialize();
            allPages.Add(page.Name, page);
        }

        if (MessageBoxPage is null)
        {
            Log.Warning("No sub pages!");
            return;
        }

        MessageBoxPage.Initialize();
        dialogBoxPage?.Initialize();
        purchaseBoxPage?.Initialize();
    }

    /// <summary>Closes the current page, then opens the named one. What the index means is up to that page.</summary>
    public void OpenPage(string pageToOpen, int index, bool force)
    {
        if (currentPage?.Name == pageToOpen && !force)
            return;

        var page = GetPage(pageToOpen);
        if (currentPage is null)
        {
            (currentPage, nextPage) = (page, null);
            page.Open(index);
        }
        else
        {
            (nextPage, nextPageIndex, nextPagePushToStack) = (page, index, true);
            currentPage.close();
        }

        CloseMessageBox();
    }

    public void OpenPage(string pageToOpen, bool force) => OpenPage(pageToOpen, -1, force);

    public void Open_Page(string pageToOpen, int index, bool force) => OpenPage(pageToOpen, index, force);

    public void CurrentPageClosed()
    {
        if (nextPage is null)
            return;

        if (nextPagePushToStack && useStack && currentPage is not null)
            pageStack.Push(currentPage.Name);

        currentPage = nextPage;
        currentPage.Open(nextPageIndex);
    }

    public void Back()
    {
        if (!useStack || !pageStack.TryPop(out var name))
            return;

        OpenPage(name, force: false);
        nextPagePushToStack = false;
    }

    public void Fade(ScreenFadeComponent.FadeType fadeType, float normalizeTime = 0f)
    {
        if (screenFadeComponent is null)
        {
            Log.Info("Does not have ScreenFadeComponent");
            return;
        }

        screenFadeComponent.SceneObject.SetActive(true);
        screenFadeComponent.Fade(fadeType, normalizeTime);
    }

    /// <summary>A box that waits for an event has no button.</summary>
    public void OpenMessageBox(string message, bool waitForEvent, bool warning) =>
        MessageBoxPage?.Open(message, waitForEvent, warning);

    public void OpenDialogBox(string message, Action? yesResult, Action? noResult) =>
        dialogBoxPage?.Open(message, yesResult, noResult, warning: false);

    /// <summary>Currency 1 is cash and 2 is gold.</summary>
    public void OpenPurchaseBox(string message, int cost, Action? yesResult, Action? noResult, int currency) =>
        purchaseBoxPage?.Open(message, cost, yesResult, noResult, currency);

    public void OpenPurchaseBox(string message, int cost, Action? yesResult, Action? noResult, string currency) =>
        purchaseBoxPage?.Open(message, cost, yesResult, noResult, currency);

    public void OpenPurchaseBox(
        string message, Sprite? icon, int cost, Action? yesResult, Action? noResult, bool character, int currency) =>
        purchaseBoxPage?.Open(message, cost, icon, yesResult, noResult, character, currency);

    public void CloseMessageBox() => MessageBoxPage?.closeHard();

    public void CloseDialogBox()
    {
        dialogBoxPage?.closeHard();
        purchaseBoxPage?.closeHard();
    }

    protected Page GetPage(string name) => allPages[name];

    protected override void Start()
    {
        if (autoInit)
            Init();
    }
}
