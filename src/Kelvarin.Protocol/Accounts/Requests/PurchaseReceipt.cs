using System.Security.Cryptography;
using System.Text;

namespace Kelvarin.Protocol.Accounts;

/// <summary>Proof of a simulated purchase. No money moves, so the signature is a plain checksum and no secret.</summary>
public sealed record PurchaseReceipt(string ReceiptJson, string Signature)
{
    public static PurchaseReceipt Issue(Order order)
    {
        var json = AccountJson.Write(order);
        return new PurchaseReceipt(json, Sign(json));
    }

    /// <summary>Null when the receipt was altered or cannot be read.</summary>
    public Order? Verify() => Signature == Sign(ReceiptJson) ? AccountJson.TryRead<Order>(ReceiptJson) : null;

    private static string Sign(string json) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(json)));

    public sealed record Order(string OrderId, string ProductId);
}
