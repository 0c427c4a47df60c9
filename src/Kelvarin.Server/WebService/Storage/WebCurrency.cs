/*
 * Holds one user's amount of one currency, keyed by both ids.
 */
namespace Kelvarin.Server.WebService;

public sealed class WebCurrency
{
    public long UserId { get; set; }
    public int CurrencyTypeId { get; set; }
    public int Amount { get; set; }
}
