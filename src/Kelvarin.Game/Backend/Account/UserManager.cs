namespace Kelvarin.Game.Backend;

/// <summary>The signed-in player as the account server last reported them: name, balances, statistics and level.</summary>
public sealed partial class UserManager : Singleton<UserManager>
{
    /// <summary>Carries a currency code and its new balance.</summary>
    public readonly Signal<string, int> onUpdateCurrency = new();

    public int Gold;
    public int Cash;

    /// <summary>Character pieces.</summary>
    public int CP;
    public int XP;
    public int KillCount;
    public int DeathCount;
    public List<StatisticValue> statisticsValue = [];
    public List<LeaderboardRow> playerLeaderboard = [];

    /// <summary>Signed in with a name and password.</summary>
    public bool backendAccount;
    public string guestUsername = "";

    /// <summary>Guests are refused everything that needs an account.</summary>
    public static bool isGuestAccount
    {
        get => World.Get<Flags>().isGuest;
        private set => World.Get<Flags>().isGuest = value;
    }

    /// <summary>This sign-in registered the account.</summary>
    public static bool isNewAccount
    {
        get => World.Get<Flags>().isNew;
        set => World.Get<Flags>().isNew = value;
    }

    public string username => (guestUsername, NetworkConnector.AccountInfo) switch
    {
        (not "", _) => guestUsername,
        (_, { DisplayName: not "" } info) => info.DisplayName,
        var (_, info) => info?.Username ?? "",
    };

    public int Level => GetLevelForExperience(XP);

    public void SetAsGuest(bool set)
    {
        isGuestAccount = set;
        guestUsername = set ? $"player_{Rng.Range(1000, 10000)}" : "";
    }

    /// <summary>Begins a sign-in with nothing, since a guest loads no account that would overwrite the last one's.</summary>
    public void InitiliazedLoad()
    {
        Gold = Cash = CP = XP = KillCount = DeathCount = 0;
        statisticsValue = [];
        playerLeaderboard = [];
        Array.Fill(matchCrates, "");
        ClearStatData();
    }

    public void Logout()
    {
        Gold = Cash = 0;
        isNewAccount = false;
    }

    public void SaveUserToPlayerPrefs(string username, string password)
    {
        new PlayerPrefsUser(username, password).Save();
        backendAccount = true;
    }

    // The balance operations are local and never refuse; the server's side of a purchase is the caller's business.
    public bool canBuy(string currency, int amount) => currency switch
    {
        VirtualCurrency.Cash => Cash >= amount,
        VirtualCurrency.Gold => Gold >= amount,
        VirtualCurrency.CP => CP >= amount,
        _ => false,
    };

    /// <summary>Any code but cash gives the gold.</summary>
    public int GetCurrency(string currency) => currency == VirtualCurrency.Cash ? Cash : Gold;

    /// <summary>Any code but gold counts as cash.</summary>
    public void AddCurrency(string currency, int amount)
    {
        if (currency == VirtualCurrency.Gold)
            LocalAddGold(amount);
        else
            LocalAddCash(amount);
    }

    /// <inheritdoc cref="AddCurrency"/>
    public void RemoveCurrency(string currency, int amount) => AddCurrency(currency, -amount);

    public void LocalAddGold(int amount) => onUpdateCurrency.Raise(VirtualCurrency.Gold, Gold += amount);

    public void LocalRemoveGold(int amount) => LocalAddGold(-amount);

    public void LocalAddCash(int amount) => onUpdateCurrency.Raise(VirtualCurrency.Cash, Cash += amount);

    public void LocalRemoveCash(int amount) => LocalAddCash(-amount);

    public void UpdateLocalCurrency(string currencyType, int newAmount)
    {
        if (currencyType == VirtualCurrency.Cash)
            updateCash(newAmount);
        else if (currencyType == VirtualCurrency.Gold)
            updateGold(newAmount);
        else if (currencyType == VirtualCurrency.CP)
            updateCharacterPiece(newAmount);
    }

    public void updateCash(int amount) => SetBalance(ref Cash, VirtualCurrency.Cash, amount);

    public void updateGold(int amount) => SetBalance(ref Gold, VirtualCurrency.Gold, amount);

    public void updateCharacterPiece(int amount) => SetBalance(ref CP, VirtualCurrency.CP, amount);

    /// <summary>An empty list zeroes the counters; otherwise one that is not named keeps its value.</summary>
    public void HandleStatLoad(StatisticList result)
    {
        statisticsValue = [.. result.Statistics];
        XP = Read(StatType.XP, XP);
        KillCount = Read(StatType.KILL, KillCount);
        DeathCount = Read(StatType.DEATH, DeathCount);

        int Read(string name, int current) =>
            statisticsValue.Count == 0 ? 0 : statisticsValue.FindLast(entry => entry.StatisticName == name)?.Value ?? current;
    }

    public string GetPlayerStatData() => Json.Write(new PlayerStatData(Level, XP, KillCount, DeathCount));

    public void GetLeaderBoard(Action<IReadOnlyList<LeaderboardRow>> success, Action<AccountError>? failure) =>
        NetworkConnector.Instance.GetLeaderBoardAroundPlayer(success, failure);

    public void LoadLeaderBoard(IReadOnlyList<LeaderboardRow> rows) => playerLeaderboard = [.. rows];

    /// <summary>Sorts the highest first.</summary>
    public static int GetSortPlayerByXP(LeaderboardRow a, LeaderboardRow b) => b.StatValue - a.StatValue;

    /// <inheritdoc cref="GetSortPlayerByXP(LeaderboardRow, LeaderboardRow)"/>
    public static int GetSortPlayerByXP(User a, User b) => b.XP - a.XP;

    public static int GetLevelForExperience(int xp) => LevelCurve.LevelFor(xp);

    public int XpRequiredForNextLevel() => LevelCurve.XpToPass(Level);

    public int XpRequiredForNextLevel(int level) => LevelCurve.XpToPass(level);

    /// <param name="level">-1 stands for the current level.</param>
    public float GetXpRequiredForNextLevelPercent(int addedXp, int level) =>
        UserStatisticManager.GetXpRequiredForNextLevelPercent(Level, XP, addedXp, level);

    public float GetXpPercentage(int currentXp, int playerlevel) => LevelCurve.Progress(currentXp, playerlevel);

    public float GetXpRequiredForNextWeaponLevelPercent(int xp, int level) => LevelCurve.Progress(xp, level);

    private void SetBalance(ref int balance, string currency, int amount)
    {
        if (balance == amount)
            return;

        balance = amount;
        onUpdateCurrency.Raise(currency, amount);
    }

    private sealed record PlayerStatData(int Level, int XP, int KillCount, int DeathCount);

    private sealed class Flags
    {
        public bool isGuest;
        public bool isNew;
    }
}
