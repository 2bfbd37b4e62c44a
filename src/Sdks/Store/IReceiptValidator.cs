namespace PellucorGames.Sdks.Store;

/// <summary>Checks on the device that a receipt comes from the store.</summary>
public interface IReceiptValidator
{
    bool IsGenuine(string receipt, string storePublicKey);
}
