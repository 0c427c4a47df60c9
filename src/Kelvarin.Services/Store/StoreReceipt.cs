using Kelvarin.Protocol.Accounts;

namespace Kelvarin.Services.Store;

/// <summary>The store's receipt text: a "Payload" that is itself JSON, holding the order and its signature.</summary>
public static class StoreReceipt
{
    public static string Write(PurchaseReceipt receipt) =>
        AccountJson.Write(new Envelope(AccountJson.Write(new Signed(receipt.ReceiptJson, receipt.Signature))));

    public static PurchaseReceipt? TryRead(string text) =>
        AccountJson.TryRead<Signed>(AccountJson.TryRead<Envelope>(text)?.Payload) is { } signed
            ? new PurchaseReceipt(signed.json, signed.signature)
            : null;

    private sealed record Envelope(string Payload);

    private sealed record Signed(string json, string signature);
}
