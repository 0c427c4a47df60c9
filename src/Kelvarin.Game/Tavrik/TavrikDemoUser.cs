namespace Kelvarin.Game.Tavrik;

/// <summary>The user with which both log-in routes sign in: three more values, each also kept in the custom data.</summary>
public sealed class TavrikDemoUser : User
{
    private string property1 = "";
    private int property2;
    private int demoCoins;

    public TavrikDemoUser()
    {
        myProperty1 = "";
        myProperty2 = 0;
        coins = 0;
    }

    public string myProperty1
    {
        get => property1;
        set => customData["myProperty1"] = property1 = value;
    }

    public int myProperty2
    {
        get => property2;
        set => customData["myProperty2"] = (double)(property2 = value);
    }

    /// <summary>Not the gold balance: a value of its own under "Coins".</summary>
    public new int coins
    {
        get => demoCoins;
        set => customData["Coins"] = (double)(demoCoins = value);
    }

    public override void FromHashtable(IReadOnlyDictionary<string, object?> table)
    {
        base.FromHashtable(table);
        if (customData.TextOf("myProperty1") is { } first)
            property1 = first;
        if (customData.ContainsKey("myProperty2"))
            property2 = TavrikUtils.ToInt(customData["myProperty2"]);
        if (customData.ContainsKey("Coins"))
            demoCoins = TavrikUtils.ToInt(customData["Coins"]);
    }
}
