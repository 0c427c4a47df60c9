using Kelvarin.Game.Foundation;
using Kelvarin.Game.Match;

namespace Kelvarin.Game.Backend.Connector;

/// <summary>
/// A small sample of each type that the title data's reply is read into. The first read of such a type builds and
/// compiles its reader, 20-40 ms in the frame of the reply, so the connector reads these once on another thread.
/// </summary>
public static class TitleDataSamples
{
    /// <summary>Writes and reads back each sample; false when one does not come back, so that it warmed nothing.</summary>
    public static bool ReadOnce() =>
        RoundTrips(new IAPManager.ProductData
        {
            salesName = "Sample",
            crateProductData = [new("crate", "Crate", 2, 1)],
            cashProductData = [new(1, 2, 1, 100)],
            goldProductData = [new(IAPManager.StoreProduct.PRODUCT_1, 100, 120)],
        }, products => products.goldProductData is [{ Value: 100 }] && products.crateProductData.Count == 1)
        & RoundTrips(new GameSettingsListData { allGameSettings = [Setting()] }, settings => settings.allGameSettings is [{ allData.Count: 1 }])
        & RoundTrips(new GameTitleData { allGameData = [Setting()], useGoldUnlock = true }, title => title.useGoldUnlock)
        & RoundTrips(new GameVersions { correctGameVersions = ["1.0"] }, versions => versions.correctGameVersions is ["1.0"]);

    private static GameSettingData Setting() => new() { Key = "Sample", allData = [new("key", "value")] };

    private static bool RoundTrips<T>(T sample, Func<T, bool> isSame) where T : class =>
        AccountJson.TryRead<T>(AccountJson.Write(sample)) is { } read && isSame(read);
}
