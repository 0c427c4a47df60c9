namespace Kelvarin.Services.Store;

/// <summary>How an advert ended.</summary>
public enum AdvertResult
{
    Finished,
    Skipped,
    Failed,
}
