/*
 * Seals an order's id and product with a SHA-256 digest, and checks a receipt by computing the
 * seal again.
 */
using System.Security.Cryptography;
using System.Text;
using PellucorGames.Sdks.Store;

namespace PellucorGames.Sandbox.Store;

/// <summary>Writes the sandbox's receipts and stands in for their validator. A digest takes the place of a signature.</summary>
public sealed class Receipts : IReceiptValidator
{
    public const string PublicKey = "sandbox";

    public bool IsGenuine(string receipt, string storePublicKey)
    {
        Journal.Record("store", nameof(IsGenuine), new { receipt = Secret.Mask(receipt) });
        // Record equality compares all three texts, but order and product are taken from the
        // receipt itself, so the seal decides. It matches when the key equals the one used in For.
        return Json.TryParse<Receipt>(receipt, out var read) && read == Sealed(read.order, read.product, storePublicKey);
    }

    internal static string For(Order order) => Json.Write(Sealed(order.Id, order.StoreId, PublicKey));

    private static Receipt Sealed(string order, string product, string key) =>
        new(order, product, Convert.ToBase64String(SHA256.HashData(Encoding.UTF8.GetBytes($"{key}\n{order}\n{product}"))));

    private sealed record Receipt(string order, string product, string seal);
}
